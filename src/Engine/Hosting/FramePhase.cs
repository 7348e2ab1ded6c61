namespace Engine.Hosting;

/// <summary>The places in a frame where engine modules plug their systems in, in frame order.</summary>
public enum FramePhase
{
    /// <summary>After the platform poll: UI pointer events.</summary>
    PointerEvents,

    /// <summary>In each fixed step, after FixedUpdate: tweens on the physics step.</summary>
    FixedStepTweens,

    /// <summary>In each fixed step: the physics step and its trigger and collision callbacks.</summary>
    PhysicsStep,

    /// <summary>After main-thread continuations: scaled and unscaled tweens.</summary>
    Tweens,

    Animators,

    /// <summary>After LateUpdate: the virtual-camera brain.</summary>
    CameraBrain,

    UILayout,

    /// <summary>After layout: which renderers the main camera sees.</summary>
    Visibility,

    Drawing,
}
