/*
 * Builds the turret template as one object tree under a root that carries the range trigger and
 * the turret component. Build first gives the turret its projectile and its range, then lets
 * BuildStall add the scenery, and last adds the throwing mannequin, which needs the finished
 * turret. The stall is made of shapes alone and holds no game logic, so its layout can change
 * without touching the wiring.
 */
using System.Numerics;
using Content.Figures;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>
/// "Track/ClothTurret": a clothes-shop stall with a striped awning and a rail of hanging clothes, a mannequin
/// beside it that throws bundles of clothes along the stall's forward (+Z) at a heroine inside its range.
/// </summary>
public static class TurretTemplate
{
    /// <summary>Radius of the range in which the turret sees the heroine.</summary>
    public const float RANGE = 12f;

    private static readonly Material Wood = new("Stall wood", HeroinePaint.Rgb(0.62f, 0.44f, 0.3f));
    private static readonly Material AwningRed = new("Stall awning red", HeroinePaint.Rgb(0.9f, 0.3f, 0.35f));
    private static readonly Material AwningWhite = new("Stall awning white", HeroinePaint.Rgb(0.97f, 0.95f, 0.9f));
    private static readonly Material Rail = new("Stall rail", HeroinePaint.Rgb(0.75f, 0.75f, 0.8f));
    private static readonly Material[] Clothes =
    [
        new("Stall dress", HeroinePaint.Rgb(0.36f, 0.22f, 0.42f)),
        new("Stall coat", HeroinePaint.Rgb(0.33f, 0.3f, 0.22f)),
        new("Stall shirt", HeroinePaint.Rgb(0.24f, 0.3f, 0.36f)),
    ];

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("ClothTurret");
        var range = root.AddComponent<SphereCollider>();
        range.IsTrigger = true;
        range.Radius = RANGE;
        var turret = root.AddComponent<Game.ClothShopTurret>();
        // The projectile's template is built here and only its component is passed on; it is not
        // parented under this root.
        turret.Setup(ClothProjectileTemplate.Build().GetComponent<Game.ClothProjectile>()!, range);
        BuildStall(root.Transform);

        var thrower = new SceneObject("DollThrower", root.Transform);
        thrower.Transform.LocalPosition = new Vector3(1.1f, 0f, 0.3f);
        MannequinFigure.Build(thrower.Transform, TurretThrowerAnimator.Build());
        // The figure has to be built before this line, because the animator is looked up among the
        // thrower's children.
        thrower.AddComponent<Game.DollThrower>().Setup(turret, thrower.GetComponentInChildren<Engine.Animation.Animator>()!);
        return root;
    }

    // The stall stands behind the turret's origin so the bundles leave from its front.
    private static void BuildStall(Transform root)
    {
        var stall = new SceneObject("Stall", root).Transform;
        // The counter's front face is at 0.4 + 0.25 = 0.65 in the stall, so this shift puts it at
        // z = -0.25, behind the origin.
        stall.LocalPosition = new Vector3(0f, 0f, -0.9f);
        ItemShapes.Part(stall, "Counter", Meshes.Box, Wood, new Vector3(0f, 0.5f, 0.4f), new Vector3(2.2f, 1f, 0.5f));
        foreach (var x in new[] { -1.05f, 1.05f })
        {
            ItemShapes.Part(stall, "FrontPost", Meshes.Box, Wood, new Vector3(x, 1.3f, 0.6f), new Vector3(0.1f, 2.6f, 0.1f));
            ItemShapes.Part(stall, "BackPost", Meshes.Box, Wood, new Vector3(x, 1.3f, -0.6f), new Vector3(0.1f, 2.6f, 0.1f));
        }
        for (var i = 0; i < 6; i++)
        {
            // Stripes are as wide as their spacing, so they meet without gaps: centres run from
            // -0.95 to 0.95 and the edges reach 1.14 either side, just past the posts.
            var stripe = ItemShapes.Part(stall, "Awning " + i, Meshes.Box, i % 2 == 0 ? AwningRed : AwningWhite,
                new Vector3(-0.95f + (i * 0.38f), 2.7f, 0.05f), new Vector3(0.38f, 0.06f, 1.6f));
            stripe.LocalEulerAngles = new Vector3(-12f, 0f, 0f);
        }
        ItemShapes.Part(stall, "Rail", Meshes.Cylinder, Rail, new Vector3(0f, 2.1f, -0.3f), new Vector3(0.04f, 2f, 0.04f)).LocalEulerAngles = new Vector3(0f, 0f, 90f);
        for (var i = 0; i < 5; i++)
        {
            var x = -0.8f + (i * 0.4f);
            ItemShapes.Part(stall, "Hanger " + i, Meshes.Cone, Rail, new Vector3(x, 2.0f, -0.3f), new Vector3(0.3f, 0.08f, 0.06f));
            // The remainder wraps round the three materials, so five garments come out dress,
            // coat, shirt, dress, coat. Each is 0.8 tall about y = 1.55, so its top at 1.95 sits
            // just under the hanger.
            ItemShapes.Part(stall, "Garment " + i, Meshes.Box, Clothes[i % Clothes.Length], new Vector3(x, 1.55f, -0.3f), new Vector3(0.32f, 0.8f, 0.08f));
        }
    }
}
