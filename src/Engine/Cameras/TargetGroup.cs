using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Cameras;

/// <summary>
/// Several transforms usable as one camera target: each frame, before the brain reads it, its transform moves
/// to the weighted mean of the live members. Members with no weight or no live target are left out.
/// </summary>
public sealed class TargetGroup : Behaviour
{
    [field: Authored]
    public List<TargetGroupMember> Members { get; set; } = [];

    /// <summary>The world box around every counted member's sphere, from the last camera pass.</summary>
    public Bounds BoundingBox { get; private set; }

    /// <summary>Radius of the sphere about the group's position that holds every counted member's sphere.</summary>
    public float BoundingRadius { get; private set; }

    /// <summary>Whether the last camera pass counted no member; the group then stays where it was.</summary>
    public bool IsEmpty { get; private set; } = true;

    internal void UpdatePlacement()
    {
        var weighted = Vector3.Zero;
        var totalWeight = 0f;
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var member in Members)
        {
            if (!Counts(member))
                continue;
            var position = member.Target!.Position;
            weighted += position * member.Weight;
            totalWeight += member.Weight;
            min = Vector3.Min(min, position - new Vector3(member.Radius));
            max = Vector3.Max(max, position + new Vector3(member.Radius));
        }

        IsEmpty = totalWeight <= 0f;
        if (IsEmpty)
        {
            BoundingBox = new Bounds(Transform.Position, Vector3.Zero);
            BoundingRadius = 0f;
            return;
        }

        var center = weighted / totalWeight;
        Transform.Position = center;
        BoundingBox = Bounds.FromMinMax(min, max);
        var radius = 0f;
        foreach (var member in Members)
        {
            if (Counts(member))
                radius = MathF.Max(radius, Vector3.Distance(center, member.Target!.Position) + member.Radius);
        }
        BoundingRadius = radius;
    }

    protected internal override void OnEnable() => VirtualCameraSystem.For(EngineContext.Require()).Add(this);

    protected internal override void OnDisable()
    {
        if (EngineContext.Current is { } context)
            VirtualCameraSystem.For(context).Remove(this);
    }

    private static bool Counts(in TargetGroupMember member) => member.Weight > 0f && member.Target.IsAlive();
}
