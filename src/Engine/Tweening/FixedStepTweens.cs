using Engine.Hosting;

namespace Engine.Tweening;

/// <summary>The tween system's work inside each fixed step.</summary>
internal sealed class FixedStepTweens(TweenSystem system) : IFrameSystem
{
    public void Run() => system.Step(fixedStep: true);
}
