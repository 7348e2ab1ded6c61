using System.Numerics;
using Content.Figures;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>The coin variant of "Track/MultiItem": a gold coin spinning on its edge that counts as a good item.</summary>
internal static class TrackCoinTemplate
{
    private const float TRIGGER_RADIUS = 0.5f;
    private const float CENTRE_HEIGHT = 0.7f;
    private const float SPIN_SPEED = 180f;

    private static readonly Material Gold = new("Track coin gold", HeroinePaint.Rgb(1f, 0.78f, 0.18f));
    private static readonly Material Rim = new("Track coin rim", HeroinePaint.Rgb(0.9f, 0.6f, 0.1f));

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("TrackCoin");
        var trigger = root.AddComponent<SphereCollider>();
        trigger.Center = new Vector3(0f, CENTRE_HEIGHT, 0f);
        trigger.Radius = TRIGGER_RADIUS;
        trigger.IsTrigger = true;
        var spinner = new SceneObject("Spin", ItemShapes.BobbingView(root.Transform));
        spinner.Transform.LocalPosition = new Vector3(0f, CENTRE_HEIGHT, 0f);
        spinner.AddComponent<RotatableObject>().Setup(Vector3.UnitY, SPIN_SPEED);
        var face = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        ItemShapes.Part(spinner.Transform, "Face", Meshes.Cylinder, Gold, Vector3.Zero, new Vector3(0.5f, 0.06f, 0.5f)).LocalRotation = face;
        ItemShapes.Part(spinner.Transform, "Rim", Meshes.Cylinder, Rim, Vector3.Zero, new Vector3(0.56f, 0.04f, 0.56f)).LocalRotation = face;
        var item = root.AddComponent<Game.ProgressItemAutoScore>();
        item.ScoreType = Game.ProgressItemAutoScore.Type.GOOD;
        item.SetPickUpEffect(ItemBursts.Sparkle());
        return root;
    }
}
