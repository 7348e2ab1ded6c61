/// <summary>The back-and-forth of the meters' arrows: from 1 at phase 0 down to 0 at phase 1 and back up to 1 at phase 2, with no jump.</summary>
public static class TriangleWave
{
    public static float At(float phase)
    {
        var f = phase % 2f;
        return f <= 1f ? 1f - f : f - 1f;
    }
}
