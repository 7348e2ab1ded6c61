namespace GameShots;

/// <summary>
/// A named moment of the game: how many videos the bot watches (none leaves the game without the bot), how ads fill,
/// the stages that lead to the picture, and the catalogue level the run starts with (none: the player's own).
/// </summary>
internal sealed record ShotMoment(string Name, int? Videos, AdFillMode Ads, IReadOnlyList<ShotStage> Stages, uint? Level = null);
