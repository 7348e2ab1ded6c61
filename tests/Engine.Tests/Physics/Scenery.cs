/*
 * Builds the colliders and bodies the physics tests are made of. Box and Sphere have the world
 * create a named object and hand back its collider, already placed and sized; Body then gives that
 * same object a rigid body.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;

namespace Engine.Tests.Physics;

/// <summary>Small builders for physics scenes.</summary>
internal static class Scenery
{
    public static BoxCollider Box(TestWorld world, string name, Vector3 position, Vector3 size, int layer = Layers.Default)
    {
        var box = world.Create<BoxCollider>(name);
        box.SceneObject.Layer = layer;
        box.Transform.Position = position;
        box.Size = size;
        return box;
    }

    public static SphereCollider Sphere(TestWorld world, string name, Vector3 position, float radius)
    {
        var sphere = world.Create<SphereCollider>(name);
        sphere.Transform.Position = position;
        sphere.Radius = radius;
        return sphere;
    }

    /// <summary>
    /// Adds the body to the collider's own scene object, so the collider has to be built first. The
    /// tests treat a collider that gets no body as static scenery.
    /// </summary>
    public static RigidBody Body(Collider collider, bool gravity = true, bool kinematic = false,
        RigidbodyConstraints constraints = RigidbodyConstraints.None)
    {
        var body = collider.SceneObject.AddComponent<RigidBody>();
        body.UseGravity = gravity;
        body.IsKinematic = kinematic;
        body.Constraints = constraints;
        return body;
    }
}
