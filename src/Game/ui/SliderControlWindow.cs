using Engine.Core;

/// <summary>A slider that snaps to up to three choices; each choice made passes its key on.</summary>
public sealed class SliderControlWindow : ParameterWindow<IReadOnlyList<uint>>
{
    private SliderControl? _control;

    /// <summary>Raised with the key of every choice; showing the window drops the listeners of the last showing.</summary>
    public new event Action<uint>? OnButtonClick;

    public override int ZOrder => 4;

    protected override void Awake() => _control = Transform.Find("View/SliderControl")?.SceneObject.GetComponent<SliderControl>();

    protected override void OnShow(IReadOnlyList<uint> a1)
    {
        OnButtonClick = null;
        if (_control is null)
            return;
        _control.SetControlStates(a1);
        // Shown again while visible, it must not listen twice.
        _control.OnSelectedState -= Selected;
        _control.OnSelectedState += Selected;
    }

    protected override void OnHided()
    {
        if (_control is not null)
            _control.OnSelectedState -= Selected;
    }

    private void Selected(uint key) => OnButtonClick?.Invoke(key);
}
