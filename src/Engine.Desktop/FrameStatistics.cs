namespace Engine.Desktop;

/// <summary>What a windowed run measured over its frames after warm-up.</summary>
public readonly record struct FrameStatistics(int Frames, int MeasuredFrames, double MillisecondsPerFrame, double AllocatedBytesPerFrame)
{
    public double FramesPerSecond => MillisecondsPerFrame > 0 ? 1000.0 / MillisecondsPerFrame : 0;

    /// <summary>The time a frame took to update and draw, without the wait for the next one.</summary>
    public double WorkMillisecondsPerFrame { get; init; }

    /// <summary>Frames whose work alone took longer than a frame at the target rate.</summary>
    public int FramesOverBudget { get; init; }
}
