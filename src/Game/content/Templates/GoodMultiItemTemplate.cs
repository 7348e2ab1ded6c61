using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Content.Templates;

/// <summary>"Track/GoodMultiItem": a level-calibrated good item that looks like a strawberry or a clothes hanger, as the remote switch says.</summary>
public static class GoodMultiItemTemplate
{
    private const float TRIGGER_RADIUS = 0.5f;
    private const float TRIGGER_HEIGHT = 0.7f;

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("GoodMultiItem");
        var trigger = root.AddComponent<SphereCollider>();
        trigger.Center = new Vector3(0f, TRIGGER_HEIGHT, 0f);
        trigger.Radius = TRIGGER_RADIUS;
        trigger.IsTrigger = true;
        root.AddComponent<Game.ProgressItemAutoScore>().ScoreType = Game.ProgressItemAutoScore.Type.GOOD;
        root.AddComponent<GoodMultiItem>().Setup(GoodItemLooks.Strawberry(), GoodItemLooks.Hanger(), ItemBursts.Sparkle(), GoodItemLooks.HangerSparkle());
        return root;
    }
}
