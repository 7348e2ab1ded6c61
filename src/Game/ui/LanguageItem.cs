using Engine.Core;
using Engine.Localization;
using Engine.UI;

/// <summary>A text whose authored content is a localization term, shown translated.</summary>
public sealed class LanguageItem : Behaviour
{
    public Text? text;

    /// <summary>The term read from the text when it started.</summary>
    public string term = string.Empty;

    protected override void Start()
    {
        if (!text.IsAlive())
            return;
        term = text.Content;
        text.Content = LocalizationService.Current.Translate(term);
    }
}
