/*
 * Exercises the loading of JSON translations into a TranslationTable, from a folder or one text at
 * a time through Add. xUnit builds a new instance for each case, so the constructor and Dispose
 * give each its own temporary folder, which Write fills before FromFolder reads it. Bad input must
 * raise InvalidDataException, and the folder tests also look for the file paths in its message.
 */
using Engine.Localization;

namespace Engine.Tests.Localization;

public sealed class TranslationTableTests : IDisposable
{
    /// <summary>
    /// The random part keeps cases and parallel runs out of each other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "runway-rush-tests", Guid.NewGuid().ToString("N"));

    public TranslationTableTests() => Directory.CreateDirectory(_folder);

    [Fact]
    public void Files_of_a_folder_merge_into_one_table()
    {
        Write("gates.json", """{ "gate_sweet": { "en": "Sweet", "es": "Dulce" } }""");
        Write("ui.json", """{ "ok": { "en": "OK", "de": "Okay" } }""");

        var table = TranslationTable.FromFolder(_folder);

        Assert.Equal(2, table.Count);
        Assert.True(table.TryGet("gate_sweet", "es", out var sweet));
        Assert.Equal("Dulce", sweet);
        Assert.True(table.TryGet("ok", "de", out var ok));
        Assert.Equal("Okay", ok);
        // The term exists but has no "es" text: the table reports false and leaves any fallback to
        // its caller.
        Assert.False(table.TryGet("ok", "es", out _));
    }

    [Fact]
    public void A_term_in_two_files_is_an_error_naming_both()
    {
        var first = Write("a.json", """{ "play": { "en": "Play" } }""");
        var second = Write("b.json", """{ "stop": { "en": "Stop" }, "play": { "en": "Go" } }""");

        var error = Assert.Throws<InvalidDataException>(() => TranslationTable.FromFolder(_folder));

        Assert.Contains("'play'", error.Message, StringComparison.Ordinal);
        Assert.Contains(first, error.Message, StringComparison.Ordinal);
        Assert.Contains(second, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_rejected_file_leaves_the_table_as_it_was()
    {
        var table = new TranslationTable();
        table.Add("a.json", """{ "play": { "en": "Play" } }""");

        // The valid "stop" precedes the clashing "play", so adding terms while still reading would
        // leave "stop" behind.
        Assert.Throws<InvalidDataException>(() => table.Add("b.json", """{ "stop": { "en": "Stop" }, "play": { "en": "Go" } }"""));

        Assert.False(table.Contains("stop"));
        Assert.True(table.TryGet("play", "en", out var play));
        Assert.Equal("Play", play);
    }

    /// <summary>
    /// In order: unclosed braces, an array as root, a term without a language object, a number as
    /// text, and a term repeated within one file.
    /// </summary>
    [Theory]
    [InlineData("{ \"play\": { \"en\": \"Play\" ")]
    [InlineData("[ \"play\" ]")]
    [InlineData("{ \"play\": \"Play\" }")]
    [InlineData("{ \"play\": { \"en\": 3 } }")]
    [InlineData("{ \"play\": { \"en\": \"Play\" }, \"play\": { \"en\": \"Go\" } }")]
    public void A_malformed_file_is_an_error_naming_it(string json)
    {
        var file = Write("broken.json", json);

        var error = Assert.Throws<InvalidDataException>(() => TranslationTable.FromFolder(_folder));

        Assert.Contains(file, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Passing true removes the written files along with the folder.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, true);

    private string Write(string name, string json)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllText(path, json);
        // The full path goes back to the caller, which searches for it in the error message.
        return path;
    }
}
