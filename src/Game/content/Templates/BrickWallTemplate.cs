using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>
/// "Track/BrickWall" and "Track/DamageableWall": a wall across the track (+X) of staggered bricks, each its own
/// kinematic body so that a broken wall can burst them, behind one box collider that the heroine runs into.
/// </summary>
public static class BrickWallTemplate
{
    private const float WIDTH = 4f;
    private const float THICKNESS = 0.4f;
    private const int ROWS = 6;
    private const int COLUMNS = 5;
    private const float BRICK_HEIGHT = 0.4f;
    private const float MORTAR = 0.03f;
    private const float BRICK_MASS = 0.5f;

    private static readonly float BrickLength = WIDTH / COLUMNS;

    // A few shades of clay, so the wall reads as bricks rather than one slab.
    private static readonly Material[] Clay =
    [
        new("Brick A", new Vector4(0.78f, 0.36f, 0.27f, 1f)),
        new("Brick B", new Vector4(0.86f, 0.45f, 0.32f, 1f)),
        new("Brick C", new Vector4(0.70f, 0.31f, 0.25f, 1f)),
    ];

    public static SceneObject BuildBrickWall() => Build<Game.BrickWall>("BrickWall");

    public static SceneObject BuildDamageableWall() => Build<Game.DamageableWall>("DamageableWall");

    private static SceneObject Build<T>(string name)
        where T : Game.BrickWall, new()
    {
        var root = SceneObject.CreateTemplate(name);
        var height = ROWS * BRICK_HEIGHT;
        var collider = root.AddComponent<BoxCollider>();
        collider.Center = new Vector3(0f, height / 2f, 0f);
        collider.Size = new Vector3(THICKNESS, height, WIDTH);
        for (var row = 0; row < ROWS; row++)
            AddRow(root.Transform, row);
        root.AddComponent<T>();
        return root;
    }

    // Odd rows are shifted by half a brick, with half bricks at both ends.
    private static void AddRow(Transform wall, int row)
    {
        var y = (row + 0.5f) * BRICK_HEIGHT;
        var shifted = row % 2 == 1;
        var left = -WIDTH / 2f;
        var index = 0;
        while (left < (WIDTH / 2f) - 0.001f)
        {
            var length = shifted && (index == 0 || left + BrickLength > WIDTH / 2f) ? BrickLength / 2f : BrickLength;
            length = MathF.Min(length, (WIDTH / 2f) - left);
            AddBrick(wall, $"Brick {row}/{index}", new Vector3(0f, y, left + (length / 2f)), length, (row + index) % Clay.Length);
            left += length;
            index++;
        }
    }

    private static void AddBrick(Transform wall, string name, Vector3 position, float length, int shade)
    {
        var brick = new SceneObject(name, wall);
        brick.Transform.LocalPosition = position;
        var size = new Vector3(THICKNESS, BRICK_HEIGHT - MORTAR, length - MORTAR);
        brick.Transform.LocalScale = size;
        brick.AddComponent<BoxCollider>().Size = Vector3.One;
        var body = brick.AddComponent<RigidBody>();
        body.Mass = BRICK_MASS;
        body.IsKinematic = true;
        var renderer = brick.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Box;
        renderer.SharedMaterial = Clay[shade];
        renderer.CastShadows = true;
    }
}
