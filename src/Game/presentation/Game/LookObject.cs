/*
 * Looks the heroine up again on each Update, so a change of level or character needs no
 * registration here.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Game;

/// <summary>Turns about the vertical to face the running level's heroine.</summary>
public sealed class LookObject : Behaviour
{
    protected override void Update()
    {
        var heroine = Singleton<G>.Instance?.Game.Session.Level?.Character;
        if (!heroine.IsAlive())
            return;
        var position = Transform.Position;
        var target = heroine.Transform.Position;
        // Borrowing its own height leaves a purely horizontal direction, so the object never
        // tilts.
        var flat = new Vector3(target.X, position.Y, target.Z) - position;
        // With the heroine straight above or below there is no direction to face, so the last
        // rotation stays; the limit is squared, about 0.0001 units.
        if (flat.LengthSquared() > 1e-8f)
            Transform.Rotation = Rotations.LookRotation(flat);
    }
}
