using System.Runtime.CompilerServices;
using Engine.Hosting;
using Engine.Platform;

namespace Engine.Localization;

/// <summary>
/// The translated texts of one engine: the languages, the current one (kept in the preference store
/// under <see cref="PREFS_KEY"/>) and the table of terms. A term without a text in the current language
/// falls back to the first language, then to the term itself, with one warning per term and language.
/// </summary>
public sealed class LocalizationService
{
    public const string PREFS_KEY = "localization_language";

    private static readonly ConditionalWeakTable<EngineContext, LocalizationService> Services = new();

    private readonly PreferenceStore _prefs;
    private readonly HashSet<(string Term, string Language)> _reported = [];
    private Language[] _languages = [];
    private TranslationTable _table = new();
    private int _currentIndex = -1;

    private LocalizationService(PreferenceStore prefs) => _prefs = prefs;

    /// <summary>Raised after the current language has changed.</summary>
    public event Action? OnLanguageChanged;

    /// <summary>The running engine's localization.</summary>
    public static LocalizationService Current => For(EngineContext.Require());

    /// <summary>The languages in display order; the first is the default.</summary>
    public IReadOnlyList<Language> Languages => _languages;

    /// <summary>The index of the current language in <see cref="Languages"/>; −1 before <see cref="Setup"/>.</summary>
    public int CurrentIndex => _currentIndex;

    /// <summary>The current language's code; empty before <see cref="Setup"/>.</summary>
    public string CurrentLanguage => _currentIndex < 0 ? string.Empty : _languages[_currentIndex].Code;

    public static LocalizationService For(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return Services.GetValue(context, static c => new LocalizationService(c.Prefs));
    }

    /// <summary>Takes the languages and the table, and restores the saved language (the first one when none is saved or known).</summary>
    public void Setup(IReadOnlyList<Language> languages, TranslationTable table)
    {
        ArgumentNullException.ThrowIfNull(languages);
        ArgumentNullException.ThrowIfNull(table);
        if (languages.Count == 0)
            throw new ArgumentException("At least one language is needed.", nameof(languages));
        _languages = [.. languages];
        _table = table;
        _reported.Clear();
        var saved = IndexOf(_prefs.GetString(PREFS_KEY));
        Select(saved < 0 ? 0 : saved);
    }

    /// <summary>Makes the language with <paramref name="code"/> current and remembers it.</summary>
    /// <exception cref="ArgumentException">No language has that code.</exception>
    public void SetLanguage(string code)
    {
        var index = IndexOf(code);
        if (index < 0)
            throw new ArgumentException($"Unknown language '{code}'.", nameof(code));
        _prefs.SetString(PREFS_KEY, code);
        _prefs.Save();
        Select(index);
    }

    /// <summary>The text of <paramref name="term"/> in the current language.</summary>
    public string Translate(string term)
    {
        ArgumentNullException.ThrowIfNull(term);
        var language = CurrentLanguage;
        if (_table.TryGet(term, language, out var text))
            return text;
        if (_table.TryGet(term, _languages.Length > 0 ? _languages[0].Code : string.Empty, out var fallback))
        {
            Report(term, language, $"Localization term '{term}' has no '{language}' text.");
            return fallback;
        }
        Report(term, string.Empty, $"Localization term '{term}' is missing.");
        return term;
    }

    private void Select(int index)
    {
        if (index == _currentIndex)
            return;
        _currentIndex = index;
        OnLanguageChanged?.Invoke();
    }

    private int IndexOf(string code) => Array.FindIndex(_languages, language => language.Code == code);

    private void Report(string term, string language, string message)
    {
        if (_reported.Add((term, language)))
            EngineLog.Warning(message);
    }
}
