using System.Numerics;
using Content.Figures;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>
/// "Track/LootSpawner": a pink gift box with a gold ribbon. It bursts open as the heroine runs up to it, from
/// <see cref="OPEN_DISTANCE"/> before it, so that its coins jump out and fly to the coin counter in front of her.
/// </summary>
public static class LootSpawnerTemplate
{
    public const string CONFIG = "@loot/spawns/track";

    /// <summary>How far before the box she opens it, across the whole runway.</summary>
    public const float OPEN_DISTANCE = 22f;

    private static readonly Material Wrap = new("Gift wrap", HeroinePaint.Rgb(1f, 0.45f, 0.7f));
    private static readonly Material Ribbon = new("Gift ribbon", HeroinePaint.Rgb(1f, 0.8f, 0.2f));

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("LootSpawner");
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(OPEN_DISTANCE, 3f, TrackPieceParts.RUNWAY_WIDTH);
        trigger.Center = new Vector3(-OPEN_DISTANCE / 2f, 1.5f, 0f);
        var box = new SceneObject("Box", root.Transform).Transform;
        ItemShapes.Part(box, "Body", Meshes.Box, Wrap, new Vector3(0f, 0.4f, 0f), new Vector3(0.8f, 0.8f, 0.8f));
        ItemShapes.Part(box, "Lid", Meshes.Box, Wrap, new Vector3(0f, 0.86f, 0f), new Vector3(0.9f, 0.14f, 0.9f));
        ItemShapes.Part(box, "RibbonX", Meshes.Box, Ribbon, new Vector3(0f, 0.47f, 0f), new Vector3(0.92f, 0.96f, 0.16f));
        ItemShapes.Part(box, "RibbonZ", Meshes.Box, Ribbon, new Vector3(0f, 0.47f, 0f), new Vector3(0.16f, 0.96f, 0.92f));
        ItemShapes.Part(box, "Bow", Meshes.Sphere, Ribbon, new Vector3(0f, 1.02f, 0f), new Vector3(0.3f, 0.2f, 0.3f));
        var spawner = root.AddComponent<LootSpawner>();
        spawner.Setup(CONFIG, LootCoin.MoveTarget.COUNTER, 1f);
        var gift = root.AddComponent<LootGift>();
        gift.Setup(spawner, box);
        root.AddComponent<CharacterTriggerEvents>().OnEnter.Persistent.Add(new PersistentListener(gift, nameof(LootGift.Open)));
        return root;
    }
}
