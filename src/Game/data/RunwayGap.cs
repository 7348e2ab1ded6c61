/// <summary>
/// A hole in the first segment of the runway and the ground under it: from <paramref name="At"/> along the track for
/// <paramref name="Length"/>, <paramref name="Width"/> across about <paramref name="Offset"/> (positive to the runner's left).
/// </summary>
internal readonly record struct RunwayGap(float At, float Length, float Offset, float Width)
{
    public float End => At + Length;

    public float Left => Offset + (Width / 2f);

    public float Right => Offset - (Width / 2f);
}
