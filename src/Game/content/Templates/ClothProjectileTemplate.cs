using System.Numerics;
using Content.Figures;
using Engine.Core;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>
/// "Track/ClothProjectile": a tumbling bundle of drab old clothes thrown by the turret; it is a bad score
/// item, so catching one puts a piece of clothing back on the heroine.
/// </summary>
public static class ClothProjectileTemplate
{
    /// <summary>Height of the bundle above the projectile's origin (the turret's foot).</summary>
    public const float HEIGHT = 1.1f;

    private const float RADIUS = 0.4f;

    private static readonly Material Jumper = new("Bundle jumper", HeroinePaint.Rgb(0.36f, 0.22f, 0.42f));
    private static readonly Material Trousers = new("Bundle trousers", HeroinePaint.Rgb(0.33f, 0.3f, 0.22f));
    private static readonly Material Sock = new("Bundle sock", HeroinePaint.Rgb(0.24f, 0.24f, 0.28f));

    public static SceneObject Build()
    {
        var root = BadProjectileRoot.Create("ClothProjectile", RADIUS, new Vector3(0f, HEIGHT, 0f));
        root.AddComponent<Game.ClothProjectile>();

        var view = new SceneObject("View", root.Transform);
        view.Transform.LocalPosition = new Vector3(0f, HEIGHT, 0f);
        view.AddComponent<Game.ProjectileRandomRotation>();
        ItemShapes.Part(view.Transform, "Jumper", Meshes.Box, Jumper, Vector3.Zero, new Vector3(0.5f, 0.22f, 0.4f));
        ItemShapes.Part(view.Transform, "Sleeve", Meshes.Capsule, Jumper, new Vector3(0.28f, 0.02f, 0.05f), new Vector3(0.12f, 0.2f, 0.12f)).LocalEulerAngles = new Vector3(0f, 0f, 70f);
        ItemShapes.Part(view.Transform, "Trousers", Meshes.Box, Trousers, new Vector3(0f, 0.15f, 0f), new Vector3(0.42f, 0.12f, 0.36f)).LocalEulerAngles = new Vector3(0f, 25f, 0f);
        ItemShapes.Part(view.Transform, "Leg", Meshes.Capsule, Trousers, new Vector3(-0.2f, 0.16f, 0.2f), new Vector3(0.1f, 0.2f, 0.1f)).LocalEulerAngles = new Vector3(80f, 0f, 0f);
        ItemShapes.Part(view.Transform, "Sock", Meshes.Capsule, Sock, new Vector3(0.05f, -0.14f, -0.2f), new Vector3(0.08f, 0.14f, 0.08f)).LocalEulerAngles = new Vector3(0f, 0f, 90f);
        return root;
    }
}
