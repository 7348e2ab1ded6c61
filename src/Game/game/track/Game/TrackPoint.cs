namespace Game;

/// <summary>A place on the runway: the distance along its centre line, the offset to the left of it, and the segment.</summary>
public readonly record struct TrackPoint(float Distance, float Offset, int Segment);
