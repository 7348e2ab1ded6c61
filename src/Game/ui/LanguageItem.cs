using Engine.Core;
using Engine.Localization;
using Engine.UI;

/// <summary>A text whose authored content is a localization term, shown translated, and again when the language changes.</summary>
public sealed class LanguageItem : Behaviour
{
    public Text? text;

    /// <summary>The term read from the text when it started.</summary>
    public string term = string.Empty;

    private LocalizationService? _localization;

    protected override void Start()
    {
        if (!text.IsAlive())
            return;
        term = text.Content;
        _localization = LocalizationService.Current;
        _localization.OnLanguageChanged += Translate;
        Translate();
    }

    protected override void OnDestroy()
    {
        if (_localization is not null)
            _localization.OnLanguageChanged -= Translate;
    }

    private void Translate()
    {
        if (text.IsAlive())
            text.Content = _localization!.Translate(term);
    }
}
