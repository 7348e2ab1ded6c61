/*
 * Draws one calendar tile from a reward and three numbers. Fill sets the texts and icon, then lays
 * looks over one another: default first, then collected, today or last day, so later calls
 * overwrite what earlier ones set. SetReceived is also called on its own, to turn today's tile
 * into a collected one. The tile keeps no state field: whether it is today's or collected is read
 * back from the active state of its marker objects.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Localization;
using Engine.Rendering;
using Engine.UI;
using game;

/// <summary>One day's tile of the daily calendar: its day or "Earned", the prize's icon and amount, and its look for collected, today and the last day.</summary>
public sealed class DailyRewardView : Behaviour
{
    private const string DAY_TERM = "Day";
    private const string EARNED_TERM = "Earned";

    [Authored] private Image? _background;
    [Authored] private Image? _icon;
    [Authored] private Text? _message;
    [Authored] private Text? _time;
    [Authored] private Sprite? _defaultBackground;
    [Authored] private Sprite? _getBackground;
    [Authored] private Sprite? _currentBackground;
    [Authored] private Sprite? _lastDayBackground;
    [Authored] private SceneObject? _newVFX;
    [Authored] private SceneObject? _receivedMarker;
    [Authored] private Vector4 _defaultColour = Vector4.One;
    [Authored] private Vector4 _currentColour = Vector4.One;
    [Authored] private Vector4 _getColour = Vector4.One;
    [Authored] private Vector4 _lastDayColour = Vector4.One;

    /// <summary>Whether the tile is marked as today's.</summary>
    public bool IsToday => Wired(_newVFX).ActiveSelf;

    /// <summary>Whether the tile is marked as collected.</summary>
    public bool IsReceived => Wired(_receivedMarker).ActiveSelf;

    /// <summary>The day line: the day's number, or that it is earned.</summary>
    public string TimeText => Wired(_time).Content;

    internal void Setup(Image background, Image icon, Text message, Text time, SceneObject newVFX, SceneObject receivedMarker)
    {
        _background = background;
        _icon = icon;
        _message = message;
        _time = time;
        _newVFX = newVFX;
        _receivedMarker = receivedMarker;
    }

    internal void SetupLooks(Sprite defaultBackground, Sprite getBackground, Sprite currentBackground, Sprite lastDayBackground, Vector4 defaultColour, Vector4 currentColour, Vector4 getColour, Vector4 lastDayColour)
    {
        _defaultBackground = defaultBackground;
        _getBackground = getBackground;
        _currentBackground = currentBackground;
        _lastDayBackground = lastDayBackground;
        _defaultColour = defaultColour;
        _currentColour = currentColour;
        _getColour = getColour;
        _lastDayColour = lastDayColour;
    }

    /// <summary>Shows <paramref name="day"/> of a calendar of <paramref name="daysCount"/> days whose day to collect is <paramref name="today"/>.</summary>
    public void Fill(ConfRewardItem item, int day, int today, int daysCount)
    {
        var localization = LocalizationService.Current;
        // Days count from zero, so day 4 reads as 5. The comparison is strict: today's tile gets
        // the earned term as well as the past ones.
        Wired(_time).Content = today < day
            ? (day + 1).ToString(CultureInfo.InvariantCulture) + " " + localization.Translate(DAY_TERM)
            : " " + localization.Translate(EARNED_TERM);
        Wired(_icon).Sprite = Assets.Load<Sprite>(item.iconPath);
        Wired(_message).Content = item.item.amount.ToString(CultureInfo.InvariantCulture);
        // Resets everything the other looks may have changed, so a tile can be filled again with a
        // different day.
        SetDefault();
        // With today = 2, days 0 and 1 stay collected, day 2 is marked collected and then turned
        // back by SetNew, and day 3 onwards keeps the default look.
        if (day <= today)
            SetReceived();
        // Must follow SetReceived, whose hidden amount and visible marker SetNew reverses.
        if (day == today)
            SetNew();
        // Today's look wins over the last day's.
        if (day + 1 == daysCount && day != today)
            SetLastDay();
    }

    /// <summary>Today's tile once its prize is taken.</summary>
    public void SetReceived()
    {
        // Hides the amount but leaves the icon, so a collected tile still shows what the prize
        // was.
        Wired(_message).SceneObject.SetActive(false);
        Wired(_time).Color = _getColour;
        Wired(_background).Sprite = _getBackground;
        Wired(_newVFX).SetActive(false);
        Wired(_receivedMarker).SetActive(true);
    }

    private void SetDefault()
    {
        Wired(_icon).SceneObject.SetActive(true);
        Wired(_message).SceneObject.SetActive(true);
        _message!.Color = _defaultColour;
        Wired(_time).Color = _defaultColour;
        Wired(_background).Sprite = _defaultBackground;
        Wired(_newVFX).SetActive(false);
        Wired(_receivedMarker).SetActive(false);
    }

    private void SetNew()
    {
        Wired(_icon).SceneObject.SetActive(true);
        Wired(_message).SceneObject.SetActive(true);
        _message!.Color = _defaultColour;
        Wired(_time).Color = _currentColour;
        Wired(_background).Sprite = _currentBackground;
        Wired(_newVFX).SetActive(true);
        Wired(_receivedMarker).SetActive(false);
    }

    private void SetLastDay()
    {
        // Changes only the background and the day line's colour, so on a last day already
        // collected the marker stays on and the amount stays hidden.
        Wired(_background).Sprite = _lastDayBackground;
        Wired(_time).Color = _lastDayColour;
    }

    /// <summary>
    /// Turns a part left unassigned into an exception naming the part's type, rather than a bare
    /// null reference.
    /// </summary>
    private T Wired<T>(T? part)
        where T : class
        => part ?? throw new InvalidOperationException($"{nameof(DailyRewardView)} is missing its {typeof(T).Name}.");
}
