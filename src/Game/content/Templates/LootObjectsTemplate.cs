using System.Numerics;
using Content.Figures;
using Engine.Core;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>"Track/LootObjects": a hidden handful of spinning pink gems that, when spawned, burst into the air and fly into the heroine, filling her score.</summary>
public static class LootObjectsTemplate
{
    private const int GEMS = 12;
    private const float GEM_SPIN = 240f;

    private static readonly Material Gem = new("Loot gem", HeroinePaint.Rgb(1f, 0.45f, 0.75f)) { Unlit = true };

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("LootObjects");
        var pool = new SceneObject("Pool", root.Transform).Transform;
        var gem = SceneObject.CreateTemplate("Gem");
        var view = ItemShapes.Part(gem.Transform, "View", Meshes.Sphere, Gem, new Vector3(0f, 1f, 0f), new Vector3(0.3f, 0.42f, 0.3f));
        view.SceneObject.AddComponent<RotatableObject>().Setup(Vector3.UnitY, GEM_SPIN);
        root.AddComponent<LootObjects>().Setup(gem, GEMS, pool);
        return root;
    }
}
