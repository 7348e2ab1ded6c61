namespace Content.Sounds;

/// <summary>Note numbers (60 is middle C) to frequencies.</summary>
internal static class Notes
{
    public static float Hz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);
}
