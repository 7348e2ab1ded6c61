using Content.Figures;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>
/// "Track/TileJump": a row of stepping stones down the track (+X), staggered left and right the way the heroine's tile jump
/// hops. Crossing the start line on the mat at the origin she stops running and hops from stone to stone, throwing a piece
/// of clothing onto each; the end line over the last stone lets her run on. The hops go along the world's +X, so the row
/// lies on a stretch of runway that runs that way.
/// </summary>
public static class TileJumpTemplate
{
    /// <summary>How far apart the stones are down the track and how far each lies off the row's middle: one hop each way.</summary>
    public const float STONE_SPACING = 2f;
    public const float STONE_SIDE = 1f;

    /// <summary>How many stones, and so how many pieces she throws.</summary>
    public const int STONE_COUNT = 4;

    /// <summary>The stones' height over the runway: low slabs she lands on and runs off without a step.</summary>
    public const float STONE_HEIGHT = 0.04f;

    // Each hop lands this far over the row's first tile, which the row therefore lays that far under the stones' tops.
    private const float HOP_RISE = 0.2f;

    private const float STONE_SIZE = 1.4f;
    private const float MAT_LENGTH = 1.6f;
    private const float MAT_WIDTH = 3.2f;

    // She is stopped with her middle about on the mat's middle: her body reaches the line a little before.
    private const float START_LINE = 0.22f;

    private static readonly Material Mat = new("Tile mat", new Vector4(1f, 1f, 1f, 0.7f)) { Transparent = true, Unlit = true };
    private static readonly Material[] Stones =
    [
        new("Stone lemon", HeroinePaint.Rgb(1f, 0.86f, 0.42f)),
        new("Stone mint", HeroinePaint.Rgb(0.5f, 0.88f, 0.78f)),
    ];

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("TileJump");
        var first = new SceneObject("FirstTile", root.Transform);
        first.Transform.LocalPosition = new Vector3(0f, STONE_HEIGHT - HOP_RISE, 0f);
        TrackPieceParts.Mark(root.Transform, "Mat", TrackMeshes.FloorQuad, Mat,
            new Vector3(0f, TrackPieceParts.MARK_LIFT, 0f), new Vector3(MAT_LENGTH, 1f, MAT_WIDTH));
        var start = new SceneObject("Start", root.Transform);
        TrackPieceParts.TriggerAcross(start, START_LINE + 0.25f, 0.5f);
        start.AddComponent<TileJumpTrigger>().Setup(true, first.Transform);

        for (var i = 1; i <= STONE_COUNT; i++)
        {
            // The first hop goes to her right (-Z), then they alternate.
            var side = i % 2 == 1 ? -STONE_SIDE : STONE_SIDE;
            var stone = ItemShapes.Part(root.Transform, "Stone " + i, Meshes.Box, Stones[i % Stones.Length],
                new Vector3(i * STONE_SPACING, STONE_HEIGHT / 2f, side), new Vector3(STONE_SIZE, STONE_HEIGHT, STONE_SIZE));
            stone.GetComponent<MeshRenderer>()!.CastShadows = false;
            TrackPieceParts.Ground(stone.SceneObject);
        }

        var end = new SceneObject("End", root.Transform);
        TrackPieceParts.TriggerAcross(end, STONE_COUNT * STONE_SPACING, STONE_SIZE);
        end.AddComponent<TileJumpTrigger>().Setup(false, null);
        return root;
    }
}
