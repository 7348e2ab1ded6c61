using Engine.Animation;
using Engine.Core;

namespace Content.Windows;

/// <summary>
/// The one animator controller of sliding windows: "OpenTrigger" and "CloseTrigger" pick the slide-in
/// or slide-out clip of the side in the integer "Animation", and every clip ends by calling AnimationComplete.
/// </summary>
public static class WindowAnimationKit
{
    /// <summary>Far enough to take a full-screen window off any phone or tablet screen.</summary>
    public const float SLIDE_DISTANCE = 2600f;

    public const float SLIDE_SECONDS = 0.3f;

    private const string IDLE_STATE = "Idle";
    private const string END_EVENT = nameof(Window.AnimationComplete);

    private static readonly Lazy<AnimatorController> _controller = new(Build);

    public static AnimatorController Controller => _controller.Value;

    /// <summary>Makes a window template slide in from <paramref name="open"/> and out to <paramref name="close"/>.</summary>
    public static void Animate(SceneObject windowTemplate, AnimationType open, AnimationType close)
    {
        var settings = windowTemplate.AddComponent<WindowAnimationSettings>();
        settings.OpenAnimation = open;
        settings.CloseAnimation = close;
        windowTemplate.AddComponent<Animator>().Controller = Controller;
    }

    public static SlideSide SideOf(AnimationType type) => type switch
    {
        AnimationType.Top => SlideSide.Top,
        AnimationType.Bottom => SlideSide.Bottom,
        AnimationType.Left => SlideSide.Left,
        AnimationType.Right => SlideSide.Right,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    private static AnimatorController Build()
    {
        var controller = new AnimatorController { Name = "WindowAnimator", DefaultState = IDLE_STATE };
        controller.AddParameter("OpenTrigger", AnimatorParameterType.Trigger);
        controller.AddParameter("CloseTrigger", AnimatorParameterType.Trigger);
        controller.AddParameter("Animation", AnimatorParameterType.Int);
        controller.AddState(IDLE_STATE, null);
        foreach (var type in Enum.GetValues<AnimationType>())
        {
            var side = SideOf(type);
            var open = "Open" + type;
            var close = "Close" + type;
            controller.AddState(open, UiClips.SlideIn(open, side, SLIDE_DISTANCE, SLIDE_SECONDS, END_EVENT));
            controller.AddState(close, UiClips.SlideOut(close, side, SLIDE_DISTANCE, SLIDE_SECONDS, END_EVENT));
            controller.AddAnyStateTransition(open).When("OpenTrigger", ConditionMode.If).When("Animation", ConditionMode.Equals, (int)type);
            controller.AddAnyStateTransition(close).When("CloseTrigger", ConditionMode.If).When("Animation", ConditionMode.Equals, (int)type);
        }
        return controller;
    }
}
