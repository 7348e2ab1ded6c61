/// <summary>How the local mediation service behaves: how fast and how often it fills, and how long its ads run.</summary>
public sealed record AdServiceOptions
{
    private const double SIM_FILL_RATE = 0.8;
    private const float SIM_MIN_LOAD_SECONDS = 0.5f;
    private const float SIM_MAX_LOAD_SECONDS = 4f;
    private const double SIM_DISPLAY_FAIL_RATE = 0.03;
    private const float SIM_START_SECONDS = 0.3f;
    private const float NEVER_LOAD_SECONDS = 1f;

    /// <summary>The share of load requests that fill, 0 to 1.</summary>
    public double FillRate { get; init; } = 1;

    public float MinLoadSeconds { get; init; }

    public float MaxLoadSeconds { get; init; }

    /// <summary>The share of ready ads that still fail when shown, 0 to 1.</summary>
    public double DisplayFailRate { get; init; }

    /// <summary>Real seconds from start-up to the initialised event.</summary>
    public float StartSeconds { get; init; }

    /// <summary>Real seconds a rewarded video runs before it earns its reward.</summary>
    public float RewardSeconds { get; init; } = 5f;

    /// <summary>Real seconds before an interstitial can be closed.</summary>
    public float InterstitialSeconds { get; init; } = 3f;

    public int Seed { get; init; }

    public static AdServiceOptions For(AdFillMode mode, int seed) => mode switch
    {
        AdFillMode.Sim => new AdServiceOptions
        {
            FillRate = SIM_FILL_RATE,
            MinLoadSeconds = SIM_MIN_LOAD_SECONDS,
            MaxLoadSeconds = SIM_MAX_LOAD_SECONDS,
            DisplayFailRate = SIM_DISPLAY_FAIL_RATE,
            StartSeconds = SIM_START_SECONDS,
            Seed = seed,
        },
        AdFillMode.Always => new AdServiceOptions { Seed = seed },
        AdFillMode.Never => new AdServiceOptions { FillRate = 0, MinLoadSeconds = NEVER_LOAD_SECONDS, MaxLoadSeconds = NEVER_LOAD_SECONDS, Seed = seed },
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, null),
    };
}
