using System.Numerics;
using Content.Figures;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using static Game.ProgressItemAutoScore.Type;

namespace Content.Templates;

/// <summary>
/// "Track/ChoiceGate": two arcs side by side across the 6-unit runway, each over one half, with a large
/// upper-case label above it and its side's item floating inside it.
/// </summary>
public static class ChoiceGateTemplate
{
    private const float LANE_WIDTH = 3f;
    private const float ARC_HEIGHT = 2.8f;
    private const float POST_WIDTH = 0.15f;
    private const float LABEL_SIZE = 0.6f;
    private const float ITEM_HEIGHT = 1.5f;
    private const float ITEM_SCALE = 1.3f;

    // Localization terms of content/localization/gates.json; the gate shows them translated, in upper case.
    internal static readonly (string Good, string Bad)[] Terms = [("gate_sweet", "gate_greasy"), ("gate_fresh", "gate_junk"), ("gate_fit", "gate_lazy"), ("gate_glam", "gate_messy")];

    private static readonly Material Post = new("Gate post", HeroinePaint.Rgb(0.95f, 0.95f, 0.97f));

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("ChoiceGate");
        var goodSide = -LANE_WIDTH / 2f;
        var badSide = LANE_WIDTH / 2f;
        var goodText = Arc(root.Transform, "GoodArc", goodSide, GOOD);
        var badText = Arc(root.Transform, "BadArc", badSide, BAD);
        var goodPos = Anchor(root.Transform, "GoodItemPos", goodSide);
        var badPos = Anchor(root.Transform, "BadItemPos", badSide);
        var goodIcon = Icon("GoodIcon", ItemShapes.Strawberry);
        var badIcon = Icon("BadIcon", ItemShapes.SpikyBall);
        var pairs = Array.ConvertAll(Terms, terms => new ArcGroup.ItemInfo { GoodItem = goodIcon, GoodTextInfo = terms.Good, BadItem = badIcon, BadTextInfo = terms.Bad });
        root.AddComponent<ArcGroup>().Setup(pairs, goodText, badText, goodPos, badPos);
        return root;
    }

    // An arc over one lane: a trigger across it, two posts, a bar, a tinted panel and the label above.
    private static TextMesh Arc(Transform gate, string name, float z, Game.ProgressItemAutoScore.Type type)
    {
        var obj = new SceneObject(name, gate);
        obj.Transform.LocalPosition = new Vector3(0f, 0f, z);
        var trigger = obj.AddComponent<BoxCollider>();
        trigger.Center = new Vector3(0f, ARC_HEIGHT / 2f, 0f);
        trigger.Size = new Vector3(0.4f, ARC_HEIGHT, LANE_WIDTH - 0.2f);
        trigger.IsTrigger = true;
        var arc = obj.AddComponent<Game.ScoreArc>();
        arc.ScoreType = type;
        var view = new SceneObject("View", obj.Transform).Transform;
        arc.objView = view.SceneObject;
        var postZ = (LANE_WIDTH / 2f) - POST_WIDTH;
        MeshRenderer[] frame =
        [
            Renderer(ItemShapes.Part(view, "Post L", Meshes.Cylinder, Post, new Vector3(0f, ARC_HEIGHT / 2f, -postZ), new Vector3(POST_WIDTH, ARC_HEIGHT, POST_WIDTH))),
            Renderer(ItemShapes.Part(view, "Post R", Meshes.Cylinder, Post, new Vector3(0f, ARC_HEIGHT / 2f, postZ), new Vector3(POST_WIDTH, ARC_HEIGHT, POST_WIDTH))),
            Renderer(ItemShapes.Part(view, "Bar", Meshes.Box, Post, new Vector3(0f, ARC_HEIGHT, 0f), new Vector3(0.25f, 0.25f, LANE_WIDTH - 0.1f))),
        ];
        var panel = Renderer(ItemShapes.Part(view, "Panel", Meshes.Box, Post, new Vector3(0f, ARC_HEIGHT / 2f, 0f), new Vector3(0.05f, ARC_HEIGHT - 0.2f, (2f * postZ) - POST_WIDTH)));
        panel.CastShadows = false;
        var labelObj = new SceneObject("Label", view);
        labelObj.Transform.LocalPosition = new Vector3(-0.2f, ARC_HEIGHT + 0.55f, 0f);
        // Read from the runway, which looks along +X.
        labelObj.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var label = labelObj.AddComponent<TextMesh>();
        label.CharacterSize = LABEL_SIZE;
        obj.AddComponent<ArcSideColors>().Setup(arc, frame, panel, label);
        return label;
    }

    private static Transform Anchor(Transform gate, string name, float z)
    {
        var anchor = new SceneObject(name, gate).Transform;
        anchor.LocalPosition = new Vector3(0f, ITEM_HEIGHT - (0.7f * ITEM_SCALE), z);
        anchor.LocalScale = new Vector3(ITEM_SCALE);
        return anchor;
    }

    // The look of a side's item alone: it shows the choice and pays nothing itself.
    private static SceneObject Icon(string name, Action<Transform> shape)
    {
        var icon = SceneObject.CreateTemplate(name);
        shape(ItemShapes.BobbingView(icon.Transform));
        return icon;
    }

    private static MeshRenderer Renderer(Transform part) => part.GetComponent<MeshRenderer>()!;
}
