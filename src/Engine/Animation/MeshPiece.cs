using System.Numerics;

namespace Engine.Animation;

/// <summary>One part of a skinned mesh, carried by the bone named <paramref name="BoneName"/>.</summary>
public sealed record MeshPiece(string Name, string BoneName, Vector3 LocalOffset);
