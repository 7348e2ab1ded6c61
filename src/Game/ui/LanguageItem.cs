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

    // Translated as soon as the copy exists, so that its first drawn frame never shows the bare term; a text set up
    // after the component is added in code is translated at its start.
    protected override void Awake() => Begin();

    protected override void Start() => Begin();

    private void Begin()
    {
        if (_localization is not null || !text.IsAlive())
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
