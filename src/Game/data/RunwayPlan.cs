/// <summary>
/// What a level file says of its runway: the location whose decoration dresses it, its width, where it starts
/// along X, its straight segments (the first runs along +X, each later one turns left or right by a quarter turn),
/// how far the ground runs on beyond its end, and the holes in its first segment, in order along the track.
/// </summary>
internal sealed record RunwayPlan(string Location, float Width, float Start, IReadOnlyList<RunwaySegment> Segments, float Runoff)
{
    public IReadOnlyList<RunwayGap> Gaps { get; init; } = [];
}
