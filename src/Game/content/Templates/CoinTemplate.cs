/*
 * Builds the coin template from two concentric cylinders under one "Design" child, which is handed
 * to the LootCoin on the root.
 */
using System.Numerics;
using Content.Figures;
using Engine.Core;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>"Objects/Loot/Coin": a light gold coin standing on its edge, with a raised rim.</summary>
public static class CoinTemplate
{
    private static readonly Material Gold = new("Coin gold", HeroinePaint.Rgb(1f, 0.8f, 0.22f)) { Unlit = true };
    private static readonly Material Rim = new("Coin rim", HeroinePaint.Rgb(0.9f, 0.6f, 0.1f));

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("Coin");
        var design = new SceneObject("Design", root.Transform).Transform;
        // A quarter turn about X lays the cylinders' Y axis along Z, so the flat faces look along
        // Z; the Y scale stays the thickness.
        var face = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var body = ItemShapes.Part(design, "Face", Meshes.Cylinder, Gold, Vector3.Zero, new Vector3(0.5f, 0.06f, 0.5f));
        body.LocalRotation = face;
        // Wider but thinner than the face (0.56 against 0.5, 0.04 against 0.06), so it shows round
        // the edge without covering the gold.
        var rim = ItemShapes.Part(design, "Rim", Meshes.Cylinder, Rim, Vector3.Zero, new Vector3(0.56f, 0.04f, 0.56f));
        rim.LocalRotation = face;
        root.AddComponent<LootCoin>().Setup(design);
        return root;
    }
}
