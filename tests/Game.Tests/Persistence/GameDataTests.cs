/*
 * Checks how GameData loads, saves and resets the progress file, from a missing or unreadable file
 * to blocked saves. Each test creates a TestWorld first, because the data folder, device id and
 * log come from it, then registers recording structures and loads. The structures note their calls
 * in a list and keep the states handed to them, and their optional action writes into the state
 * being saved. Results are read back from disk with SaveFixtures and compared as descriptions, so
 * contents count and not object identity.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Platform;
using Engine.Testing;
using game;

namespace Game.Tests.Persistence;

public sealed class GameDataTests
{
    /// <summary>
    /// The secret GameData uses for its file on this world's device: the device id with its
    /// characters reversed, so "abc" gives "cba". A file written with another secret counts as
    /// unreadable.
    /// </summary>
    private static string OwnSecret(TestWorld world) => new([.. world.Context.DeviceId.Reverse()]);

    /// <summary>
    /// Builds a new state on each use, so changes a test makes to a loaded state cannot leak into
    /// the expected one.
    /// </summary>
    private static string Initial => SaveFixtures.Describe(GameData.CreateInitial());

    [Fact]
    public void A_first_start_hands_every_structure_a_reset_state_and_keeps_a_separate_remote_copy()
    {
        using var world = new TestWorld();
        // Both structures share the list, which makes the order of calls across them visible; it
        // follows the order of registration.
        var calls = new List<string>();
        var offline = new RecordingStructure("offline", calls);
        var progress = new RecordingStructure("progress", calls);
        var data = new GameData("test");
        data.RegisterPersistentStructures(offline, progress);

        var result = data.TryLoadOrCreateNew();

        Assert.Equal(LoadOrCreateStatus.NEW, result.Status);
        Assert.Equal(PersistCode.NO_FILE, result.PersistError.Code);
        Assert.Equal(["offline.Load", "progress.Load"], calls);
        Assert.Equal(Initial, SaveFixtures.Describe(offline.Loaded.Single()));
        Assert.Equal(Initial, SaveFixtures.Describe(progress.Loaded.Single()));
        Assert.False(data.IsAttachedToServer());
        Assert.False(data.IsRemoteStateSynced());
        // With no file found there is nothing to keep aside.
        Assert.DoesNotContain(Directory.GetFiles(world.DataFolder), f => f.Contains(".unreadable-", StringComparison.Ordinal));

        // Were remote the same object as local, a change to the state handed out would reach it.
        offline.Loaded[0].progress.completed = 9;
        offline.Loaded[0].player.name = "changed";
        Assert.True(data.SaveLocal().IsOk());

        var saved = SaveFixtures.Load(Path.Combine(world.DataFolder, Settings.DATA_FILE), OwnSecret(world));
        Assert.Equal(Initial, SaveFixtures.Describe(saved.remote));
        // The local part is built from what the structures write at save time. These two were
        // given no action, so the edits to the state handed out at load do not reach it.
        Assert.Equal(Initial, SaveFixtures.Describe(saved.local));
    }

    [Theory]
    [InlineData("written on another device")]
    [InlineData("damaged")]
    public void An_unreadable_file_is_kept_aside_and_a_fresh_state_saved_in_its_place(string problem)
    {
        using var world = new TestWorld();
        var path = GameData.DefaultDataFile;
        var secret = problem == "damaged" ? OwnSecret(world) : "another-device-secret";
        // For the first case the file is whole but written with a foreign secret; for the second
        // it has the right secret and loses its last five bytes below.
        Assert.True(Persister.SaveToFile(SaveFixtures.Realistic(), path, secret).IsOk());
        if (problem == "damaged")
            File.WriteAllBytes(path, File.ReadAllBytes(path)[..^5]);
        // Read after the damage, since the copy kept aside must match what was found on disk.
        var original = File.ReadAllBytes(path);
        var calls = new List<string>();
        var structure = new RecordingStructure("progress", calls, d => d.progress.completed = 3);
        var data = new GameData("test");
        data.RegisterPersistentStructure(structure);
        // The stamp in the file name has whole seconds only. A load at 10:00:05.7 is stamped
        // 10:00:05, which would lie before an unadjusted start time.
        var before = DateTime.UtcNow.AddSeconds(-1);

        var result = data.TryLoadOrCreateNew();

        var after = DateTime.UtcNow;
        Assert.Equal(LoadOrCreateStatus.NEW, result.Status);
        // Which of the two codes comes back depends on where reading fails, so either is accepted.
        Assert.Contains(result.PersistError.Code, (PersistCode[])[PersistCode.DATA_ERR, PersistCode.IO_ERR]);
        Assert.Equal(Initial, SaveFixtures.Describe(structure.Loaded.Single()));
        // The file is moved, not copied, which frees the path for the next save.
        Assert.False(File.Exists(path));
        var aside = Assert.Single(Directory.GetFiles(world.DataFolder, Settings.DATA_FILE + ".unreadable-*"));
        var stamp = Regex.Match(Path.GetFileName(aside), @"^game\.dat\.unreadable-(\d{8}T\d{6}Z)$");
        Assert.True(stamp.Success, aside);
        // The Z is a plain literal in this format, so the styles have to say that the time is UTC
        // and should stay so.
        var keptAt = DateTime.ParseExact(stamp.Groups[1].Value, "yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
        Assert.InRange(keptAt, before, after);
        Assert.Equal(original, File.ReadAllBytes(aside));
        Assert.Contains(world.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(aside, StringComparison.Ordinal));

        Assert.True(data.SaveLocal().IsOk());

        Assert.Equal(3u, SaveFixtures.Load(path, OwnSecret(world)).local.progress.completed);
        // The new save must leave the copy kept aside untouched.
        Assert.Equal(original, File.ReadAllBytes(aside));
    }

    [Theory]
    [InlineData("a folder in its place")]
    [InlineData("an unreadable file that cannot be moved aside")]
    public void A_save_file_that_cannot_be_read_or_kept_aside_is_never_overwritten_this_session(string problem)
    {
        using var world = new TestWorld();
        var path = GameData.DefaultDataFile;
        byte[] original = [1, 2, 3, 4];
        if (problem.StartsWith("a folder", StringComparison.Ordinal))
        {
            Directory.CreateDirectory(path);
        }
        else
        {
            // Four bytes that do not form a save. The six folders below cover stamps from one
            // second ago to four seconds ahead, and the entry inside each keeps it from being
            // empty and so replaceable.
            File.WriteAllBytes(path, original);
            // Where it would be kept aside, for the next few seconds, stand folders that a file cannot replace.
            for (var second = -1; second < 5; second++)
                Directory.CreateDirectory(Path.Combine(path + ".unreadable-" + DateTime.UtcNow.AddSeconds(second).ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture), "x"));
        }
        var data = new GameData("test");
        data.RegisterPersistentStructure(new RecordingStructure("progress", [], d => d.progress.completed = 3));

        var result = data.TryLoadOrCreateNew();

        Assert.Equal(LoadOrCreateStatus.NEW, result.Status);
        Assert.False(data.CanSave());
        // A blocked save reports OK because it was skipped and did not fail, so callers cannot
        // take OK as proof that something was written.
        Assert.True(data.SaveLocal().IsOk());
        if (Directory.Exists(path))
            Assert.Empty(Directory.GetFiles(path));
        else
            Assert.Equal(original, File.ReadAllBytes(path));
        // No temporary file may be left behind either.
        Assert.Empty(Directory.GetFiles(world.DataFolder, Settings.DATA_FILE + ".~*"));
        Assert.Contains(world.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("progress is not saved this session", StringComparison.Ordinal));
    }

    [Fact]
    public void Saves_wait_until_every_forbid_is_allowed_again()
    {
        using var world = new TestWorld();
        var path = GameData.DefaultDataFile;
        var data = new GameData("test");
        data.RegisterPersistentStructure(new RecordingStructure("progress", [], d => d.progress.completed = 1));
        data.TryLoadOrCreateNew();

        data.ForbidSaves();
        data.ForbidSaves();
        data.AllowSaves();
        // Two forbids and one allow leave the counter at 1, so this save is skipped and its result
        // says 0 bytes.
        var skipped = data.SaveLocal();

        Assert.Equal("OK, 0 bytes", skipped.ToString());
        Assert.Null(skipped.Description);
        Assert.False(File.Exists(path));

        // The second allow brings the counter to 0, and the next save goes through.
        data.AllowSaves();
        var written = data.SaveLocal();

        Assert.True(written.IsOk());
        Assert.True(written.Bytes > 0);
        Assert.True(File.Exists(path));

        // The counter stops at zero, so one more forbid is enough to stop saves.
        data.AllowSaves();
        data.ForbidSaves();
        // Had the extra allow taken the counter to -1, the forbid would only have brought it back
        // to 0 and saving would be possible.
        Assert.False(data.CanSave());
        data.ForbidSaves();
        // The counter stands at 2 here; a reset clears it in one call, where AllowSaves would be
        // needed twice.
        data.ResetForbidSaves();
        Assert.True(data.CanSave());
    }

    [Fact]
    public void Without_structures_a_save_writes_nothing_and_succeeds()
    {
        using var world = new TestWorld();
        var data = new GameData("test");

        var beforeLoad = data.SaveLocal();
        data.TryLoadOrCreateNew();
        var afterLoad = data.SaveLocal();

        Assert.Equal("OK, 0 bytes", beforeLoad.ToString());
        Assert.Equal("OK, 0 bytes", afterLoad.ToString());
        // Having no structures is enough to rule out saving, even after a load.
        Assert.False(data.CanSave());
        Assert.False(File.Exists(GameData.DefaultDataFile));
        Assert.DoesNotContain(world.Log.Entries, e => e.Message.StartsWith("Saved to file: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_save_keeps_the_loaded_identity_and_remote_state_beside_the_structures_state()
    {
        using var world = new TestWorld();
        var path = GameData.DefaultDataFile;
        var file = WithIdentity(SaveFixtures.Realistic());
        Assert.True(Persister.SaveToFile(file, path, OwnSecret(world)).IsOk());
        var calls = new List<string>();
        var structure = new RecordingStructure("player", calls, d =>
        {
            d.player.name = "Renamed";
            d.progress.completed = 12;
        });
        var data = new GameData("test");
        data.RegisterPersistentStructure(structure);

        var result = data.TryLoadOrCreateNew();

        Assert.Equal(LoadOrCreateStatus.LOAD, result.Status);
        Assert.True(result.PersistError.IsOk());
        Assert.Equal(SaveFixtures.Describe(file.local), SaveFixtures.Describe(structure.Loaded.Single()));
        // The identity comes from the local part of the file; the remote part carries
        // "remote-ext", so a mix-up would show here.
        Assert.Equal("ext-42", data.ExtID);
        Assert.Equal(77u, data.PlayerID);
        Assert.True(data.IsAttachedToServer());
        Assert.True(data.IsRemoteStateSynced());

        Assert.True(data.SaveLocal().IsOk());

        var saved = SaveFixtures.Load(path, OwnSecret(world));
        // The local part starts from a fresh state, then takes the loaded identity and what the
        // structure writes. Other values in the old local part are not carried over unless a
        // structure writes them.
        var expected = GameData.CreateInitial();
        expected.extId = "ext-42";
        expected.player.id = 77;
        expected.player.name = "Renamed";
        expected.progress.completed = 12;
        Assert.Equal(SaveFixtures.Describe(expected), SaveFixtures.Describe(saved.local));
        // The remote part passes through the load and save unchanged.
        Assert.Equal(SaveFixtures.Describe(file.remote), SaveFixtures.Describe(saved.remote));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reset_progress_saves_a_fresh_state_and_stops_later_saves(bool preserveIdentity)
    {
        using var world = new TestWorld();
        var path = GameData.DefaultDataFile;
        Assert.True(Persister.SaveToFile(WithIdentity(SaveFixtures.Realistic()), path, OwnSecret(world)).IsOk());
        var calls = new List<string>();
        var data = new GameData("test");
        data.RegisterPersistentStructure(new RecordingStructure("progress", calls, d => d.progress.completed = 5));
        data.TryLoadOrCreateNew();
        // Stores the four preference entries checked next, so that the reset has something to keep
        // or clear.
        data.RememberSuccessfulSave();

        Assert.Equal("ext-42", Prefs.GetString("last_save_ext_id"));
        Assert.Equal(path, Prefs.GetString("last_save_file"));
        Assert.Equal(world.Context.DeviceId, Prefs.GetString("last_save_device_id"));
        Assert.Equal(Settings.VERSION, Prefs.GetString("last_save_app_version"));
        Assert.Equal("ext-42", data.GetLastSuccessfulSaveExtId());

        data.ResetProgress(preserveIdentity);

        var saved = SaveFixtures.Load(path, OwnSecret(world));
        var expected = GameData.CreateInitial();
        if (preserveIdentity)
        {
            expected.extId = "ext-42";
            expected.player.id = 77;
        }
        Assert.Equal(SaveFixtures.Describe(expected), SaveFixtures.Describe(saved.local));
        // The remote part is reset in both cases; preserving the identity concerns the local part
        // and the preferences.
        Assert.Equal(Initial, SaveFixtures.Describe(saved.remote));
        string[] keys = ["last_save_ext_id", "last_save_file", "last_save_device_id", "last_save_app_version"];
        Assert.All(keys, key => Assert.Equal(preserveIdentity, Prefs.HasKey(key)));
        Assert.Equal(preserveIdentity ? "ext-42" : "", data.GetLastSuccessfulSaveExtId());

        var afterReset = File.ReadAllBytes(path);
        // After a reset the structures still hold the old progress, here 5 completed, and a later
        // save would bring it back. So it is skipped, again with an OK result.
        Assert.Equal("OK, 0 bytes", data.SaveLocal().ToString());
        Assert.Equal(afterReset, File.ReadAllBytes(path));
        // The reset writes its state without asking the structures, so Save is not called in the
        // whole test.
        Assert.DoesNotContain("progress.Save", calls);
    }

    [Fact]
    public void Load_hands_over_a_readable_file_and_ignores_a_missing_one()
    {
        using var world = new TestWorld();
        var calls = new List<string>();
        var structure = new RecordingStructure("progress", calls);
        var data = new GameData("test");
        data.RegisterPersistentStructure(structure);

        data.Load();
        // Unlike TryLoadOrCreateNew, Load does not hand out a reset state when the file is
        // missing; the structures hear nothing.
        Assert.Empty(calls);

        var file = WithIdentity(SaveFixtures.Realistic());
        Assert.True(Persister.SaveToFile(file, GameData.DefaultDataFile, OwnSecret(world)).IsOk());
        data.Load();

        Assert.Equal(SaveFixtures.Describe(file.local), SaveFixtures.Describe(structure.Loaded.Single()));
        Assert.Equal("ext-42", data.ExtID);
    }

    /// <summary>
    /// Changes the given save in place and returns it for chaining. Local and remote get different
    /// external ids so that tests can tell which part a value came from.
    /// </summary>
    private static DataSave WithIdentity(DataSave save)
    {
        save.local.extId = "ext-42";
        save.local.player.id = 77;
        save.remote.extId = "remote-ext";
        return save;
    }
}
