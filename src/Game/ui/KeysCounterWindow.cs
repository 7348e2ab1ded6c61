using System.Globalization;
using Engine.Core;
using Engine.Timing;
using Engine.Tweening;
using Engine.UI;
using game;

/// <summary>
/// The keys held, under the coin counter, while a picked-up key flies to it: the spot keys fly to. It shows the
/// keys of the inventory and those of the running level, and goes away a moment after the last key has landed.
/// </summary>
public sealed class KeysCounterWindow : ParameterlessWindow
{
    public const float HIDE_DELAY = 2f;

    private const float PULSE_SCALE = 1.25f;
    private const float PULSE_SECONDS = 0.12f;

    [Authored] private Text? _count;
    [Authored] private RectTransform? _keyIcon;

    private float _shownFor;

    public override int ZOrder => -3;

    /// <summary>The key icon, the spot keys fly to.</summary>
    public RectTransform KeyFlyTarget => _keyIcon ?? throw new InvalidOperationException($"{nameof(KeysCounterWindow)} has no key icon.");

    /// <summary>The number of keys the text shows.</summary>
    public uint ShownCount { get; private set; }

    internal void Setup(Text count, RectTransform keyIcon)
    {
        _count = count;
        _keyIcon = keyIcon;
    }

    /// <summary>Shows the keys held now, with a pulse of the icon, and keeps the counter up a while longer.</summary>
    public void UpdateCount()
    {
        Write();
        _shownFor = 0f;
        var icon = KeyFlyTarget.Transform;
        Tweens.Kill(this);
        icon.LocalScale = System.Numerics.Vector3.One;
        Tweens.Sequence()
            .Append(icon.DoScale(PULSE_SCALE, PULSE_SECONDS))
            .Append(icon.DoScale(1f, PULSE_SECONDS))
            .SetTarget(this);
    }

    protected override void OnShowed()
    {
        _shownFor = 0f;
        Write();
    }

    protected override void Update()
    {
        _shownFor += Time.DeltaTime;
        if (_shownFor >= HIDE_DELAY)
            Hide();
    }

    protected override void OnDestroy() => Tweens.Kill(this);

    private void Write()
    {
        var session = Singleton<G>.Instance?.Game.Session;
        var count = Save.Inventory.GetConsumableItemAmount(EnumConsumable.KEY) + (uint)Math.Max(session?.EarnedKeys ?? 0, 0);
        ShownCount = count;
        _count!.Content = count.ToString(CultureInfo.InvariantCulture);
    }
}
