using Engine.Resources;

namespace Game.Autoplay;

/// <summary>What the level checker plays: the seeds and bots of every level, its time limit and the content it plays.</summary>
public sealed record LevelCheckOptions
{
    public const int DEFAULT_SEEDS = 3;
    public const float DEFAULT_TIME_LIMIT = 180f;

    /// <summary>Each level is played at the seeds 0 to <see cref="Seeds"/> − 1.</summary>
    public int Seeds { get; init; } = DEFAULT_SEEDS;

    public IReadOnlyList<BotMode> Bots { get; init; } = [BotMode.Careful, BotMode.Careless];

    /// <summary>Seconds of game time a level has to end in.</summary>
    public float TimeLimit { get; init; } = DEFAULT_TIME_LIMIT;

    public AdFillMode Ads { get; init; } = AdFillMode.Sim;

    /// <summary>Adds resources to each run's engine that win over the game's own (levels, a config bundle); none plays the game's content.</summary>
    public Action<ResourceStore>? Content { get; init; }
}
