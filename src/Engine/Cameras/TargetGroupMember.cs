using Engine.Core;

namespace Engine.Cameras;

/// <summary>One member of a <see cref="TargetGroup"/>: its weight in the mean and its radius in the bounds.</summary>
public readonly record struct TargetGroupMember(Transform? Target, float Weight = 1f, float Radius = 1f);
