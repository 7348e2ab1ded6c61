using System.Numerics;

namespace HeroineScene;

/// <summary>A template placed in the level at <paramref name="Position"/> on the runway, unturned, as level content places it.</summary>
internal sealed record TrackProp(string Path, Vector3 Position);
