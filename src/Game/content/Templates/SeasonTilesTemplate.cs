using System.Numerics;
using Content.Figures;
using Engine.Core;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>
/// "Track/SandTiles" and "Track/SnowTiles": a row of low tiles down the track (+X) from the origin, each wide enough for
/// both of the heroine's hop lanes. On the first tile she stops running and hops from tile to tile, warming up on sand or
/// shivering on snow, throwing a piece of clothing onto each; on the last she runs on. The hops go along the world's +X,
/// so the row lies on a stretch of runway that runs that way.
/// </summary>
public static class SeasonTilesTemplate
{
    /// <summary>How many tiles, and how far apart down the track: one hop each.</summary>
    public const int TILE_COUNT = 6;
    public const float TILE_SPACING = 2f;

    /// <summary>The tiles' top over the runway.</summary>
    public const float TILE_TOP = 0.05f;

    /// <summary>What a tile pays as she lands on it, besides the piece she throws.</summary>
    public const float TILE_VALUE = 0.02f;

    // A hop lands this far over the tile it starts from, which therefore sits that far under the tops.
    private const float HOP_RISE = 0.2f;
    private const float TILE_LENGTH = 1.8f;
    private const float TILE_WIDTH = 3.8f;
    // She is stopped with her middle a little before the first tile's middle: her body reaches the line first.
    private const float START_LINE = 0.25f;
    private const int TEXTURE_SIZE = 64;

    private static readonly Material Sand = Grainy("Season sand", HeroinePaint.Rgb(0.96f, 0.84f, 0.58f), HeroinePaint.Rgb(0.88f, 0.72f, 0.45f), 0.18f);
    private static readonly Material Snow = Grainy("Season snow", HeroinePaint.Rgb(0.95f, 0.97f, 1f), HeroinePaint.Rgb(0.78f, 0.87f, 0.98f), 0.12f);

    public static SceneObject BuildSand() => Build("SandTiles", CharacterToggleSeasonAction.Season.Summer);

    public static SceneObject BuildSnow() => Build("SnowTiles", CharacterToggleSeasonAction.Season.Winter);

    private static SceneObject Build(string name, CharacterToggleSeasonAction.Season season)
    {
        var root = SceneObject.CreateTemplate(name);
        var action = root.AddComponent<CharacterToggleSeasonAction>();
        action.season = season;
        for (var i = 0; i < TILE_COUNT; i++)
            Tile(root.Transform, i, action);
        // Over the gaps and off the last tile she keeps her run.
        var air = new SceneObject("KeepRunning", root.Transform);
        TrackPieceParts.TriggerAcross(air, (TILE_COUNT - 1) * TILE_SPACING / 2f, (TILE_COUNT * TILE_SPACING) + 1f);
        air.AddComponent<TilePitFix>();
        return root;
    }

    private static void Tile(Transform root, int index, CharacterToggleSeasonAction action)
    {
        var tile = new SceneObject("Tile " + index, root);
        tile.Transform.LocalPosition = new Vector3(index * TILE_SPACING, TILE_TOP - HOP_RISE, 0f);
        tile.Layer = SeasonLayers.SeasonTile;
        // What the neighbours' rays find: a box around the tile's own position.
        TrackPieceParts.Trigger(tile, new Vector3(0f, HOP_RISE, 0f), new Vector3(TILE_LENGTH, 2f * HOP_RISE + 0.2f, TILE_WIDTH));
        var slab = TrackPieceParts.Mark(tile.Transform, "Slab", Meshes.Box, Sand,
            new Vector3(0f, HOP_RISE - (TILE_TOP / 2f), 0f), new Vector3(TILE_LENGTH, TILE_TOP, TILE_WIDTH));
        var look = tile.AddComponent<TileSeasonsMaterial>();
        look.seasonAction = action;
        look.tileMesh = slab.GetComponent<MeshRenderer>();
        look.sandMaterial = Sand;
        look.snowMaterial = Snow;

        var triggers = new SceneObject("Triggers", tile.Transform);
        triggers.Transform.LocalPosition = new Vector3(0f, HOP_RISE - TILE_TOP, 0f);
        var start = new SceneObject("Start", triggers.Transform);
        var startBox = TrackPieceParts.TriggerAcross(start, START_LINE, 0.5f);
        start.AddComponent<SeasonStart>().seasonAction = action;
        var end = new SceneObject("End", triggers.Transform);
        var endBox = TrackPieceParts.TriggerAcross(end, 0f, TILE_LENGTH);
        end.AddComponent<SeasonEnd>().seasonAction = action;
        var score = new SceneObject("Score", triggers.Transform);
        var scoreBox = TrackPieceParts.TriggerAcross(score, 0f, TILE_LENGTH);
        score.AddComponent<SeasonTileProgressItem>().Setup(TILE_VALUE, null);

        var sorter = tile.AddComponent<TileSeasonsTriggers>();
        sorter.startTrigger = startBox;
        sorter.endTrigger = endBox;
        sorter.scoreTrigger = scoreBox;
        sorter.layerMask = LayerMask.Of(SeasonLayers.SeasonTile);
    }

    // Sand or snow: a ground colour speckled with grains of a second one.
    private static Material Grainy(string name, Vector4 ground, Vector4 grain, float share)
    {
        var sprite = new Sprite(name, TEXTURE_SIZE, TEXTURE_SIZE, pixels => HeroinePaint.Fill(pixels, TEXTURE_SIZE, TEXTURE_SIZE,
            (u, v) => Speck(u, v) < share ? grain : ground));
        return new Material(name, Vector4.One) { MainTexture = sprite, TextureScale = new Vector2(2f, 4f) };
    }

    // A fixed pattern of specks from a cheap hash of the pixel's cell.
    private static float Speck(float u, float v)
    {
        var x = (int)(u * 16f);
        var y = (int)(v * 16f);
        var h = (uint)((x * 374761393) + (y * 668265263));
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h & 0xffff) / 65535f;
    }
}
