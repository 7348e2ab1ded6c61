using System.Numerics;
using Content.Figures;
using Engine.Core;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>
/// "Track/BossProjectile": a spiky ball of dark goo that the boss lobs; it is a bad score item all the way, and
/// where it lands it leaves a splat and stays, hovering over it. A target mark on the runway shows where it will come down.
/// </summary>
public static class BossProjectileTemplate
{
    /// <summary>Radius of the goo ball's trigger, round its centre (the projectile's origin).</summary>
    public const float RADIUS = 0.55f;

    private const float VIEW_DROP = 0.91f;
    private const float SPLAT_DROP = 1.27f;

    private static readonly Material Splat = new("Goo splat", HeroinePaint.Rgb(0.3f, 0.12f, 0.4f));
    private static readonly Material Drop = new("Goo drop", HeroinePaint.Rgb(0.5f, 0.85f, 0.25f));
    private static readonly Material MarkRing = new("Landing ring", new Vector4(1f, 0.25f, 0.2f, 0.85f)) { Transparent = true, Unlit = true };
    private static readonly Material MarkFill = new("Landing fill", new Vector4(1f, 0.55f, 0.2f, 0.6f)) { Transparent = true, Unlit = true };
    private static readonly Material MarkCentre = new("Landing centre", new Vector4(1f, 1f, 1f, 0.9f)) { Transparent = true, Unlit = true };

    public static SceneObject Build()
    {
        var root = BadProjectileRoot.Create("BossProjectile", RADIUS, Vector3.Zero);

        var spin = new SceneObject("Spin", root.Transform);
        spin.AddComponent<Game.ProjectileRandomRotation>();
        var view = new SceneObject("View", spin.Transform).Transform;
        view.LocalPosition = new Vector3(0f, -VIEW_DROP, 0f);
        view.LocalScale = new Vector3(1.3f, 1.3f, 1.3f);
        ItemShapes.SpikyBall(view);

        var splat = new SceneObject("Splat", root.Transform);
        splat.Transform.LocalPosition = new Vector3(0f, -SPLAT_DROP, 0f);
        ItemShapes.Part(splat.Transform, "Puddle", Meshes.Cylinder, Splat, Vector3.Zero, new Vector3(1.5f, 0.01f, 1.2f)).GetComponent<MeshRenderer>()!.CastShadows = false;
        ItemShapes.Part(splat.Transform, "Lobe", Meshes.Cylinder, Splat, new Vector3(0.6f, 0f, 0.5f), new Vector3(0.6f, 0.012f, 0.5f)).GetComponent<MeshRenderer>()!.CastShadows = false;
        ItemShapes.Part(splat.Transform, "Drop0", Meshes.Sphere, Drop, new Vector3(-0.8f, 0.04f, -0.3f), new Vector3(0.2f, 0.08f, 0.2f));
        ItemShapes.Part(splat.Transform, "Drop1", Meshes.Sphere, Drop, new Vector3(0.3f, 0.04f, -0.75f), new Vector3(0.16f, 0.07f, 0.16f));
        splat.SetActive(false);

        var fly = BossEffects.Trail(root.Transform);
        var land = BossEffects.Splash(root.Transform);
        land.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        var projectile = root.AddComponent<ProjectileOnLandParticles>();
        projectile.Setup(splat, fly, land);
        projectile.Setup(BuildMark(root.Transform));
        return root;
    }

    // A red ring on the runway with a disc that fills it as the goo comes down.
    private static Game.Boss.LandingMark BuildMark(Transform parent)
    {
        var mark = new SceneObject("LandingMark", parent);
        var ring = ItemShapes.Part(mark.Transform, "Ring", Meshes.Cylinder, MarkRing, Vector3.Zero, new Vector3(1.6f, 0.008f, 1.6f));
        var fill = ItemShapes.Part(mark.Transform, "Fill", Meshes.Cylinder, MarkFill, new Vector3(0f, 0.01f, 0f), new Vector3(1.35f, 0.008f, 1.35f));
        ItemShapes.Part(mark.Transform, "Centre", Meshes.Cylinder, MarkCentre, new Vector3(0f, 0.02f, 0f), new Vector3(0.22f, 0.008f, 0.22f));
        foreach (var part in mark.GetComponentsInChildren<MeshRenderer>())
            part.CastShadows = false;
        var landing = mark.AddComponent<Game.Boss.LandingMark>();
        landing.Setup(fill, ring);
        return landing;
    }
}
