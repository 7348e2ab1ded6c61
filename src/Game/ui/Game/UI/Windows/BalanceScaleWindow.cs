namespace Game.UI.Windows;

/// <summary>The balance scale over the heroine on a beam: an arrow on an arc that shows how far she leans.</summary>
public sealed class BalanceScaleWindow : ParameterlessWindow
{
    private AnchorToTarget? _anchor;
    private RadialArrow? _radialArrow;

    protected override void Awake()
    {
        _anchor = GetComponentInChildren<AnchorToTarget>(true);
        if (_anchor is not null)
            _anchor.Target = Singleton<G>.Instance?.Game.Session.Level?.Character?.Transform;
        _radialArrow = GetComponentInChildren<RadialArrow>(true);
    }

    /// <summary>Turns the arrow to <paramref name="value"/>, from −1 to 1.</summary>
    public void UpdateValue(float value)
    {
        if (_radialArrow is not null)
            _radialArrow.Value = value;
    }
}
