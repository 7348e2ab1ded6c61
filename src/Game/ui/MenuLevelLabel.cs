using System.Globalization;
using Engine.Core;
using Engine.Localization;
using Engine.UI;

/// <summary>
/// The main menu's line naming the level the play button starts: its step of the tutorial, or after the tutorial its
/// number as the level strip and the map count it.
/// </summary>
public sealed class MenuLevelLabel : Behaviour
{
    public const string LEVEL_TERM = "menu_level";
    public const string TUTORIAL_TERM = "menu_tutorial_level";

    [Authored] private Text? _text;

    private LocalizationService? _localization;

    /// <summary>Wires a label built in code.</summary>
    internal void Setup(Text text) => _text = text;

    /// <summary>The label for the level the progress plays now, in the current language.</summary>
    public static string Describe(PlayerProgress progress, LocalizationService localization)
    {
        ArgumentNullException.ThrowIfNull(progress);
        ArgumentNullException.ThrowIfNull(localization);
        var turn = progress.TurnOfLevelInPlay;
        return turn < PlayerProgress.TUTORIAL_COUNT
            ? string.Format(CultureInfo.InvariantCulture, localization.Translate(TUTORIAL_TERM), turn + 1, PlayerProgress.TUTORIAL_COUNT)
            : string.Format(CultureInfo.InvariantCulture, localization.Translate(LEVEL_TERM), turn - PlayerProgress.TUTORIAL_COUNT + 1);
    }

    /// <summary>Writes the label for the current progress.</summary>
    public void Refresh()
    {
        if (_text.IsAlive())
            _text.Content = Describe(Save.Progress, _localization ?? LocalizationService.Current);
    }

    protected override void OnEnable()
    {
        _localization = LocalizationService.Current;
        _localization.OnLanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_localization is not null)
            _localization.OnLanguageChanged -= Refresh;
    }
}
