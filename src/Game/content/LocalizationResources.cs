using Engine.Localization;

namespace Content;

/// <summary>The game's languages and the translation tables of content/localization/.</summary>
public static class LocalizationResources
{
    public const string FOLDER = "localization";

    /// <summary>English first: it is the default and the fallback of every missing text.</summary>
    public static readonly IReadOnlyList<Language> Languages =
    [
        new("en", "English"),
        new("es", "Español"),
        new("de", "Deutsch"),
        new("fr", "Français"),
        new("pt", "Português"),
        new("ru", "Русский"),
    ];

    /// <summary>Loads the tables next to the program into the running engine's localization.</summary>
    public static void Load() => Load(LocalizationService.Current, GameScenes.DefaultContentRoot);

    /// <param name="service">The localization to set up.</param>
    /// <param name="contentRoot">The folder whose localization/ holds the tables.</param>
    public static void Load(LocalizationService service, string contentRoot)
    {
        ArgumentNullException.ThrowIfNull(service);
        service.Setup(Languages, TranslationTable.FromFolder(Path.Combine(contentRoot, FOLDER)));
    }
}
