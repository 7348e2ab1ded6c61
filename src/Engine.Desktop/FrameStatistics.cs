namespace Engine.Desktop;

/// <summary>What a windowed run measured over its frames after warm-up.</summary>
public readonly record struct FrameStatistics(int Frames, int MeasuredFrames, double MillisecondsPerFrame, double AllocatedBytesPerFrame)
{
    public double FramesPerSecond => MillisecondsPerFrame > 0 ? 1000.0 / MillisecondsPerFrame : 0;
}
