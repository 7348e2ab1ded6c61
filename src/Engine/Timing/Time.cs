using Engine.Hosting;

namespace Engine.Timing;

/// <summary>The game's clock. Inside a fixed step <see cref="DeltaTime"/> is the fixed step.</summary>
public static class Time
{
    private static Clock Clock => EngineContext.Require().Clock;

    /// <summary>Scaled seconds of this frame (the fixed step inside FixedUpdate).</summary>
    public static float DeltaTime
    {
        get
        {
            var clock = Clock;
            return clock.InFixedStep ? clock.FixedDeltaTime : clock.DeltaTime;
        }
    }

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float FixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set => Clock.FixedDeltaTime = value;
    }

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    /// <summary>Scaled seconds since start (the fixed-step time inside FixedUpdate).</summary>
    public static float ScaledTime
    {
        get
        {
            var clock = Clock;
            return (float)(clock.InFixedStep ? clock.FixedTime : clock.ScaledTime);
        }
    }

    public static float UnscaledTime => (float)Clock.UnscaledTime;

    public static float FixedTime => (float)Clock.FixedTime;

    public static int FrameCount => Clock.FrameCount;

    public static float RealtimeSinceStartup => (float)Clock.Realtime;

    public static bool InFixedStep => Clock.InFixedStep;
}
