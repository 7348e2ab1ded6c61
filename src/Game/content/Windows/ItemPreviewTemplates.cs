/*
 * Builds the pieces of the market's 3D preview, each made anew on every call. The container is an
 * interface rectangle that carries a 3D stage, on which a holder with the pedestal stands before a
 * painted backdrop. The character preview is a separate template, put together in order: skeleton,
 * body on that skeleton, animation, then the component that changes her skin. The shade is a plain
 * material for whoever shows an item.
 */
using System.Numerics;
using Content.Figures;
using Content.Templates;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using S = Content.Figures.HeroineSkeleton;

namespace Content.Windows;

/// <summary>
/// The market's 3D preview: "UI/ItemPreviews/ItemPreviewContainer", the preview area that fills its parent
/// rectangle, with a stage of a backdrop and a pedestal; "Market/ItemsPreviews/CharacterPreview/CharacterPreview",
/// a turning copy of the heroine that the previewers dress; and "Market/shop_shade", the material of an item
/// shown shaded.
/// </summary>
public static class ItemPreviewTemplates
{
    private const int BACKDROP_SIZE = 64;

    private static readonly Vector4 BackdropTop = HeroinePaint.Rgb(0.98f, 0.78f, 0.88f);
    private static readonly Vector4 BackdropBottom = HeroinePaint.Rgb(0.55f, 0.4f, 0.78f);
    private static readonly Vector4 Glow = HeroinePaint.Rgb(1f, 0.96f, 0.9f);
    private static readonly Vector4 PedestalColor = HeroinePaint.Rgb(0.96f, 0.9f, 1f);
    private static readonly Vector4 PedestalRim = HeroinePaint.Rgb(1f, 0.55f, 0.75f);
    private static readonly Vector4 ShadeColor = HeroinePaint.Rgb(0.16f, 0.12f, 0.24f);

    public static SceneObject BuildContainer()
    {
        var root = SceneObject.CreateTemplate("ItemPreviewContainer");
        root.AddComponent<RectTransform>().Stretch();
        var container = root.AddComponent<ItemPreviewContainer>();
        var stage = new SceneObject("Stage", root.Transform);
        var holder = new SceneObject("Holder", stage.Transform);
        // The rim is wider than the pedestal, 1.5 against 1.35, and sits 0.03 lower, so it shows
        // as a ring around it.
        Part(holder.Transform, "PedestalRim", Meshes.Cylinder, new Material("PreviewPedestalRim", PedestalRim), new Vector3(0f, -0.07f, 0f), new Vector3(1.5f, 0.12f, 1.5f));
        Part(holder.Transform, "Pedestal", Meshes.Cylinder, new Material("PreviewPedestal", PedestalColor), new Vector3(0f, -0.04f, 0f), new Vector3(1.35f, 0.1f, 1.35f));
        var backdropMaterial = new Material("PreviewBackdrop", Vector4.One) { Unlit = true, MainTexture = Backdrop() };
        // Hung on the stage and not on the holder, so that moving or turning the holder leaves it
        // in place.
        var backdrop = Part(stage.Transform, "Backdrop", Meshes.Quad, backdropMaterial, Vector3.Zero, Vector3.One);
        container.Setup(stage.Transform, holder.Transform, backdrop);
        return root;
    }

    public static SceneObject BuildCharacterPreview()
    {
        var root = SceneObject.CreateTemplate("CharacterPreview");
        // The rotator sits on the root and the animator on the visual below, so the two work from
        // different objects.
        root.AddComponent<ShopCharacterRotator>();
        var visual = new SceneObject(HeroineTemplate.VISUAL, root.Transform);
        var skeleton = S.Build(visual.Transform);
        var body = HeroineBody.Build(visual.Transform, skeleton);
        body.CastShadows = false;
        visual.AddComponent<Animator>().Controller = HeroineAnimator.Build();
        visual.AddComponent<HeroineSuitTexture>().Body = body;
        // A missing bone stops the build here with its name in the error, before a null could
        // reach Setup.
        var hairPoint = skeleton.FindBone(S.HAIR_POINT) ?? throw new InvalidOperationException($"The heroine's skeleton has no bone \"{S.HAIR_POINT}\".");
        root.AddComponent<PlayerSkinChanger>().Setup(body, hairPoint, null);
        return root;
    }

    /// <summary>
    /// Unlit and without a texture, so an item in it shows as a flat dark shape whatever the
    /// lights.
    /// </summary>
    public static Material BuildShade() => new("ShopShade", ShadeColor) { Unlit = true };

    /// <summary>
    /// Position and scale are relative to the parent. The transform is returned for callers that
    /// must hand the part on, as with the backdrop.
    /// </summary>
    private static Transform Part(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return part.Transform;
    }

    // A soft vertical gradient with a warm glow behind where she stands.
    private static Sprite Backdrop() => new("PreviewBackdrop", BACKDROP_SIZE, BACKDROP_SIZE, pixels => HeroinePaint.Fill(pixels, BACKDROP_SIZE, BACKDROP_SIZE, static (u, v) =>
    {
        var gradient = Vector4.Lerp(BackdropTop, BackdropBottom, v);
        // Stretching dx by 1.6 narrows the glow: it reaches 0.5 / 1.6 = 0.31 to each side but 0.5
        // up and down.
        var dx = (u - 0.5f) * 1.6f;
        var dy = v - 0.55f;
        // Falls from 1 at the centre to 0 at a distance of 0.5. Without the Max, values beyond
        // that would be negative and, once squared below, would brighten the corners again.
        var glow = MathF.Max(0f, 1f - MathF.Sqrt((dx * dx) + (dy * dy)) / 0.5f);
        // Squaring softens the edge: the blend is 0.55 at the centre and 0.55 * 0.25 = 0.14
        // halfway out.
        return Vector4.Lerp(gradient, Glow, 0.55f * glow * glow);
    }));
}
