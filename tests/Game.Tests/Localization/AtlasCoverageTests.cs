/*
 * Gathers every translated text from the JSON files in the repository's content folder, adds the
 * languages' own names, and checks each character against AtlasCharacters. Each file maps a term
 * to its texts by language code.
 */
using System.Text.Json;
using Content;
using Engine.Desktop;
using Game.Tests.Data;

namespace Game.Tests.Localization;

public sealed class AtlasCoverageTests
{
    [Fact]
    public void The_font_atlas_holds_every_character_of_every_translation_and_language_name()
    {
        var folder = Path.Combine(RecordFixtures.RepoRoot(), "content", LocalizationResources.FOLDER);
        var texts = Directory.EnumerateFiles(folder, "*.json")
            .SelectMany(static file => JsonDocument.Parse(File.ReadAllText(file)).RootElement.EnumerateObject().ToList()
                .SelectMany(term => term.Value.EnumerateObject().Select(translation => (Where: Path.GetFileName(file) + " " + term.Name + " " + translation.Name, Text: translation.Value.GetString()!))))
            .Concat(LocalizationResources.Languages.Select(static language => (Where: "language " + language.Code, Text: language.NativeName)))
            .ToList();

        Assert.NotEmpty(texts);
        // White space needs no glyph and is skipped. Each missing character is listed with its
        // file, term and language, so a failure shows what to add.
        var missing = texts
            .SelectMany(static text => text.Text.Where(static c => !char.IsWhiteSpace(c) && !AtlasCharacters.Contains(c)).Select(c => $"'{c}' in {text.Where}"))
            .ToList();
        Assert.Empty(missing);
    }
}
