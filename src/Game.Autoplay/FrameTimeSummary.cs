namespace Game.Autoplay;

/// <summary>What a run's frames took: their count and total, the 99th percentile, the longest, and how many dropped below 30 frames a second.</summary>
public readonly record struct FrameTimeSummary(int Frames, double TotalMs, double P99Ms, double MaxMs, int SlowFrames)
{
    public double AvgMs => Frames == 0 ? 0 : TotalMs / Frames;

    public double FramesPerSecond => TotalMs > 0 ? Frames * 1000.0 / TotalMs : 0;
}
