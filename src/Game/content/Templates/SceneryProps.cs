/*
 * Builds the props that stand beside the track, each put together in code from a few scaled
 * primitive meshes. A public method creates a fresh template root and hangs its parts on it
 * through Part, or through Flat for low things that should cast no shadow; flowers and banners
 * share one builder per shape and differ by name and material. Positions are part centres and
 * scales are full sizes, measured from the root, so a part of height h stands on the ground when
 * its y is h / 2. Calls share nothing but the static materials, so they can be made in any order.
 */
using System.Numerics;
using Engine.Core;
using Content.Figures;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>
/// The scenery beside the runway, one template per kind: origin on the ground, +X along the track, +Z toward the
/// runway. Low-poly shapes on shared materials; nothing here collides or runs.
/// </summary>
public static class SceneryProps
{
    private static readonly Material Stem = Lit("Stem", 0.35f, 0.7f, 0.4f);
    /// <summary>
    /// Banners, the lamp and the umbrella all use this material, so a new colour here changes all
    /// three kinds.
    /// </summary>
    private static readonly Material Post = Lit("Post", 0.88f, 0.88f, 0.92f);
    private static readonly Material DarkPost = Lit("Dark post", 0.2f, 0.18f, 0.26f);
    /// <summary>
    /// Also the heart of every flower, not only the lamp's light.
    /// </summary>
    private static readonly Material LampGlow = Glow("Lamp glow", 1f, 0.95f, 0.7f);
    private static readonly Material Trunk = Lit("Trunk", 0.62f, 0.44f, 0.28f);
    private static readonly Material PalmLeaf = Lit("Palm leaf", 0.2f, 0.68f, 0.32f);
    private static readonly Material Coconut = Lit("Coconut", 0.45f, 0.3f, 0.18f);
    private static readonly Material Canopy = Lit("Umbrella canopy", 1f, 0.4f, 0.42f);
    private static readonly Material Towel = Lit("Towel", 0.3f, 0.75f, 0.95f);
    /// <summary>
    /// Bush uses this too, although the material is named for the hedge.
    /// </summary>
    private static readonly Material Leaves = Lit("Hedge", 0.3f, 0.6f, 0.3f);
    private static readonly Material Blossom = Lit("Hedge blossom", 1f, 0.62f, 0.78f);
    private static readonly Material Needles = Lit("Pine needles", 0.16f, 0.44f, 0.34f);
    private static readonly Material Snow = Lit("Snow", 0.97f, 0.98f, 1f);
    private static readonly Material Carrot = Lit("Carrot", 1f, 0.5f, 0.15f);
    private static readonly Material Coal = Lit("Coal", 0.1f, 0.1f, 0.12f);
    private static readonly Material BedGreen = Lit("Flower bed", 0.34f, 0.62f, 0.4f);
    private static readonly Material BloomYellow = Lit("Bed bloom yellow", 1f, 0.84f, 0.4f);
    private static readonly Material DuneSand = Lit("Dune sand", 0.94f, 0.84f, 0.62f);
    private static readonly Material DuneGrass = Lit("Dune grass", 0.5f, 0.7f, 0.35f);
    private static readonly Material PuddleGlow = Glow("Neon puddle", 0.55f, 0.25f, 0.6f);
    private static readonly Material IceShard = Lit("Ice shard", 0.7f, 0.88f, 1f);

    /// <summary>
    /// The bloom material is made inside the call, unlike the static ones above, so calling twice
    /// gives two separate materials of the same colour.
    /// </summary>
    public static SceneObject FlowerYellow() => Flower("FlowerYellow", Lit("Bloom yellow", 1f, 0.8f, 0.35f));

    public static SceneObject FlowerPink() => Flower("FlowerPink", Lit("Bloom pink", 0.95f, 0.55f, 0.7f));

    public static SceneObject BannerGreen() => Banner("BannerGreen", Lit("Banner green", 0.6f, 0.9f, 0.6f));

    public static SceneObject BannerOrange() => Banner("BannerOrange", Lit("Banner orange", 0.95f, 0.75f, 0.4f));

    /// <summary>
    /// The cloth is unlit here, while the green and orange ones take the scene's light.
    /// </summary>
    public static SceneObject BannerViolet() => Banner("BannerViolet", Glow("Banner violet", 0.75f, 0.45f, 1f));

    private static SceneObject Flower(string name, Material bloom)
    {
        var root = SceneObject.CreateTemplate(name);
        Part(root, "Stem", Meshes.Cylinder, Stem, new Vector3(0f, 0.45f, 0f), new Vector3(0.08f, 0.9f, 0.08f));
        Part(root, "Leaf", Meshes.Sphere, Stem, new Vector3(0f, 0.35f, 0.12f), new Vector3(0.1f, 0.08f, 0.3f));
        Part(root, "Bloom", Meshes.Sphere, bloom, new Vector3(0f, 1f, 0f), new Vector3(0.6f, 0.6f, 0.6f));
        // Set forward so that it shows on the runway side: its front reaches z = 0.22 + 0.11 =
        // 0.33, just past the bloom's radius of 0.3. A smaller offset would hide it inside the
        // bloom.
        Part(root, "Heart", Meshes.Sphere, LampGlow, new Vector3(0f, 1.05f, 0.22f), new Vector3(0.22f, 0.22f, 0.22f));
        return root;
    }

    private static SceneObject Banner(string name, Material cloth)
    {
        var root = SceneObject.CreateTemplate(name);
        Part(root, "Pole", Meshes.Cylinder, Post, new Vector3(0f, 1.6f, 0f), new Vector3(0.1f, 3.2f, 0.1f));
        // Thin along X, so the broad faces look up and down the track to whoever runs along it.
        // The cloth starts at the pole's surface (0.7 - 0.65 = 0.05) and reaches z = 1.35.
        // RunwayLayout stands props 2 units out from the runway's side, so a much wider cloth
        // would hang over the track.
        Part(root, "Cloth", Meshes.Box, cloth, new Vector3(0f, 2.4f, 0.7f), new Vector3(0.08f, 1.2f, 1.3f));
        Part(root, "Bar", Meshes.Box, Post, new Vector3(0f, 3.05f, 0.7f), new Vector3(0.06f, 0.06f, 1.4f));
        return root;
    }

    public static SceneObject Lamp()
    {
        var root = SceneObject.CreateTemplate("Lamp");
        Part(root, "Post", Meshes.Cylinder, Post, new Vector3(0f, 1.5f, 0f), new Vector3(0.15f, 3f, 0.15f));
        Part(root, "Base", Meshes.Cylinder, Post, new Vector3(0f, 0.1f, 0f), new Vector3(0.4f, 0.2f, 0.4f));
        Part(root, "Light", Meshes.Sphere, LampGlow, new Vector3(0f, 3.1f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
        return root;
    }

    public static SceneObject NeonLamp()
    {
        var root = SceneObject.CreateTemplate("NeonLamp");
        Part(root, "Post", Meshes.Box, DarkPost, new Vector3(0f, 1.6f, 0f), new Vector3(0.14f, 3.2f, 0.14f));
        Part(root, "Arm", Meshes.Box, DarkPost, new Vector3(0f, 3.15f, 0.45f), new Vector3(0.1f, 0.1f, 1f));
        // Hangs directly under the arm: its top is at 2.95 + 0.15 = 3.1, the arm's underside.
        Part(root, "Tube", Meshes.Box, Glow("Neon pink", 1f, 0.35f, 0.8f), new Vector3(0f, 2.95f, 0.85f), new Vector3(0.12f, 0.3f, 0.5f));
        // Lies on the post's front face, from z = 0.07, which is half the post's depth, to 0.11.
        // Moved back, it would sink into the post.
        Part(root, "Strip", Meshes.Box, Glow("Neon cyan", 0.35f, 0.95f, 1f), new Vector3(0f, 1.6f, 0.09f), new Vector3(0.06f, 2.6f, 0.04f));
        return root;
    }

    public static SceneObject Palm()
    {
        var root = SceneObject.CreateTemplate("Palm");
        // A trunk of three pieces that lean out a little more each, under a crown of five leaves.
        for (var i = 0; i < 3; i++)
        {
            // Pieces are 1.4 long but only 1.3 apart, so they overlap and hide the joints. The
            // offset grows with i squared (0, -0.12, -0.48) to curve the trunk away from the
            // runway, and each piece is 0.04 thinner than the one below.
            var piece = Part(root, "Trunk " + i, Meshes.Cylinder, Trunk, new Vector3(0f, 0.7f + (i * 1.3f), -0.12f * i * i), new Vector3(0.26f - (i * 0.04f), 1.4f, 0.26f - (i * 0.04f)));
            piece.LocalEulerAngles = new Vector3(-6f * i, 0f, 0f);
        }
        var crown = new SceneObject("Crown", root.Transform).Transform;
        // Set by hand near the upper end of the third trunk piece, not computed from it, so a
        // change to the trunk's lean or height needs a matching change here.
        crown.LocalPosition = new Vector3(0f, 3.9f, -0.5f);
        for (var i = 0; i < 5; i++)
        {
            // An empty pivot at the crown's centre: its yaw swings the leaf around the crown in
            // steps of 360 / 5 = 72 degrees, while the leaf's own 20-degree pitch makes its outer
            // end droop.
            var arm = new SceneObject("Leaf arm " + i, crown).Transform;
            arm.LocalEulerAngles = new Vector3(0f, i * 72f, 0f);
            Part(arm.SceneObject, "Leaf", Meshes.Box, PalmLeaf, new Vector3(0f, -0.2f, 0.8f), new Vector3(0.5f, 0.06f, 1.7f)).LocalEulerAngles = new Vector3(20f, 0f, 0f);
        }
        Part(crown.SceneObject, "Coconut", Meshes.Sphere, Coconut, new Vector3(0.15f, -0.25f, 0.1f), new Vector3(0.3f, 0.3f, 0.3f));
        return root;
    }

    public static SceneObject Umbrella()
    {
        var root = SceneObject.CreateTemplate("Umbrella");
        var pole = Part(root, "Pole", Meshes.Cylinder, Post, new Vector3(0f, 1.2f, 0.1f), new Vector3(0.07f, 2.4f, 0.07f));
        pole.LocalEulerAngles = new Vector3(8f, 0f, 0f);
        // The canopy is a sibling of the pole, so it repeats the pole's 8-degree tilt. Its z
        // follows the leaning pole: 1.25 above the pole's centre adds 1.25 * tan(8°), about 0.18,
        // to 0.1.
        Part(root, "Canopy", Meshes.Cone, Canopy, new Vector3(0f, 2.45f, 0.28f), new Vector3(2.2f, 0.55f, 2.2f)).LocalEulerAngles = new Vector3(8f, 0f, 0f);
        Part(root, "Towel", Meshes.Box, Towel, new Vector3(0f, 0.02f, 0.4f), new Vector3(1.8f, 0.03f, 0.9f));
        return root;
    }

    public static SceneObject Hedge()
    {
        var root = SceneObject.CreateTemplate("Hedge");
        Part(root, "Body", Meshes.Box, Leaves, new Vector3(0f, 0.5f, 0f), new Vector3(2.2f, 1f, 0.8f));
        for (var i = -1; i <= 1; i++)
        {
            // Spheres 0.8 wide at x = -0.7, 0 and 0.7 overlap slightly and end at 1.1, level with
            // the body's ends; their lower halves are buried in it.
            Part(root, "Top " + (i + 1), Meshes.Sphere, Leaves, new Vector3(i * 0.7f, 1.02f, 0f), new Vector3(0.8f, 0.5f, 0.8f));
            Part(root, "Blossom " + (i + 1), Meshes.Sphere, Blossom, new Vector3(i * 0.7f, 0.7f, 0.42f), new Vector3(0.2f, 0.2f, 0.1f));
        }
        return root;
    }

    public static SceneObject Pine()
    {
        var root = SceneObject.CreateTemplate("Pine");
        Part(root, "Trunk", Meshes.Cylinder, Trunk, new Vector3(0f, 0.4f, 0f), new Vector3(0.22f, 0.8f, 0.22f));
        for (var i = 0; i < 3; i++)
        {
            // Tiers narrow upward: 1.7, 1.25, 0.8. Each is 1.1 tall and 0.75 above the last, so
            // they overlap by 0.35.
            var size = 1.7f - (i * 0.45f);
            Part(root, "Tier " + i, Meshes.Cone, Needles, new Vector3(0f, 1.2f + (i * 0.75f), 0f), new Vector3(size, 1.1f, size));
        }
        // Its tip meets the top tier's: 3.05 + 0.2 and 2.7 + 0.55 both give 3.25. Changing the
        // tiers means moving the cap as well.
        Part(root, "Snow cap", Meshes.Cone, Snow, new Vector3(0f, 3.05f, 0f), new Vector3(0.5f, 0.4f, 0.5f));
        return root;
    }

    public static SceneObject Snowman()
    {
        var root = SceneObject.CreateTemplate("Snowman");
        Part(root, "Base", Meshes.Sphere, Snow, new Vector3(0f, 0.45f, 0f), new Vector3(0.95f, 0.9f, 0.95f));
        Part(root, "Body", Meshes.Sphere, Snow, new Vector3(0f, 1.15f, 0f), new Vector3(0.7f, 0.66f, 0.7f));
        Part(root, "Head", Meshes.Sphere, Snow, new Vector3(0f, 1.7f, 0f), new Vector3(0.48f, 0.48f, 0.48f));
        // The quarter turn about X points the cone's tip from up to +Z, so the 0.3 in the scale's
        // Y is the nose's length. Its wide end, at z = 0.17, stays inside the head.
        Part(root, "Nose", Meshes.Cone, Carrot, new Vector3(0f, 1.7f, 0.32f), new Vector3(0.09f, 0.3f, 0.09f)).LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Part(root, "Hat", Meshes.Cylinder, Coal, new Vector3(0f, 2.05f, 0f), new Vector3(0.34f, 0.34f, 0.34f));
        Part(root, "Brim", Meshes.Cylinder, Coal, new Vector3(0f, 1.9f, 0f), new Vector3(0.52f, 0.04f, 0.52f));
        return root;
    }

    public static SceneObject FlowerBed()
    {
        var root = SceneObject.CreateTemplate("FlowerBed");
        Flat(root, "Bed", Meshes.Cylinder, BedGreen, new Vector3(0f, 0.08f, 0f), new Vector3(2.2f, 0.16f, 1.3f));
        Flat(root, "Bloom", TrackMeshes.Gem, Blossom, new Vector3(-0.45f, 0.3f, 0.1f), new Vector3(0.5f, 0.4f, 0.5f));
        Flat(root, "Bloom", TrackMeshes.Gem, BloomYellow, new Vector3(0.45f, 0.3f, -0.1f), new Vector3(0.5f, 0.4f, 0.5f));
        return root;
    }

    public static SceneObject Dune()
    {
        var root = SceneObject.CreateTemplate("Dune");
        // Centred at ground level, so only the upper half shows, a mound 0.55 high.
        Flat(root, "Mound", Meshes.Sphere, DuneSand, new Vector3(0f, 0f, 0f), new Vector3(3.4f, 1.1f, 2f));
        // The foot, at 0.75 - 0.4 = 0.35, is sunk below the mound's surface, which is about 0.51
        // high at this spot.
        Flat(root, "Grass", Meshes.Cone, DuneGrass, new Vector3(0.5f, 0.75f, 0.2f), new Vector3(0.35f, 0.8f, 0.35f));
        return root;
    }

    public static SceneObject NeonPuddle()
    {
        var root = SceneObject.CreateTemplate("NeonPuddle");
        Flat(root, "Puddle", Meshes.Cylinder, PuddleGlow, new Vector3(0f, 0.01f, 0f), new Vector3(1.8f, 0.02f, 1.1f));
        return root;
    }

    public static SceneObject Bush()
    {
        var root = SceneObject.CreateTemplate("Bush");
        // Its lowest point is 0.45 - 0.55 = -0.1, a little below the origin, so the rounded
        // underside does not show as a ball resting on the ground.
        Flat(root, "Leaves", Meshes.Sphere, Leaves, new Vector3(0f, 0.45f, 0f), new Vector3(1.4f, 1.1f, 1.2f));
        Flat(root, "Blossom", TrackMeshes.Gem, Blossom, new Vector3(0.1f, 0.8f, 0.5f), new Vector3(0.34f, 0.3f, 0.34f));
        return root;
    }

    public static SceneObject Drift()
    {
        var root = SceneObject.CreateTemplate("Drift");
        Flat(root, "Drift", Meshes.Sphere, Snow, new Vector3(0f, 0f, 0f), new Vector3(3f, 1f, 1.8f));
        // The lower end, at y = 0.05, is buried in the drift, so the shard seems to grow out of
        // the snow.
        Flat(root, "Ice", Meshes.Cone, IceShard, new Vector3(-0.6f, 0.5f, 0.3f), new Vector3(0.3f, 0.9f, 0.3f));
        return root;
    }

    // Things on the ground are too low for a shadow that would read.
    private static void Flat(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
        => Part(parent, name, mesh, material, position, scale).GetComponent<MeshRenderer>()!.CastShadows = false;

    /// <summary>
    /// Returns the new part's transform so that a caller can tilt it afterwards; a part left alone
    /// stays upright.
    /// </summary>
    private static Transform Part(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
        => ItemShapes.Part(parent.Transform, name, mesh, material, position, scale);

    /// <summary>
    /// Makes a new material at each call, so a colour used by several parts or props belongs in a
    /// static field.
    /// </summary>
    private static Material Lit(string name, float r, float g, float b) => new(name, HeroinePaint.Rgb(r, g, b));

    // Lights and neon read as lit from within, also on the night side.
    private static Material Glow(string name, float r, float g, float b) => new(name, HeroinePaint.Rgb(r, g, b)) { Unlit = true };
}
