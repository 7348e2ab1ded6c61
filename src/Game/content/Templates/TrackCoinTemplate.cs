/*
 * Assembles the coin template: a trigger sphere on the root, a spinner node under a bobbing view,
 * and a LootMoney component that ties them together. The spinner has to exist before the component
 * is set up, because its transform is handed over as the part to animate. The materials are
 * static, so all coins built here share them.
 */
using System.Numerics;
using Content.Figures;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>The coin variant of "Track/MultiItem": a gold coin spinning on its edge; taken, it flies under the coin counter and pays one coin.</summary>
internal static class TrackCoinTemplate
{
    private const float TRIGGER_RADIUS = 0.5f;
    private const float CENTRE_HEIGHT = 0.7f;
    private const float SPIN_SPEED = 180f;
    private const int COIN_AMOUNT = 1;

    private static readonly Material Gold = new("Track coin gold", HeroinePaint.Rgb(1f, 0.8f, 0.22f)) { Unlit = true };
    private static readonly Material Rim = new("Track coin rim", HeroinePaint.Rgb(0.9f, 0.6f, 0.1f));

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("TrackCoin");
        var trigger = root.AddComponent<SphereCollider>();
        trigger.Center = new Vector3(0f, CENTRE_HEIGHT, 0f);
        trigger.Radius = TRIGGER_RADIUS;
        trigger.IsTrigger = true;
        // The coin's look hangs from this node while the collider stays on the root, so moving the
        // view leaves the trigger where it is.
        var spinner = new SceneObject("Spin", ItemShapes.BobbingView(root.Transform));
        spinner.Transform.LocalPosition = new Vector3(0f, CENTRE_HEIGHT, 0f);
        var face = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        // Narrower but thicker than the rim: 0.06 against 0.04 leaves the face 0.01 proud on each
        // side, and the rim shows as a 0.03 ring around it.
        ItemShapes.Part(spinner.Transform, "Face", Meshes.Cylinder, Gold, Vector3.Zero, new Vector3(0.5f, 0.06f, 0.5f)).LocalRotation = face;
        ItemShapes.Part(spinner.Transform, "Rim", Meshes.Cylinder, Rim, Vector3.Zero, new Vector3(0.56f, 0.04f, 0.56f)).LocalRotation = face;
        var coin = root.AddComponent<RND.LootMoney>();
        coin.Setup(spinner.Transform, ItemBursts.Sparkle());
        coin.Setup(RND.LootMoney.MoveTarget.COUNTER, SyncCoinsTextType.SESSION, COIN_AMOUNT);
        coin.RotationSpeed = SPIN_SPEED;
        coin.DropOnStart = false;
        coin.IsJumoOnPickUp = false;
        coin.MoveToPicker = false;
        return root;
    }
}
