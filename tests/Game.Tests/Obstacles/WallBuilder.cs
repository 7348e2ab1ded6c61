using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Tests.Obstacles;

/// <summary>Walls across the track (+X) in a fixture's world: one box collider, optionally a grid of kinematic bricks.</summary>
internal static class WallBuilder
{
    public const float THICKNESS = 0.5f;
    public const float HEIGHT = 3f;
    public const float WIDTH = 6f;
    public const float BRICK = 0.5f;

    /// <summary>A wall whose near face is at x = <paramref name="nearFaceX"/>, built inactive so fields can be set first.</summary>
    public static T Wall<T>(Engine.Testing.TestWorld world, float nearFaceX, bool withBricks = false)
        where T : BrickWall, new()
    {
        var wall = world.Create("Wall");
        wall.SetActive(false);
        wall.Transform.Position = new Vector3(nearFaceX + (THICKNESS / 2f), HEIGHT / 2f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(THICKNESS, HEIGHT, WIDTH);
        if (withBricks)
            AddBricks(world, wall);
        return wall.AddComponent<T>();
    }

    public static void Activate(BrickWall wall) => wall.SceneObject.SetActive(true);

    private static void AddBricks(Engine.Testing.TestWorld world, SceneObject wall)
    {
        for (var row = 0; row < (int)(HEIGHT / BRICK); row++)
        {
            for (var column = 0; column < (int)(WIDTH / BRICK); column++)
            {
                var brick = world.Create($"Brick {row}/{column}", wall.Transform);
                brick.Transform.LocalPosition = new Vector3(0f, ((row + 0.5f) * BRICK) - (HEIGHT / 2f), ((column + 0.5f) * BRICK) - (WIDTH / 2f));
                brick.AddComponent<BoxCollider>().Size = new Vector3(THICKNESS * 0.9f, BRICK * 0.9f, BRICK * 0.9f);
                brick.AddComponent<RigidBody>().IsKinematic = true;
            }
        }
    }
}
