using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using static Game.ProgressItemAutoScore.Type;

namespace Content.Templates;

/// <summary>
/// "Track/GoodItem" and "Track/BadItem": level-calibrated items standing on the track, a bobbing look over a
/// trigger ball the heroine runs into, and the burst that marks where one was taken.
/// </summary>
public static class ScoreItemTemplate
{
    private const float TRIGGER_RADIUS = 0.5f;
    private const float TRIGGER_HEIGHT = 0.7f;

    public static SceneObject BuildGoodItem() => Build("GoodItem", GOOD, ItemShapes.Strawberry, ItemBursts.Sparkle());

    public static SceneObject BuildBadItem() => Build("BadItem", BAD, ItemShapes.SpikyBall, ItemBursts.Puff());

    private static SceneObject Build(string name, Game.ProgressItemAutoScore.Type type, Action<Transform> shape, ParticleSystem pickupEffect)
    {
        var root = SceneObject.CreateTemplate(name);
        var trigger = root.AddComponent<SphereCollider>();
        trigger.Center = new Vector3(0f, TRIGGER_HEIGHT, 0f);
        trigger.Radius = TRIGGER_RADIUS;
        trigger.IsTrigger = true;
        shape(ItemShapes.BobbingView(root.Transform));
        var item = root.AddComponent<Game.ProgressItemAutoScore>();
        item.ScoreType = type;
        item.SetPickUpEffect(pickupEffect);
        return root;
    }
}
