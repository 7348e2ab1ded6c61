/*
 * Pins down what Persister writes, reads back, returns and logs, in success and in refusal. A
 * typical test saves through SaveToFile into a ScratchFolder, perhaps damages the file, loads it
 * into a fresh DataSave and compares the two through SaveFixtures.Describe. The file format is
 * checked without the loader: SaveFixtures.Plain gives the expected record bytes and DecryptFile
 * the actual ones. Log lines are read from the folder object's Messages, so their wording is part
 * of what is tested.
 */
using game;

namespace Game.Tests.Persistence;

public sealed class PersisterTests
{
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void An_empty_secret_is_refused_both_ways(string? secret)
    {
        using var dir = new ScratchFolder();
        var path = dir.PathOf("game.dat");

        // The null-forgiving mark silences the compiler and changes nothing at run time, so null
        // does reach the method.
        var saved = Persister.SaveToFile(SaveFixtures.Realistic(), path, secret!);

        Assert.Equal(PersistCode.NO_SECRET, saved.Code);
        Assert.Equal("secret is empty", saved.Description);
        Assert.Equal(0, saved.Bytes);
        // An empty folder shows that the refusal came before any file was left there.
        Assert.Empty(dir.Names());
        Assert.Contains("Saved to file: " + path + ", NO_SECRET(secret is empty)", dir.Messages);

        // A readable file is put in place first, so that the load can't fail merely because the
        // file is missing.
        Assert.True(Persister.SaveToFile(SaveFixtures.Realistic(), path, SaveFixtures.Secret).IsOk());
        var data = new DataSave();
        var loaded = Persister.LoadFromFile(ref data, path, secret!);

        Assert.Equal(PersistCode.NO_SECRET, loaded.Code);
        Assert.Equal("Sekret is empty", loaded.Description);
        Assert.Contains("Loading from file: " + path + "(NO_SECRET(Sekret is empty))", dir.Messages);
    }

    /// <summary>
    /// The second case lacks the folder as well, which .NET reports with a different exception than
    /// a missing file; both must end as NO_FILE.
    /// </summary>
    [Theory]
    [InlineData("game.dat")]
    [InlineData("no-such-folder/game.dat")]
    public void A_missing_file_is_NO_FILE_and_logged_with_empty_parentheses(string name)
    {
        using var dir = new ScratchFolder();
        var path = dir.PathOf(name);
        var data = new DataSave();

        var result = Persister.LoadFromFile(ref data, path, SaveFixtures.Secret);

        Assert.Equal(PersistCode.NO_FILE, result.Code);
        Assert.Null(result.Description);
        // Compares the whole list, so a second log line would fail the test too. The null
        // description is what leaves the parentheses empty.
        Assert.Equal(["Loading from file: " + path + "(NO_FILE())"], dir.Messages);
    }

    [Fact]
    public void The_file_is_the_encrypted_record_zero_padded_to_a_whole_block()
    {
        using var dir = new ScratchFolder();
        var path = dir.PathOf("game.dat");
        var remainders = new HashSet<int>();

        // Sixteen name lengths give sixteen plain-text lengths in a row: every remainder, 0 included.
        for (var n = 0; n < 16; n++)
        {
            var save = new DataSave();
            // MessagePack gives strings under 32 bytes a one-byte header, so each added letter
            // lengthens the record by exactly one byte.
            save.local.player.name = new string('n', n);
            var plain = SaveFixtures.Plain(save);
            remainders.Add(plain.Length % 16);

            var result = Persister.SaveToFile(save, path, SaveFixtures.Secret);

            var file = File.ReadAllBytes(path);
            // Rounds up to whole blocks: a plain length of 33 gives 48, while 32 stays 32, unlike
            // PKCS7 padding, which would add a full block. The new array is already zero, so
            // copying the record in leaves the padding behind it.
            var padded = new byte[(plain.Length + 15) / 16 * 16];
            plain.CopyTo(padded, 0);
            Assert.Equal(PersistCode.OK, result.Code);
            // The result counts the record's own bytes, not the padded length of the file.
            Assert.Equal(plain.Length, result.Bytes);
            Assert.Equal(padded.Length, file.Length);
            Assert.Equal(padded, SaveFixtures.DecryptFile(file, SaveFixtures.Secret));
        }

        // Guards the premise of the loop: sixteen different remainders of 16 can only be 0 to 15,
        // so the exact-fit case was among them.
        Assert.Equal(16, remainders.Count);
    }

    [Theory]
    [InlineData(300)]
    [InlineData(5_000)]
    public void A_realistic_save_reads_back_field_by_field(int items)
    {
        using var dir = new ScratchFolder();
        var path = dir.PathOf("game.dat");
        var save = SaveFixtures.Realistic(items);
        var plainLength = SaveFixtures.Plain(save).Length;

        var saved = Persister.SaveToFile(save, path, SaveFixtures.Secret);
        var read = new DataSave();
        var loaded = Persister.LoadFromFile(ref read, path, SaveFixtures.Secret);

        Assert.Equal(PersistCode.OK, saved.Code);
        Assert.Equal(PersistCode.OK, loaded.Code);
        Assert.Equal(plainLength, saved.Bytes);
        // The reader stops at the end of the record, before the padding.
        Assert.Equal(plainLength, loaded.Bytes);
        Assert.Equal(SaveFixtures.Describe(save), SaveFixtures.Describe(read));
        // Both lines are compared exactly and in order, and each reports the plain length, not the
        // file size.
        Assert.Equal(
            ["Saved to file: " + path + ", OK, " + plainLength + " bytes", "Loading from file: " + path + "(OK, " + plainLength + " bytes)"],
            dir.Messages);
    }

    [Theory]
    [InlineData("read with another device's secret")]
    [InlineData("cut to a length that is no multiple of 16")]
    [InlineData("last block cut off")]
    public void A_file_that_does_not_decode_fails_without_raising(string damage)
    {
        using var dir = new ScratchFolder();
        var path = dir.PathOf("game.dat");
        Assert.True(Persister.SaveToFile(SaveFixtures.Realistic(), path, SaveFixtures.Secret).IsOk());
        var file = File.ReadAllBytes(path);
        var secret = SaveFixtures.Secret;
        PersistCode[] expected;
        switch (damage)
        {
            // A wrong key decrypts to noise, which can trip the reader in more than one way, so
            // either code is accepted.
            case "read with another device's secret":
                secret = "0fabf4db4fc9e28984e52b5d08b5f9df";
                expected = [PersistCode.DATA_ERR, PersistCode.IO_ERR];
                break;
            case "cut to a length that is no multiple of 16":
                // Five bytes off a multiple of 16 leave a remainder of 11, and CBC can't decrypt a
                // partial block. A file of 48 bytes becomes 43, two blocks and 11 bytes.
                File.WriteAllBytes(path, file[..^5]);
                expected = [PersistCode.IO_ERR];
                break;
            default:
                // What remains is still whole blocks, so decryption works and the record itself
                // ends too early. At most 15 bytes are padding, so the lost block held at least
                // one byte of the record.
                File.WriteAllBytes(path, file[..^16]);
                expected = [PersistCode.DATA_ERR];
                break;
        }

        var data = new DataSave();
        var result = Persister.LoadFromFile(ref data, path, secret);

        Assert.Contains(result.Code, expected);
        Assert.False(string.IsNullOrEmpty(result.Description));
        Assert.Equal(0, result.Bytes);
        Assert.Contains("Loading from file: " + path + "(" + result + ")", dir.Messages);
    }

    [Fact]
    public void A_file_beyond_any_players_state_is_not_decoded()
    {
        using var dir = new ScratchFolder();
        var path = dir.PathOf("game.dat");
        // SetLength makes the file 17,825,792 bytes long without writing any content. That is a
        // multiple of 16, so the length can't be refused for a partial block, and the braces close
        // the file before it is loaded.
        using (var file = File.Create(path))
            file.SetLength(17L * 1024 * 1024);

        var data = new DataSave();
        var result = Persister.LoadFromFile(ref data, path, SaveFixtures.Secret);

        Assert.Equal(PersistCode.DATA_ERR, result.Code);
        Assert.Contains("larger than 16 MB", result.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void An_empty_file_is_a_read_error_of_the_record_reader()
    {
        using var dir = new ScratchFolder();
        var path = dir.PathOf("game.dat");
        // Zero bytes are also a whole number of blocks, so the error comes from the record reader
        // finding nothing to read, and an existing empty file is told apart from NO_FILE.
        File.WriteAllBytes(path, []);
        var data = new DataSave();

        var result = Persister.LoadFromFile(ref data, path, SaveFixtures.Secret);

        Assert.Equal("DATA_ERR(MsgPackDataReader read error: FAIL_READ)", result.ToString());
    }

    [Fact]
    public void A_record_that_cannot_be_encoded_touches_no_file()
    {
        using var dir = new ScratchFolder();
        var path = dir.PathOf("game.dat");
        Assert.True(Persister.SaveToFile(SaveFixtures.Realistic(), path, SaveFixtures.Secret).IsOk());
        var before = File.ReadAllBytes(path);

        // The null local state makes encoding fail. Unchanged names and bytes below show that the
        // failure left neither a temporary file nor a damaged save.
        var result = Persister.SaveToFile(new DataSave { local = null! }, path, SaveFixtures.Secret);

        Assert.Equal("DATA_ERR(Data write error: GENERIC)", result.ToString());
        Assert.Equal(["game.dat"], dir.Names());
        Assert.Equal(before, File.ReadAllBytes(path));
    }

    [Fact]
    public void Saves_over_an_existing_file_leave_nothing_beside_it()
    {
        using var dir = new ScratchFolder();
        var path = dir.PathOf("game.dat");
        var last = SaveFixtures.Realistic(10);

        // The sizes go from 300 items to none to 10, so bytes left over from a longer save would
        // show up in the final comparison.
        Assert.True(Persister.SaveToFile(SaveFixtures.Realistic(), path, SaveFixtures.Secret).IsOk());
        Assert.True(Persister.SaveToFile(new DataSave(), path, SaveFixtures.Secret).IsOk());
        Assert.True(Persister.SaveToFile(last, path, SaveFixtures.Secret).IsOk());

        Assert.Equal(["game.dat"], dir.Names());
        Assert.Equal(SaveFixtures.Describe(last), SaveFixtures.Describe(SaveFixtures.Load(path, SaveFixtures.Secret)));
    }

    [Fact]
    public void Saves_create_a_missing_folder()
    {
        using var dir = new ScratchFolder();
        // Two folder levels are missing, so creating just the last one would not be enough.
        var path = dir.PathOf("saves/slot/game.dat");

        Assert.True(Persister.SaveToFile(SaveFixtures.Realistic(), path, SaveFixtures.Secret).IsOk());

        Assert.Equal(["game.dat"], Directory.GetFiles(dir.PathOf("saves/slot")).Select(Path.GetFileName));
    }

    [Fact]
    public void The_result_text_names_the_code_with_its_description_or_byte_count()
    {
        // With OK the text shows the byte count after a comma; the failures below show the
        // description in parentheses, which stay empty when it is null.
        Assert.Equal("OK, 1234 bytes", new PersistError(PersistCode.OK, null, 1234).ToString());
        Assert.Equal("IO_ERR(IO write error: gone)", new PersistError(PersistCode.IO_ERR, "IO write error: gone").ToString());
        Assert.Equal("NO_FILE()", new PersistError(PersistCode.NO_FILE).ToString());

        // The result converts implicitly to its code and to the code's number, so callers can
        // compare it without reading Code. The value 6 for NO_SECRET is fixed here: reordering the
        // enum would break this test.
        PersistCode code = new PersistError(PersistCode.IO_ERR_DISK_FULL, "full");
        int number = new PersistError(PersistCode.NO_SECRET);
        Assert.Equal(PersistCode.IO_ERR_DISK_FULL, code);
        Assert.Equal(6, number);
    }
}
