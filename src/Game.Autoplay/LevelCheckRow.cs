using game;

namespace Game.Autoplay;

/// <summary>
/// One run of the level checker: the level, the seed and the bot, and how the level ended: its result (none when it
/// never ended), her score against the level's required one, the finish's multiplier, the coins the run earned and
/// the game time from her first step to the end.
/// </summary>
public sealed record LevelCheckRow(
    uint Id,
    EnumLevelType Type,
    string Finish,
    int Seed,
    BotMode Bot,
    EnumLevelResult? Result,
    float Score,
    float Required,
    int Multiplier,
    int Coins,
    float Seconds)
{
    /// <summary>What the table and the report show for a level that never ended.</summary>
    public const string NONE = "NONE";

    public string ResultName => Result?.ToString() ?? NONE;

    public string BotName => Bot.ToString().ToLowerInvariant();

    /// <summary>A level the careful bot does not win, or that never ends for either bot, fails the check.</summary>
    public bool Fails => Result is null || (Bot == BotMode.Careful && Result != EnumLevelResult.WIN);
}
