using System.Numerics;

namespace Engine.Tweening;

/// <summary>An RGB colour at a time in 0..1.</summary>
public record struct GradientColorKey(Vector3 Color, float Time);
