using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// One chest of the chest screen: shut until tapped, then its lid swings up, light bursts behind it and its
/// prize shows in a panel. A chest is open when its icon shows the open look.
/// </summary>
public sealed class ChestView : Behaviour
{
    private const float LID_ANGLE = 24f;
    private const float LID_LIFT = 46f;
    private const float LID_SQUASH = 0.8f;
    private const float LID_SECONDS = 0.35f;
    private const float PRIZE_SECONDS = 0.3f;
    private const float PRIZE_DELAY = 0.12f;

    [Authored] private Image? _icon;
    [Authored] private SceneObject? _openVFX;
    [Authored] private Text? _message;
    [Authored] private Sprite? _closedIcon;
    [Authored] private Sprite? _openedIcon;
    [Authored] private RectTransform? _lid;
    [Authored] private Button? _button;

    private Vector2 _lidRest;
    private bool _lidRestKept;
    private Action<ChestView>? _open;

    public bool IsOpen => _icon is not null && _openedIcon is not null && _icon.Sprite == _openedIcon;

    /// <summary>The coins this chest holds.</summary>
    public int Prize { get; private set; }

    /// <summary>The tile's tap, which asks the window to open it.</summary>
    public Button Button => _button ?? throw new InvalidOperationException($"{nameof(ChestView)} has no button.");

    private SceneObject MessagePanel => (_message ?? throw new InvalidOperationException($"{nameof(ChestView)} has no message.")).Transform.Parent!.SceneObject;

    internal void Setup(Image icon, SceneObject openVFX, Text message, Sprite closedIcon, Sprite openedIcon, RectTransform lid, Button button)
    {
        _icon = icon;
        _openVFX = openVFX;
        _message = message;
        _closedIcon = closedIcon;
        _openedIcon = openedIcon;
        _lid = lid;
        _button = button;
    }

    /// <summary>Hides <paramref name="prize"/> in the chest, shut, and sends its taps to <paramref name="open"/>.</summary>
    public void Init(int prize, Action<ChestView> open)
    {
        Prize = prize;
        _open = open;
        ShowClosed();
    }

    /// <summary>The shut look: closed icon, lid down, no light, no prize.</summary>
    public void ShowClosed()
    {
        Tweens.Kill(this);
        _icon!.Sprite = _closedIcon;
        var lid = _lid!;
        KeepLidRest();
        lid.AnchoredPosition = _lidRest;
        lid.Transform.LocalEulerAngles = Vector3.Zero;
        lid.Transform.LocalScale = Vector3.One;
        MessagePanel.SetActive(false);
        _openVFX!.SetActive(false);
    }

    /// <summary>The open look, with the lid swinging up and the prize popping out.</summary>
    public void ShowOpened()
    {
        Tweens.Kill(this);
        _icon!.Sprite = _openedIcon;
        _message!.Content = Prize.ToString(CultureInfo.InvariantCulture);
        var lid = _lid!;
        KeepLidRest();
        var rest = _lidRest;
        Tweens.To(() => 0f, t =>
        {
            lid.AnchoredPosition = rest + new Vector2(0f, LID_LIFT * t);
            lid.Transform.LocalEulerAngles = new Vector3(0f, 0f, LID_ANGLE * t);
            lid.Transform.LocalScale = new Vector3(1f, 1f + ((LID_SQUASH - 1f) * t), 1f);
        }, 1f, LID_SECONDS).SetEase(Ease.OutBack).SetTarget(this);
        var panel = MessagePanel;
        panel.SetActive(true);
        panel.Transform.LocalScale = Vector3.Zero;
        panel.Transform.DoScale(1f, PRIZE_SECONDS).SetEase(Ease.OutBack).SetDelay(PRIZE_DELAY).SetTarget(this);
        var vfx = _openVFX!;
        vfx.SetActive(true);
        vfx.Transform.LocalScale = Vector3.Zero;
        vfx.Transform.DoScale(1f, LID_SECONDS).SetEase(Ease.OutQuad).SetTarget(this);
    }

    protected override void Awake() => Button.OnClick.AddListener(Tapped);

    protected override void OnDestroy() => Tweens.Kill(this);

    private void Tapped() => _open?.Invoke(this);

    private void KeepLidRest()
    {
        if (_lidRestKept)
            return;
        _lidRest = _lid!.AnchoredPosition;
        _lidRestKept = true;
    }
}
