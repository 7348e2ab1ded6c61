using Engine.UI;

/// <summary>The sounds of the UI itself: the click of every button and the ticks of coins landing in the counter.</summary>
public static class UiSounds
{
    public const string CLICK = "pop_tap";

    // Rising blips, so that a stream of coins climbs the scale as it lands.
    private static readonly string[] Ticks = ["tap1", "tap2", "tap3", "tap4", "tap5"];

    private static bool _listening;

    /// <summary>Makes every button click; once is enough.</summary>
    public static void Init()
    {
        if (_listening)
            return;
        _listening = true;
        Button.AnyClicked += static _ => Play(CLICK);
    }

    /// <summary>The tick of coin <paramref name="index"/> of <paramref name="count"/> landing, higher as more have landed.</summary>
    public static void CoinTick(int index, int count)
    {
        var step = count <= 1 ? Ticks.Length - 1 : index * (Ticks.Length - 1) / (count - 1);
        Play(Ticks[Math.Clamp(step, 0, Ticks.Length - 1)]);
    }

    // Without the sounds manager (a screen looked at on its own) the UI stays silent.
    private static void Play(string name)
    {
        if (Sound.IsLoaded)
            Sound.Play(name);
    }
}
