/// <summary>How much one member of a camera target group counts, and how much room it needs.</summary>
public sealed class CameraGroupTargetParameters
{
    public float Weight { get; set; } = 1f;

    public float Radius { get; set; } = 1f;
}
