using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Content.Templates;

/// <summary>The root of a thrown projectile that hurts her: a kinematic body with a trigger ball that scores as a bad item and puffs when taken.</summary>
internal static class BadProjectileRoot
{
    public static SceneObject Create(string name, float radius, Vector3 centre)
    {
        var root = SceneObject.CreateTemplate(name);
        var body = root.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var trigger = root.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = radius;
        trigger.Center = centre;
        var item = root.AddComponent<Game.ProgressItemAutoScore>();
        item.ScoreType = Game.ProgressItemAutoScore.Type.BAD;
        item.SetPickUpEffect(ItemBursts.Puff());
        return root;
    }
}
