using Engine.Hosting;

namespace Engine.Timing;

/// <summary>Awaitable waits that resume on the main thread in a later frame.</summary>
public static class Frames
{
    public static Task Next() => EngineContext.Require().FrameWaiters.NextFrame();

    public static Task Delay(float seconds, bool ignoreTimeScale = false)
        => EngineContext.Require().FrameWaiters.Delay(seconds, ignoreTimeScale);

    public static Task Until(Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return EngineContext.Require().FrameWaiters.Until(condition);
    }
}
