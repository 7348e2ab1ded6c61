/// <summary>The bar's item and how far the bar is filled toward it, in percent with one decimal.</summary>
public struct RewardItemProgress
{
    public const float MaxProgress = 100f;

    private float _progress;

    public RewardItemProgress(RewardItemInfo item, float progress)
    {
        Item = item;
        Progress = progress;
    }

    public RewardItemInfo Item { get; }

    /// <summary>Kept to one decimal, halves going to the even neighbour, within 0..100.</summary>
    public float Progress
    {
        readonly get => _progress;
        set => _progress = Round(value);
    }

    public readonly bool ProgressIsFull => _progress >= MaxProgress;

    /// <summary>
    /// <paramref name="value"/> to one decimal, halves to even, clamped to 0..100. The rounding is done on the float's
    /// shortest decimal form, so 12.25 and 12.75 are halves (to 12.2 and 12.8) whatever their binary fractions;
    /// something that is not a number counts as 0.
    /// </summary>
    public static float Round(float value)
    {
        if (float.IsNaN(value))
            return 0f;
        var clamped = Math.Clamp(value, 0f, MaxProgress);
        return (float)Math.Round((decimal)clamped, 1, MidpointRounding.ToEven);
    }
}
