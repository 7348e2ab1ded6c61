/*
 * Checks that preferences set on one PreferenceStore come back from a second one opened on the
 * same path, and how the store treats damaged, leftover or unwritable files. The usual path is a
 * new TempFolder, some setters, Save, and then a fresh store, so that the answers must come from
 * the disk. Set and AssertHoldsOnly share one key and three sample values and have to change
 * together. AssertSetAside carries the common steps for a file that can't be read. A LogCapture is
 * opened just before the calls whose warnings, or lack of them, matter.
 */
using System.Text;
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class PreferenceStoreTests
{
    /// <summary>
    /// Values that a trip through text easily changes. 1e-40f is subnormal, -0f differs from 0f
    /// just in its sign bit, 16777217f is 2^24 + 1 and is already rounded to 16777216f as a float,
    /// and NaN and the infinities have no number form in JSON.
    /// </summary>
    public static TheoryData<float> EdgeFloats => new()
    {
        float.MinValue,
        float.MaxValue,
        float.Epsilon,
        -float.Epsilon,
        1e-40f,
        -0f,
        0.1f,
        1f / 3f,
        16777217f,
        float.NaN,
        float.PositiveInfinity,
        float.NegativeInfinity,
    };

    /// <summary>
    /// Pairs of key and value. The empty string is a valid key, the quotes and control characters
    /// need escaping in JSON, and the emoji takes two UTF-16 units. The long value is 1,048,576
    /// characters plus "end", so a value cut short would lose its tail and fail the comparison.
    /// </summary>
    public static TheoryData<string, string> EdgeStrings => new()
    {
        { "", "" },
        { "name", "" },
        { "", "value under the empty key" },
        { "имя игрока ü 中文 😀", "значение ü 中文 😀" },
        { "quote \" backslash \\ newline \n tab \t nul \0", "</script> & 'single' \"double\" \r\n \u2028" },
        { "long", new string('x', 1 << 20) + "end" },
    };

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    [InlineData(0)]
    [InlineData(-1)]
    public void IntSurvivesANewStore(int value)
    {
        using var temp = new TempFolder();
        string path = temp.File("prefs.json");
        var store = new PreferenceStore(path);
        store.SetInt("coins", value);
        store.Save();

        var reopened = new PreferenceStore(path);

        Assert.True(reopened.HasKey("coins"));
        // The default, 12345, is none of the values under test, so a lost entry can't pass for a
        // stored one.
        Assert.Equal(value, reopened.GetInt("coins", 12345));
    }

    [Theory]
    [MemberData(nameof(EdgeFloats))]
    public void FloatSurvivesANewStoreBitForBit(float value)
    {
        using var temp = new TempFolder();
        string path = temp.File("prefs.json");
        var store = new PreferenceStore(path);
        store.SetFloat("volume", value);
        store.Save();

        var reopened = new PreferenceStore(path);

        // The bits are compared because -0f equals 0f as a float, and a lost sign would go
        // unnoticed.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat("volume", 42f)));
    }

    [Theory]
    [MemberData(nameof(EdgeStrings))]
    public void StringAndKeySurviveANewStore(string key, string value)
    {
        using var temp = new TempFolder();
        string path = temp.File("prefs.json");
        var store = new PreferenceStore(path);
        store.SetString(key, value);
        store.Save();

        var reopened = new PreferenceStore(path);

        Assert.True(reopened.HasKey(key));
        Assert.Equal(value, reopened.GetString(key, "missing"));
    }

    /// <summary>
    /// The type belongs to the entry: a stored 7 read as a float gives the default, not 7f.
    /// Checking a second store as well means that the type has to survive in the file, not just in
    /// memory.
    /// </summary>
    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void KeyReadAsAnotherTypeGivesTheDefaultBeforeAndAfterReload(string kind)
    {
        using var temp = new TempFolder();
        string path = temp.File("prefs.json");
        var store = new PreferenceStore(path);
        Set(store, kind);
        store.Save();

        AssertHoldsOnly(store, kind);
        AssertHoldsOnly(new PreferenceStore(path), kind);
    }

    /// <summary>
    /// Covers the six ordered pairs of different types. The old value has to leave its own section
    /// when the new one is set: a file with the same key in two sections counts as damaged, so a
    /// leftover would cost the user the whole file on the next load.
    /// </summary>
    [Theory]
    [InlineData("int", "float")]
    [InlineData("int", "string")]
    [InlineData("float", "int")]
    [InlineData("float", "string")]
    [InlineData("string", "int")]
    [InlineData("string", "float")]
    public void SettingAnotherTypeReplacesTheOldValue(string first, string second)
    {
        using var temp = new TempFolder();
        string path = temp.File("prefs.json");
        var store = new PreferenceStore(path);
        Set(store, first);
        Set(store, second);
        store.Save();
        // Opened after Save, so an empty log shows that reading the file back raised no complaint.
        using var log = new LogCapture();

        AssertHoldsOnly(store, second);
        AssertHoldsOnly(new PreferenceStore(path), second);
        Assert.Empty(log.Sink.Entries);
    }

    [Fact]
    public void DeletionsAreSaved()
    {
        using var temp = new TempFolder();
        string path = temp.File("prefs.json");
        var store = new PreferenceStore(path);
        store.SetInt("level", 4);
        store.SetFloat("volume", 0.5f);
        store.SetString("name", "Ann");
        store.Save();

        // Deleting a key must count as a change, or this Save would write nothing and "level"
        // would return on the next load.
        store.DeleteKey("level");
        store.Save();
        var afterDelete = new PreferenceStore(path);

        Assert.False(afterDelete.HasKey("level"));
        Assert.Equal(0, afterDelete.GetInt("level"));
        Assert.Equal(0.5f, afterDelete.GetFloat("volume"));
        Assert.Equal("Ann", afterDelete.GetString("name"));

        // This deletion is made on a store that was loaded from disk, whereas the one above was
        // made on the store that had set the values.
        afterDelete.DeleteAll();
        afterDelete.Save();
        var afterDeleteAll = new PreferenceStore(path);

        Assert.False(afterDeleteAll.HasKey("volume"));
        Assert.False(afterDeleteAll.HasKey("name"));
    }

    [Fact]
    public void HandWrittenFileWithByteOrderMarkLoads()
    {
        using var temp = new TempFolder();
        string path = temp.File("prefs.json");
        // The encoding puts a byte order mark before the text. The pitch is a quoted word because
        // JSON has no literal for infinity, so the floats section has to accept both numbers and
        // such words.
        File.WriteAllText(
            path,
            """{ "ints": { "coins": 12 }, "floats": { "volume": 0.25, "pitch": "-Infinity" }, "strings": { "name": "Ann" } }""",
            new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        using var log = new LogCapture();

        var store = new PreferenceStore(path);

        Assert.Equal(12, store.GetInt("coins"));
        Assert.Equal(0.25f, store.GetFloat("volume"));
        Assert.Equal(float.NegativeInfinity, store.GetFloat("pitch"));
        Assert.Equal("Ann", store.GetString("name"));
        Assert.Empty(log.Sink.Entries);
    }

    /// <summary>
    /// Except for the empty file, each content holds a readable "coins" entry. As the store must
    /// still come up without "coins", one bad part rejects the whole file and nothing is salvaged
    /// from it. The value 3000000000 is above int.MaxValue, 2147483647, and has to be refused
    /// rather than wrapped.
    /// </summary>
    [Theory]
    [InlineData("truncated", """{ "ints": { "coins": 12 }, "strings": { "name": "An""")]
    [InlineData("empty", "")]
    [InlineData("array at the top", """[{ "ints": { "coins": 12 } }]""")]
    [InlineData("section is not an object", """{ "ints": { "coins": 12 }, "floats": [0.5] }""")]
    [InlineData("unknown section", """{ "ints": { "coins": 12 }, "bools": { "music": true } }""")]
    [InlineData("int out of range", """{ "ints": { "coins": 12, "gems": 3000000000 } }""")]
    [InlineData("int with a fraction", """{ "ints": { "coins": 12, "gems": 1.5 } }""")]
    [InlineData("float as an unknown word", """{ "ints": { "coins": 12 }, "floats": { "volume": "loud" } }""")]
    [InlineData("string as a number", """{ "ints": { "coins": 12 }, "strings": { "name": 5 } }""")]
    [InlineData("string is null", """{ "ints": { "coins": 12 }, "strings": { "name": null } }""")]
    [InlineData("key in two sections", """{ "ints": { "coins": 12 }, "strings": { "coins": "12" } }""")]
    [InlineData("key twice in a section", """{ "ints": { "coins": 12, "coins": 13 } }""")]
    public void DamagedFileIsSetAsideWithAWarningAndTheStoreStartsEmpty(string damage, string content)
    {
        AssertSetAside(damage, Encoding.UTF8.GetBytes(content));
    }

    [Fact]
    public void FileTooLargeToBePreferencesIsSetAsideUnread()
    {
        // The JSON is well formed, so size alone can be the reason for refusing it. The name is
        // 5,242,880 letters long, while the long value of about a million letters in EdgeStrings
        // must still load; the limit has to stay between the two.
        var content = Encoding.UTF8.GetBytes("{ \"ints\": { \"coins\": 12 }, \"strings\": { \"name\": \"" + new string('a', 5 * 1024 * 1024) + "\" } }");
        AssertSetAside("over the size limit", content);
    }

    [Fact]
    public void FileThatIsNotUtf8IsSetAside()
    {
        // The bytes 0xFF and 0xFE never occur in UTF-8. They sit inside a quoted value with the
        // JSON around them complete, so the encoding is the one thing wrong.
        byte[] content = [.. """{ "ints": { "coins": 12 }, "strings": { "name": """u8, (byte)'"', 0xFF, 0xFE, (byte)'"', .. " } }"u8];
        AssertSetAside("not UTF-8", content);
    }

    [Fact]
    public void StaleTemporaryFileFromAnInterruptedSaveIsIgnored()
    {
        using var temp = new TempFolder();
        string path = temp.File("prefs.json");
        var first = new PreferenceStore(path);
        first.SetInt("coins", 40);
        first.Save();
        // Leaves what a save broken off half-way would leave: a cut-off text beside a good file.
        // The numbers differ, 99 here and 40 in the real file, to show which one was read.
        File.WriteAllText(path + ".tmp", """{ "ints": { "coins": 99""");
        using var log = new LogCapture();

        var afterCrash = new PreferenceStore(path);
        Assert.Equal(40, afterCrash.GetInt("coins"));

        // A leftover must not block the next save either, and after that save no temporary file
        // may remain.
        afterCrash.SetInt("coins", 41);
        afterCrash.Save();

        Assert.Equal(41, new PreferenceStore(path).GetInt("coins"));
        Assert.False(File.Exists(path + ".tmp"));
        Assert.False(File.Exists(path + ".damaged"));
        Assert.Empty(log.Sink.Entries);
    }

    /// <summary>
    /// With no real file this is the same as a first start: the leftover is neither loaded nor
    /// treated as damage, so there is no warning and no ".damaged" file.
    /// </summary>
    [Fact]
    public void StaleTemporaryFileWithoutTheRealFileGivesAnEmptyStore()
    {
        using var temp = new TempFolder();
        string path = temp.File("prefs.json");
        File.WriteAllText(path + ".tmp", """{ "ints": { "coins": 99""");
        using var log = new LogCapture();

        var store = new PreferenceStore(path);

        Assert.False(store.HasKey("coins"));
        Assert.False(File.Exists(path + ".damaged"));
        Assert.Empty(log.Sink.Entries);
    }

    [Fact]
    public void SaveWritesOnlyWhenSomethingChanged()
    {
        using var temp = new TempFolder();
        string path = temp.File("prefs.json");
        var store = new PreferenceStore(path);

        // A new store has no changes, so Save must not even create the file.
        store.Save();
        Assert.False(File.Exists(path));

        store.SetInt("coins", 5);
        store.SetFloat("volume", 0f);
        store.Save();
        // Deleting the file makes a write visible: if it is back after the next Save, that Save
        // wrote.
        File.Delete(path);
        // Setting a value that is already there and deleting a key that isn't both leave the store
        // unchanged.
        store.SetInt("coins", 5);
        store.SetFloat("volume", 0f);
        store.DeleteKey("never set");
        store.Save();
        Assert.False(File.Exists(path));

        // 0f == -0f is true, yet this must count as a change. A plain float comparison in the
        // setter would skip the write and lose the sign.
        store.SetFloat("volume", -0f);
        store.Save();
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void SaveCreatesMissingFolders()
    {
        using var temp = new TempFolder();
        // Two levels of folders are missing, so creating just the last one would not be enough.
        string path = Path.Combine(temp.Path, "new", "data", "prefs.json");
        var store = new PreferenceStore(path);
        store.SetString("name", "Ann");

        store.Save();

        Assert.Equal("Ann", new PreferenceStore(path).GetString("name"));
    }

    [Fact]
    public void FailedSaveWarnsAndKeepsTheChangesForTheNextSave()
    {
        using var temp = new TempFolder();
        string path = temp.File("prefs.json");
        var store = new PreferenceStore(path);
        store.SetInt("coins", 7);
        // A folder standing at the file's own path makes the write fail.
        Directory.CreateDirectory(path);
        using var log = new LogCapture();

        store.Save();

        // The failure is reported as a warning that names the path, not as an exception, and the
        // temporary file is cleaned up.
        Assert.Contains(log.Warnings, w => w.Contains(path, StringComparison.Ordinal));
        Assert.False(File.Exists(path + ".tmp"));

        // Nothing is set between the two saves, so the second writes only if the failed one left
        // the changes marked as unsaved.
        Directory.Delete(path);
        store.Save();

        Assert.Equal(7, new PreferenceStore(path).GetInt("coins"));
    }

    /// <summary>
    /// Stores the sample for a kind under the one name "key", so that two calls with different
    /// kinds compete for the same entry. A kind other than "int" or "float" is stored as a string.
    /// </summary>
    private static void Set(PreferenceStore store, string kind)
    {
        switch (kind)
        {
            case "int":
                store.SetInt("key", 7);
                break;
            case "float":
                store.SetFloat("key", 7.5f);
                break;
            default:
                store.SetString("key", "seven");
                break;
        }
    }

    /// <summary>
    /// Expects the sample from Set for the given kind and the passed default for the other two. For
    /// "float" that is -1, 7.5 and "default". The defaults differ from the samples, so a converted
    /// value would be noticed.
    /// </summary>
    private static void AssertHoldsOnly(PreferenceStore store, string kind)
    {
        Assert.True(store.HasKey("key"));
        Assert.Equal(kind == "int" ? 7 : -1, store.GetInt("key", -1));
        Assert.Equal(kind == "float" ? 7.5f : -1f, store.GetFloat("key", -1f));
        Assert.Equal(kind == "string" ? "seven" : "default", store.GetString("key", "default"));
    }

    /// <summary>
    /// Writes the content as the preference file, opens a store on it and expects the file to be
    /// moved to ".damaged" byte for byte. The log has to be open before the store is made, because
    /// loading and its warning happen in the constructor.
    /// </summary>
    private static void AssertSetAside(string damage, byte[] content)
    {
        using var temp = new TempFolder();
        string path = temp.File("prefs.json");
        File.WriteAllBytes(path, content);
        using var log = new LogCapture();

        var store = new PreferenceStore(path);

        Assert.False(store.HasKey("coins"), damage);
        Assert.False(File.Exists(path), damage);
        Assert.Equal(content, File.ReadAllBytes(path + ".damaged"));
        Assert.Contains(log.Warnings, w => w.Contains(path, StringComparison.Ordinal));

        // The store must be usable after the damage: a save puts a new file at the path and leaves
        // the copy that was set aside untouched.
        store.SetInt("coins", 1);
        store.Save();

        Assert.Equal(1, new PreferenceStore(path).GetInt("coins"));
        Assert.Equal(content, File.ReadAllBytes(path + ".damaged"));
    }
}
