using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;

/// <summary>The judge's think bubble: a question mark while he thinks, then the icon of the pose he wants.</summary>
public sealed class PoseThinkBubble : Behaviour
{
    private const float SPRING_STRETCH = 1.5f;
    private const float SPRING_DURATION = 1f;

    private static readonly Vector4 White = Vector4.One;
    private static readonly Vector4 Black = new(0f, 0f, 0f, 1f);

    [Authored] private SpriteRenderer? _backgroundSprite;
    [Authored] private SpriteRenderer? _bubbleSprite;
    [Authored] private SpriteRenderer? _poseSprite;
    [Authored] private PoseFinishPoses? _poses;
    [Authored] private Sprite? _questionmark;

    private AnimateUIElement? _animateUI;
    private Tween? _spring;

    public SpriteRenderer? BackgroundSprite
    {
        get => _backgroundSprite;
        set => _backgroundSprite = value;
    }

    public SpriteRenderer? BubbleSprite
    {
        get => _bubbleSprite;
        set => _bubbleSprite = value;
    }

    public SpriteRenderer? PoseSprite
    {
        get => _poseSprite;
        set => _poseSprite = value;
    }

    public PoseFinishPoses? Poses
    {
        get => _poses;
        set => _poses = value;
    }

    public Sprite? Questionmark
    {
        get => _questionmark;
        set => _questionmark = value;
    }

    public void StartThinking() => BubbleEnable(true);

    public void StopThinking() => BubbleEnable(false);

    public void BubbleEnable(bool enable)
    {
        SetSprite(_questionmark, White, Black);
        foreach (var renderer in (ReadOnlySpan<SpriteRenderer?>)[_backgroundSprite, _bubbleSprite, _poseSprite])
        {
            if (renderer.IsAlive())
                renderer.Enabled = enable;
        }
        BubbleSpring();
    }

    /// <summary>Shows pose <paramref name="pose"/> (from 1); a pose without an icon leaves the bubble as it is.</summary>
    public void DecidePose(int pose)
    {
        var icon = _poses?.GetIcon(pose - 1);
        if (icon is not null)
            SetSprite(icon, _poses!.GetBGColor(pose - 1), White);
    }

    public void SetSprite(Sprite? sprite, Vector4 bubbleColor, Vector4 iconColor)
    {
        if (_backgroundSprite.IsAlive())
            _backgroundSprite.Color = bubbleColor;
        if (_poseSprite.IsAlive())
        {
            _poseSprite.Sprite = sprite;
            _poseSprite.Color = iconColor;
        }
    }

    /// <summary>Squashes the bubble and lets it spring back; the idle animation waits until it settles.</summary>
    public void BubbleSpring()
    {
        // A spring still running would leave its squashed scale as the new rest scale.
        _spring?.Kill(complete: true);
        SetIdle(false);
        var rest = Transform.LocalScale;
        Transform.LocalScale = new Vector3(rest.X * SPRING_STRETCH, rest.Y / SPRING_STRETCH, rest.Z);
        _spring = Transform.DoScale(rest, SPRING_DURATION)
            .SetEase(Ease.OutElastic)
            .OnComplete(() => SetIdle(true));
    }

    protected override void Start()
    {
        _animateUI = GetComponent<AnimateUIElement>();
        BubbleEnable(false);
    }

    private void SetIdle(bool value)
    {
        if (_animateUI.IsAlive())
            _animateUI.Enabled = value;
    }
}
