using System.Numerics;
using Engine.Core;
using Engine.Timing;

namespace Game.Boss;

/// <summary>Keeps level with the heroine along her heading at a fixed offset in her axes, swaying sideways.</summary>
public sealed class BossCharacterOffsetMovement : Behaviour
{
    [Authored] private Vector3 _offset = new(0f, 10f, 10f);

    internal void Setup(Vector3 offset) => _offset = offset;

    protected override void Update()
    {
        var level = GetComponentInParent<Level>(true) ?? Singleton<G>.Instance?.Game.Session.Level;
        if (level?.Character is not { } heroine || !heroine.IsAlive())
            return;
        _offset.X = MathF.Sin(Time.ScaledTime);
        var rotation = heroine.Transform.Rotation;
        var along = Vector3.Transform(heroine.Transform.Position, rotation).Z;
        Transform.Position = (Vector3.Transform(Vector3.UnitZ, rotation) * -along) + Vector3.Transform(_offset, rotation);
    }
}
