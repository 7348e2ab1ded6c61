/*
 * Checks term lookup, missing-term warnings, the change event and the remembered language of the
 * shared LocalizationService. Each test creates a TestWorld first and then calls Setup, which
 * gives LocalizationService.Current three languages and a one-term table. The world holds the log
 * and preferences that the tests read or seed.
 */
using Engine.Localization;
using Engine.Platform;
using Engine.Testing;

namespace Engine.Tests.Localization;

public sealed class LocalizationServiceTests
{
    /// <summary>
    /// Order matters: "en" comes first and so is the fallback, and "es" has index 1. The table has
    /// no "de" text, which is why "de" yields "Play".
    /// </summary>
    private static readonly Language[] Languages = [new("en", "English"), new("es", "Español"), new("de", "Deutsch")];

    [Theory]
    [InlineData("en", "play", "Play")]
    [InlineData("es", "play", "Jugar")]
    [InlineData("de", "play", "Play")]
    [InlineData("es", "nowhere", "nowhere")]
    public void Translate_uses_the_current_language_then_the_first_then_the_term(string language, string term, string expected)
    {
        using var world = new TestWorld();
        var service = Setup();

        service.SetLanguage(language);

        Assert.Equal(expected, service.Translate(term));
    }

    [Fact]
    public void A_missing_term_warns_once()
    {
        using var world = new TestWorld();
        var service = Setup();

        service.Translate("nowhere");
        service.Translate("nowhere");
        service.Translate("play");

        // The second lookup of "nowhere" adds no entry, and neither does "play", which is found.
        var warning = Assert.Single(world.Log.Entries, static e => e.Level == LogLevel.Warning);
        Assert.Contains("'nowhere'", warning.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Changing_the_language_raises_the_event_once_and_survives_a_restart()
    {
        var world = new TestWorld();
        var service = Setup();
        var changes = 0;
        service.OnLanguageChanged += () => changes++;

        service.SetLanguage("es");
        service.SetLanguage("es");

        Assert.Equal(1, changes);
        // The second SetLanguage("es") changed nothing and raised nothing. Setup runs again after
        // the restart and must pick up "es" without being told.
        using var restarted = world.Restart();
        var again = Setup();
        Assert.Equal("es", again.CurrentLanguage);
        Assert.Equal(1, again.CurrentIndex);
    }

    [Fact]
    public void An_unknown_saved_language_starts_on_the_first()
    {
        using var world = new TestWorld();
        // Stored before Setup, so the unknown code is already there when the service starts.
        world.Context.Prefs.SetString(LocalizationService.PREFS_KEY, "xx");

        var service = Setup();

        Assert.Equal("en", service.CurrentLanguage);
        // The same code that is tolerated as a saved value is an error when asked for directly.
        Assert.Throws<ArgumentException>(() => service.SetLanguage("xx"));
    }

    private static LocalizationService Setup()
    {
        var table = new TranslationTable();
        table.Add("test.json", """{ "play": { "en": "Play", "es": "Jugar" } }""");
        var service = LocalizationService.Current;
        service.Setup(Languages, table);
        return service;
    }
}
