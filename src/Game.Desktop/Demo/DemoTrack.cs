/*
 * Lays out the static half of the demo scene: ground, runway, then edge strips, marks and lamps
 * mirrored on both sides, then flowers and boxes scattered beyond them. Objects are made through
 * Part, which DemoActors uses too. Random choices come from the one Random passed in, so a seed
 * repeats its layout as long as the number and order of draws stay the same.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Desktop.Demo;

/// <summary>The runway along +X on a darker ground, its edge marks, and the props beside it: lamps, flowers and boxes.</summary>
internal static class DemoTrack
{
    /// <summary>
    /// DemoRunner wraps at Length - 20, so she reaches x = 282 at most and turns back before the
    /// finish sign at 290.
    /// </summary>
    public const float Length = 300f;
    public const float HalfWidth = 4f;

    private const float MarkSpacing = 5f;
    private const float LampSpacing = 10f;
    private const int FlowerCount = 90;
    private const int BoxCount = 160;

    public static void Build(DemoArt art, Random random)
    {
        Part("Ground", Meshes.Plane, art.Ground, new Vector3(Length / 2f, 0f, 0f), new Vector3(44f, 1f, 14f));
        // Thin, so that the blob shadows on the ground plane (y = 0) lie on top of it.
        Part("Runway", Meshes.Box, art.Runway, new Vector3(Length / 2f, 0.01f, 0f), new Vector3(Length, 0.02f, HalfWidth * 2f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Part("EdgeStrip", Meshes.Box, art.Edge, new Vector3(Length / 2f, 0.06f, side * (HalfWidth - 0.2f)), new Vector3(Length, 0.12f, 0.25f));
            var marks = 0;
            // Starting half a step in centres the row: 60 marks a side, from 2.5 to 297.5,
            // alternating white and gold.
            for (var x = MarkSpacing / 2f; x < Length; x += MarkSpacing)
            {
                var material = marks++ % 2 == 0 ? art.Edge : art.EdgeGold;
                Part("EdgeMark", Meshes.Box, material, new Vector3(x, 0.07f, side * (HalfWidth + 0.3f)), new Vector3(2f, 0.14f, 0.35f));
            }
            // Gives 30 lamps a side, from x = 5 to 295.
            for (var x = LampSpacing / 2f; x < Length; x += LampSpacing)
                Lamp(art, new Vector3(x, 0f, side * (HalfWidth + 1.5f)));
        }
        // Flowers stand 6.5 to 13 units from the centre line, clear of the runway edge at 4 and
        // the lamps at 5.5.
        for (var i = 0; i < FlowerCount; i++)
            Flower(art, new Vector3(Next(random, 0f, Length), 0f, Side(random) * Next(random, HalfWidth + 2.5f, HalfWidth + 9f)), random);
        for (var i = 0; i < BoxCount; i++)
        {
            // Drawn before the position because half of it is the height of the centre, which
            // rests the box on y = 0.
            var size = Next(random, 0.6f, 1.5f);
            var position = new Vector3(Next(random, 0f, Length), size / 2f, Side(random) * Next(random, HalfWidth + 3f, HalfWidth + 12f));
            var box = Part("Box", Meshes.Box, Pastel(art, random), position, new Vector3(size));
            box.Transform.Rotation = Rotations.Euler(0f, Next(random, 0f, 90f), 0f);
            box.GetComponent<MeshRenderer>()!.CastShadows = true;
        }
    }

    /// <summary>An object drawing one mesh.</summary>
    public static SceneObject Part(string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Transform? parent = null)
    {
        // Without a parent the local position and scale are also the world ones. The object is
        // returned so that callers can add a layer, shadows or behaviours.
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return obj;
    }

    private static void Lamp(DemoArt art, Vector3 foot)
    {
        // The pole's centre is at half its height, so its base meets the foot.
        Part("LampPole", Meshes.Cylinder, art.Pole, foot + new Vector3(0f, 2f, 0f), new Vector3(0.15f, 4f, 0.15f));
        Part("LampHead", Meshes.Sphere, art.LampGlow, foot + new Vector3(0f, 4.2f, 0f), new Vector3(0.6f));
    }

    private static void Flower(DemoArt art, Vector3 foot, Random random)
    {
        // Drawn before the bloom's colour; swapping the two would change what a seed produces.
        var height = Next(random, 0.5f, 1.1f);
        Part("FlowerStem", Meshes.Cylinder, art.Stem, foot + new Vector3(0f, height / 2f, 0f), new Vector3(0.08f, height, 0.08f));
        Part("FlowerBloom", Meshes.Sphere, Pastel(art, random), foot + new Vector3(0f, height + 0.15f, 0f), new Vector3(0.5f, 0.35f, 0.5f));
    }

    private static Material Pastel(DemoArt art, Random random) => art.PastelMaterials[random.Next(art.PastelMaterials.Length)];

    /// <summary>
    /// NextDouble stays below 1, but the cast to float can round up to 1, so max itself can come
    /// back.
    /// </summary>
    private static float Next(Random random, float min, float max) => min + ((float)random.NextDouble() * (max - min));

    private static float Side(Random random) => random.Next(2) == 0 ? -1f : 1f;
}
