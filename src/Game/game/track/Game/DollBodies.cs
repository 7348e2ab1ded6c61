using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;

namespace Game;

/// <summary>
/// A doll's physics: its main body and its ragdoll parts (every other body below it), held kinematic until the
/// doll is hit and then thrown together.
/// </summary>
internal sealed class DollBodies
{
    private readonly RigidBody[] _all;

    public DollBodies(Component doll)
    {
        Main = doll.GetComponent<RigidBody>();
        Parts = [.. doll.GetComponentsInChildren<RigidBody>(true).Where(body => body != Main)];
        foreach (var body in Parts)
            body.IsKinematic = true;
        _all = Main is null ? Parts : [Main, .. Parts];
    }

    public RigidBody? Main { get; }

    public RigidBody[] Parts { get; }

    /// <summary>The main body first, then the parts.</summary>
    public RigidBody[] All => _all;

    /// <summary>Lets every body move by physics, colliders on, at <paramref name="velocity"/>.</summary>
    public void Release(Vector3 velocity)
    {
        foreach (var body in _all)
        {
            if (!body.IsAlive())
                continue;
            RagdollBone.Of(body).Set(false, true);
            body.Velocity = velocity;
        }
    }

    /// <summary>Gives the doll's mesh a random whole build from 0 to <paramref name="maxWeight"/>.</summary>
    public static void RandomBuild(SkinnedMesh? mesh, string shape, int maxWeight)
    {
        if (mesh.IsAlive())
            mesh.SetBlendShapeWeight(shape, Random.Shared.Next(0, maxWeight + 1));
    }
}
