/*
 * Makes Persister.SaveToFile fail at chosen points and lets Persister.LoadFromFile meet folders
 * with leftover files. Failures are provoked by an over-long name or by a fourth argument that
 * supplies the stream for the temporary file; the disk-full check is also fed exceptions directly.
 * Leftovers are placed by WriteAt, directly or through LeaveBackup, or written as junk bytes. The
 * tests then compare folder names, raw bytes and decoded states with what was put there. Those
 * that save or load get a ScratchFolder of their own, so no test depends on another's files.
 */
using Engine.Platform;
using game;

namespace Game.Tests.Persistence;

/// <summary>Writes that fail part-way, and loads that find only what an interrupted write left.</summary>
public sealed class PersisterFailureTests
{
    // A name at the file system's limit: the file itself fits, the temporary name beside it cannot.
    private static readonly string _longName = new('s', 254);

    [Fact]
    public void A_temporary_file_that_cannot_be_created_leaves_the_previous_save_readable()
    {
        using var dir = new ScratchFolder();
        var path = dir.PathOf(_longName);
        var previous = SaveFixtures.Realistic();
        // Saved under a short name and then moved, because a save straight to the long name would
        // fail just like the one under test: 254 characters plus at least the three of ".~0" make
        // 257, beyond the usual limit of 255.
        Assert.True(Persister.SaveToFile(previous, dir.PathOf("game.dat"), SaveFixtures.Secret).IsOk());
        File.Move(dir.PathOf("game.dat"), path);
        var before = File.ReadAllBytes(path);

        var result = Persister.SaveToFile(new DataSave(), path, SaveFixtures.Secret);

        Assert.Equal(PersistCode.IO_ERR, result.Code);
        Assert.StartsWith("IO write error: Can't create file: " + path + ".~0", result.Description);
        // The system's own reason follows, so the log says why.
        Assert.Matches(@"\.~0[.0-9E-]*: \S", result.Description);
        Assert.Equal(0, result.Bytes);
        // A single name in the folder shows that no partial temporary file stayed behind.
        Assert.Equal([_longName], dir.Names());
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Equal(SaveFixtures.Describe(previous), SaveFixtures.Describe(SaveFixtures.Load(path, SaveFixtures.Secret)));
    }

    [DevFullFact]
    public void A_disk_that_fills_up_mid_write_is_reported_and_the_previous_save_kept()
    {
        using var dir = new ScratchFolder();
        var path = dir.PathOf("game.dat");
        var previous = SaveFixtures.Realistic();
        Assert.True(Persister.SaveToFile(previous, path, SaveFixtures.Secret).IsOk());
        var before = File.ReadAllBytes(path);

        // The stream factory ignores the temporary path and hands back the full device, so the
        // failure comes while data is written and not when the file is created.
        var result = Persister.SaveToFile(SaveFixtures.Realistic(5_000), path, SaveFixtures.Secret, _ => OpenDevFull());

        Assert.Equal(PersistCode.IO_ERR_DISK_FULL, result.Code);
        Assert.StartsWith("IO write error: ", result.Description);
        Assert.Equal(["game.dat"], dir.Names());
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Equal(SaveFixtures.Describe(previous), SaveFixtures.Describe(SaveFixtures.Load(path, SaveFixtures.Secret)));
    }

    [DevFullFact]
    public void Full_storage_is_told_from_other_failures_by_the_platform_error()
    {
        // FileStream buffers these 16 bytes, so the device may not refuse them before Flush.
        // ThrowsAny also accepts subclasses, which the missing folder below needs, as it raises
        // DirectoryNotFoundException.
        var full = Assert.ThrowsAny<IOException>(() =>
        {
            using var device = OpenDevFull();
            device.Write(new byte[16]);
            device.Flush();
        });
        var missing = Assert.ThrowsAny<IOException>(() => File.OpenRead("/no/such/folder/game.dat"));

        Assert.True(Persister.IsDiskFull(full));
        Assert.False(Persister.IsDiskFull(missing));
    }

    /// <summary>
    /// The low 16 bits of a 0x8007 HRESULT hold the Win32 error: 0x70 is 112 and 0x27 is 39, while
    /// 5 (access denied) and 0x20, or 32 (sharing violation), must not count as full. The casts
    /// need unchecked because the literals exceed int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(unchecked((int)0x80070070), true)]
    [InlineData(unchecked((int)0x80070027), true)]
    [InlineData(unchecked((int)0x80070005), false)]
    [InlineData(unchecked((int)0x80070020), false)]
    public void Windows_reports_full_storage_as_error_39_or_112(int hresult, bool full)
    {
        Assert.Equal(full, Persister.IsDiskFull(new IOException("write failed", hresult)));
    }

    [Fact]
    public void The_temporary_file_is_on_the_disk_before_it_replaces_the_save()
    {
        using var dir = new ScratchFolder();
        var path = dir.PathOf("game.dat");
        Assert.True(Persister.SaveToFile(SaveFixtures.Realistic(), path, SaveFixtures.Secret).IsOk());
        var before = File.ReadAllBytes(path);
        var next = SaveFixtures.Realistic(1_000);
        // Rounds up to whole 16-byte cipher blocks: 33 gives 48 / 16 * 16 = 48, and 32 gives 47 /
        // 16 * 16 = 32, with no extra block.
        var cipherLength = (SaveFixtures.Plain(next).Length + 15) / 16 * 16;
        FlushProbe? probe = null;

        // The factory keeps the stream it creates in a local, so what it noted can be read after
        // the save has returned.
        var result = Persister.SaveToFile(next, path, SaveFixtures.Secret, tmp => probe = new FlushProbe(tmp, path));

        Assert.True(result.IsOk());
        Assert.NotNull(probe);
        Assert.NotNull(probe.AtFlushToDisk);
        var (lengthOnDisk, saveFileThen) = probe.AtFlushToDisk.Value;
        Assert.Equal(cipherLength, lengthOnDisk);
        // The old bytes at that moment prove that the flush came before the replacement.
        Assert.Equal(before, saveFileThen);
        Assert.Equal(SaveFixtures.Describe(next), SaveFixtures.Describe(SaveFixtures.Load(path, SaveFixtures.Secret)));
    }

    [Fact]
    public void A_save_stopped_between_its_moves_is_restored_from_the_newest_backup()
    {
        using var dir = new ScratchFolder();
        var path = dir.PathOf("game.dat");
        var older = SaveFixtures.Realistic(5);
        var newer = SaveFixtures.Realistic(50);
        // Two saves stopped after moving the save file aside; the newer backup has the smaller name.
        LeaveBackup(older, path, ".~0.61", new DateTime(2025, 3, 1, 8, 0, 0, DateTimeKind.Utc));
        LeaveBackup(newer, path, ".~0.27", new DateTime(2025, 3, 2, 8, 0, 0, DateTimeKind.Utc));
        // This torn temporary file shares its stem with the newer backup and, being written just
        // now, has the latest time of the three. The load has to pass over it and take the backup.
        File.WriteAllBytes(path + ".~0.27", [1, 2, 3]);

        var read = new DataSave();
        var result = Persister.LoadFromFile(ref read, path, SaveFixtures.Secret);

        Assert.Equal(PersistCode.OK, result.Code);
        Assert.Equal(SaveFixtures.Describe(newer), SaveFixtures.Describe(read));
        // The chosen backup was moved onto game.dat, so its .bak name is gone, while the load left
        // the other two leftovers in place.
        Assert.Equal(["game.dat", "game.dat.~0.27", "game.dat.~0.61.bak"], dir.Names());
        Assert.Contains(dir.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("Restored " + path + ".~0.27.bak to " + path, StringComparison.Ordinal));
    }

    /// <summary>
    /// Files are listed from oldest to latest. In the last row the backup is later but has 8 levels
    /// against 9, so progress outweighs the clock; in the torn row the unreadable file is the
    /// latest and 3 is still loaded.
    /// </summary>
    public static TheoryData<string, string[], uint> Leftovers => new()
    {
        // what lies in the folder (name: completed levels, or "junk" for a file that does not decode), the state loaded
        { "a complete temporary file beside an older save", ["game.dat:3", "game.dat.~0.5:4"], 4 },
        { "a complete temporary file beside an older backup", ["game.dat.~0.5:4", "game.dat.~0.5.bak:3"], 4 },
        { "a complete temporary file alone", ["game.dat.~0.5:6"], 6 },
        { "a torn temporary file beside the save", ["game.dat:3", "game.dat.~0.5:junk"], 3 },
        { "a backup written later by a clock set back, with less progress", ["game.dat.~0.1:9", "game.dat.~0.2.bak:8"], 9 },
    };

    [Theory]
    [MemberData(nameof(Leftovers))]
    public void A_restore_takes_the_newest_state_of_every_leftover_that_decodes_and_the_next_save_clears_them(string _, string[] files, uint expected)
    {
        using var dir = new ScratchFolder();
        var path = dir.PathOf("game.dat");
        var written = new DateTime(2025, 3, 2, 8, 0, 0, DateTimeKind.Utc);
        foreach (var file in files)
        {
            // Splits at the first colon: "game.dat.~0.5:4" becomes the name "game.dat.~0.5" and
            // the content "4".
            var (name, content) = (file[..file.IndexOf(':', StringComparison.Ordinal)], file[(file.IndexOf(':', StringComparison.Ordinal) + 1)..]);
            var target = dir.PathOf(name);
            if (content == "junk")
            {
                File.WriteAllBytes(target, [1, 2, 3]);
            }
            else
            {
                var save = SaveFixtures.Realistic(5);
                // Replaces the 57 that Realistic sets, so the number loaded later tells which file
                // was taken.
                save.local.progress.completed = uint.Parse(content, System.Globalization.CultureInfo.InvariantCulture);
                WriteAt(save, target);
            }
            // Each file is written later than the one before it, as the clock says.
            File.SetLastWriteTimeUtc(target, written = written.AddMinutes(1));
        }

        var read = new DataSave();
        var result = Persister.LoadFromFile(ref read, path, SaveFixtures.Secret);

        Assert.Equal(PersistCode.OK, result.Code);
        Assert.Equal(expected, read.local.progress.completed);
        // The folder is checked after this save, since a load may leave leftovers lying.
        Assert.True(Persister.SaveToFile(read, path, SaveFixtures.Secret).IsOk());
        Assert.Equal(["game.dat"], dir.Names());
    }

    /// <summary>
    /// FileMode.Open, because the device already exists and is not to be created or truncated.
    /// </summary>
    private static FileStream OpenDevFull() => new(DevFullFactAttribute.Path, FileMode.Open, FileAccess.Write);

    /// <summary>
    /// For game.dat and the suffix ".~0.61" this leaves game.dat.~0.61.bak. The time is set last,
    /// since the file must exist first and would otherwise carry the time of the test run.
    /// </summary>
    private static void LeaveBackup(DataSave save, string path, string tmpSuffix, DateTime writtenUtc)
    {
        var backup = path + tmpSuffix + ".bak";
        WriteAt(save, backup);
        File.SetLastWriteTimeUtc(backup, writtenUtc);
    }

    // Saved in a folder of its own and moved to its place: a save cleans up what earlier saves left beside it.
    private static void WriteAt(DataSave save, string target)
    {
        using var folder = new ScratchFolder();
        var path = folder.PathOf("game.dat");
        Assert.True(Persister.SaveToFile(save, path, SaveFixtures.Secret).IsOk());
        // Move throws if the target exists, so each leftover in a folder needs a name of its own.
        File.Move(path, target);
    }

    /// <summary>Notes, when it is flushed to the disk, how long it is and what the save file holds then.</summary>
    private sealed class FlushProbe(string path, string saveFile) : FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None)
    {
        /// <summary>
        /// Null until a Flush(true) has run; a further one overwrites the value.
        /// </summary>
        public (long Length, byte[] SaveFile)? AtFlushToDisk { get; private set; }

        public override void Flush(bool flushToDisk)
        {
            // The base call goes first so that buffered bytes have left the stream before its
            // length is noted. The save file must exist by then, or ReadAllBytes throws.
            base.Flush(flushToDisk);
            if (flushToDisk)
                AtFlushToDisk = (Length, File.ReadAllBytes(saveFile));
        }
    }
}
