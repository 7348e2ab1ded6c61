using Engine.Core;
using Engine.Timing;

/// <summary>
/// A line over the top of the screen that tells the player their progress is not being saved; it lets every
/// touch through and goes away by itself.
/// </summary>
public sealed class SaveNoticeWindow : ParameterWindow<SaveNotice>
{
    public const float SHOWN_SECONDS = 6f;

    [Authored] private SceneObject? _notSaved;
    [Authored] private SceneObject? _savesOff;

    private float _shownAt;

    public SaveNotice Notice { get; private set; }

    public override int ZOrder => 10;

    /// <summary>Wires a window built in code.</summary>
    internal void Setup(SceneObject notSaved, SceneObject savesOff)
    {
        _notSaved = notSaved;
        _savesOff = savesOff;
    }

    protected override void OnShow(SaveNotice a1)
    {
        Notice = a1;
        _notSaved?.SetActive(a1 == SaveNotice.NOT_SAVED);
        _savesOff?.SetActive(a1 == SaveNotice.SAVES_OFF);
        _shownAt = Time.UnscaledTime;
    }

    protected override void Update()
    {
        if (IsVisible() && Time.UnscaledTime - _shownAt >= SHOWN_SECONDS)
            Close();
    }
}
