using System.Numerics;
using Content;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Testing;
using Game.Tests.Obstacles;

namespace Game.Tests.Turret;

/// <summary>The real heroine standing at the origin facing +X, with the turret and prop templates registered and a level to hold track objects.</summary>
internal sealed class TurretWorld : IDisposable
{
    private readonly ObstacleWorld _obstacles = new();

    public TurretWorld()
    {
        ResourceCatalogue.Obstacles.Kind.Register(World.Context.Resources);
        ResourceCatalogue.Props.Kind.Register(World.Context.Resources);
        Level = World.Create<Level>("Level");
    }

    public TestWorld World => _obstacles.World;

    public Game.Character Character => _obstacles.Character;

    public Level Level { get; }

    /// <summary>A "Track/ClothTurret" in the level at <paramref name="position"/>, facing along <paramref name="forward"/>.</summary>
    public ClothShopTurret Turret(Vector3 position, Vector3 forward)
    {
        var turret = global::Assets.Create(global::Assets.Load<SceneObject>(ResourceCatalogue.Obstacles.CLOTH_TURRET));
        turret.Transform.SetParent(Level.Transform, false);
        turret.Transform.Position = position;
        turret.Transform.Rotation = Rotations.LookRotation(forward);
        return turret.GetComponent<ClothShopTurret>()!;
    }

    /// <summary>A bare projectile (no score item) whose ball is at <paramref name="position"/>, flying at <paramref name="velocity"/>.</summary>
    public ClothProjectile Projectile(Vector3 position, Vector3 velocity)
    {
        var shot = World.Create("Projectile");
        shot.Transform.Position = position;
        var body = shot.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var ball = shot.AddComponent<SphereCollider>();
        ball.IsTrigger = true;
        ball.Radius = 0.4f;
        var projectile = shot.AddComponent<ClothProjectile>();
        projectile.Velocity = velocity;
        return projectile;
    }

    public SceneObject Wall(Vector3 position, Vector3 size)
    {
        var wall = World.Create("Wall");
        wall.Transform.Position = position;
        wall.AddComponent<BoxCollider>().Size = size;
        return wall;
    }

    public void Dispose() => _obstacles.Dispose();
}
