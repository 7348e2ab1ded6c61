using System.Numerics;
using Content.Figures;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>
/// "Finishes/Bed": two roads of outfit pickups side by side before the entry line, a good outfit on one and a
/// frumpy one on the other, then the dance stage with a big bed beside the judge. What she picked up decides
/// whether he is charmed or scared.
/// </summary>
public static class BedFinishTemplate
{
    // Across the track (local Z) from the middle: the good road on the left of her run, the bad one on the right.
    private const float ROAD_OFFSET = 1.2f;

    // Where along the finish the first and the last pickups stand, before the entry line.
    private const float ROAD_START_X = -17f;
    private const float ROAD_END_X = -5f;

    private const int ROAD_POINTS = 5;
    private const float ROAD_WIDTH = 1.1f;

    private static readonly Vector4 StageColor = new(0.62f, 0.42f, 0.72f, 1f);
    private static readonly Vector4 GoodRoadColor = new(1f, 0.86f, 0.5f, 1f);
    private static readonly Vector4 BadRoadColor = new(0.42f, 0.4f, 0.45f, 1f);
    private static readonly Material Wood = new("Bed wood", HeroinePaint.Rgb(0.55f, 0.3f, 0.25f));
    private static readonly Material Sheet = new("Bed sheet", HeroinePaint.Rgb(0.98f, 0.95f, 0.97f));
    private static readonly Material Blanket = new("Bed blanket", HeroinePaint.Rgb(0.95f, 0.35f, 0.55f));
    private static readonly Material Pillow = new("Bed pillow", HeroinePaint.Rgb(1f, 0.85f, 0.92f));
    private static readonly Material Heart = new("Bed heart", HeroinePaint.Rgb(1f, 0.25f, 0.45f));

    public static SceneObject Build()
    {
        var finish = FinishTemplates.BuildStage<BedFinish>("BedFinish", StageColor);
        var root = finish.Transform;
        Bed(root, new Vector3(10f, FinishTemplates.STAGE_LIFT, -2.5f));

        var good = Road(root, "GoodRoad", ROAD_OFFSET, GoodRoadColor);
        var bad = Road(root, "BadRoad", -ROAD_OFFSET, BadRoadColor);
        var generator = root.SceneObject.AddComponent<SetGenerator>();
        generator.Setup(Sets(FinishOutfits.Good, SkinFinishType.GOOD, [HeroineShowClips.Dance(), HeroineShowClips.Samba()]),
            Sets(FinishOutfits.Bad, SkinFinishType.BAD, [HeroineShowClips.Twerk(), HeroineShowClips.Spin()]), good, bad);
        finish.SetGenerator = generator;
        return finish.SceneObject;
    }

    private static CollectionsOfSkinSets Sets(IReadOnlyDictionary<string, string[]> outfits, SkinFinishType type, AnimationClip[] dances)
    {
        var sets = outfits.Select((outfit, i) =>
        {
            var set = new SkinSet { Name = "Pickups" + outfit.Key, Animation = dances[i % dances.Length] };
            set.Setup([.. outfit.Value.Select(piece => FinishPickupTemplate.Build(piece, type).Transform)]);
            return set;
        });
        var collection = new CollectionsOfSkinSets { Name = type == SkinFinishType.GOOD ? "GoodOutfits" : "BadOutfits" };
        collection.Setup([.. sets]);
        return collection;
    }

    // A strip along the track with evenly spaced points for the pickups.
    private static SkinRoad Road(Transform root, string name, float z, Vector4 color)
    {
        var road = new SceneObject(name, root);
        road.Transform.LocalPosition = new Vector3(0f, 0f, z);
        var length = ROAD_END_X - ROAD_START_X + 2f;
        FinishTemplates.Box(road.Transform, "Strip", new Vector3((ROAD_START_X + ROAD_END_X) / 2f, FinishTemplates.STAGE_LIFT / 2f, 0f), new Vector3(length, FinishTemplates.STAGE_LIFT, ROAD_WIDTH), color);
        var points = new Transform[ROAD_POINTS];
        for (var i = 0; i < points.Length; i++)
        {
            var x = ROAD_START_X + ((ROAD_END_X - ROAD_START_X) * i / (ROAD_POINTS - 1));
            points[i] = FinishTemplates.Point(road.Transform, "Point" + i, new Vector3(x, 0f, 0f));
        }
        var skinRoad = road.AddComponent<SkinRoad>();
        skinRoad.Setup(points);
        return skinRoad;
    }

    // A double bed along the track, its headboard at the far end, with two pillows and a turned-down blanket.
    private static void Bed(Transform root, Vector3 at)
    {
        var bed = new SceneObject("Bed", root).Transform;
        bed.LocalPosition = at;
        ItemShapes.Part(bed, "Frame", Meshes.Box, Wood, new Vector3(0f, 0.22f, 0f), new Vector3(3f, 0.3f, 2.2f));
        ItemShapes.Part(bed, "Mattress", Meshes.Box, Sheet, new Vector3(0f, 0.5f, 0f), new Vector3(2.9f, 0.26f, 2.1f));
        ItemShapes.Part(bed, "Blanket", Meshes.Box, Blanket, new Vector3(-0.45f, 0.56f, 0f), new Vector3(2.05f, 0.2f, 2.16f));
        ItemShapes.Part(bed, "Headboard", Meshes.Box, Wood, new Vector3(1.55f, 0.85f, 0f), new Vector3(0.14f, 1.4f, 2.3f));
        ItemShapes.Part(bed, "Footboard", Meshes.Box, Wood, new Vector3(-1.55f, 0.5f, 0f), new Vector3(0.12f, 0.7f, 2.3f));
        ItemShapes.Part(bed, "Heart", Meshes.Sphere, Heart, new Vector3(1.46f, 1.15f, 0f), new Vector3(0.06f, 0.45f, 0.5f));
        foreach (var side in (ReadOnlySpan<float>)[-0.5f, 0.5f])
            ItemShapes.Part(bed, side < 0f ? "PillowLeft" : "PillowRight", Meshes.Sphere, Pillow, new Vector3(1.05f, 0.72f, side), new Vector3(0.55f, 0.22f, 0.85f));
    }
}
