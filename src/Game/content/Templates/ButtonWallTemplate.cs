/*
 * Assembles the wall as one object tree: a root with a solid box collider, a panel that can sink
 * into the floor, and a floor button for each wall colour. Build makes the panel first, then the
 * buttons, and last hands the panel, the opening button, the collider and the colours to
 * WallWithButtons. The panel's blend shape weight is the link between opening and movement, since
 * ButtonWallPanelSink reads it after each update and lowers the panel to match. The colour's enum
 * value picks both a button's lane and its material.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>
/// "Track/ButtonWall": a coloured wall across the track (+X) with three floor buttons three units before it,
/// red on the left (+Z), green in the middle and blue on the right (-Z); the blue one opens it.
/// </summary>
public static class ButtonWallTemplate
{
    /// <summary>How far before the wall the buttons lie, and the side distance between button lanes.</summary>
    public const float BUTTON_DISTANCE = 3f;
    public const float LANE_WIDTH = 1.5f;

    public const WallChangeColor.WallCollor RIGHT_COLOUR = WallChangeColor.WallCollor.BLUE;

    private const float WALL_HEIGHT = 3f;
    private const float WALL_THICKNESS = 0.3f;
    /// <summary>
    /// Equals three lanes of LANE_WIDTH, so the outer lanes end flush with the wall's sides; change
    /// the two together.
    /// </summary>
    private const float WALL_WIDTH = 4.5f;
    private const float BUTTON_SIZE = 1.2f;
    private const float BUTTON_HEIGHT = 0.08f;
    private const string PANEL_PIECE = "Panel";

    /// <summary>
    /// Indexed by the numeric value of WallCollor, so the order here must follow the enum's.
    /// </summary>
    private static readonly Material[] WallColours =
    [
        new("Wall red", new Vector4(0.93f, 0.30f, 0.33f, 1f)),
        new("Wall green", new Vector4(0.35f, 0.82f, 0.45f, 1f)),
        new("Wall blue", new Vector4(0.30f, 0.55f, 0.95f, 1f)),
    ];

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("ButtonWall");
        var collider = root.AddComponent<BoxCollider>();
        // The collider sits on the root, so it stays in place when the panel sinks.
        collider.Center = new Vector3(0f, WALL_HEIGHT / 2f, 0f);
        collider.Size = new Vector3(WALL_THICKNESS, WALL_HEIGHT, WALL_WIDTH);
        var panel = AddPanel(root.Transform);
        WallButton? right = null;
        foreach (var colour in Enum.GetValues<WallChangeColor.WallCollor>())
        {
            var button = AddButton(root.Transform, colour);
            if (colour == RIGHT_COLOUR)
                right = button;
        }
        // The loop must have met RIGHT_COLOUR by now, or a null button would be passed on.
        root.AddComponent<WallWithButtons>().Setup([panel], right!, collider, WallColours);
        return root;
    }

    private static WallChangeColor AddPanel(Transform wall)
    {
        var panel = new SceneObject("Panel", wall);
        var shape = panel.AddComponent<SkinnedMesh>();
        shape.AddPiece(PANEL_PIECE, PANEL_PIECE, new Vector3(0f, WALL_HEIGHT / 2f, 0f));
        shape.SetBlendShapeWeight(WallChangeColor.OPEN_SHAPE, 0f);
        var renderer = panel.AddComponent<SkinnedMeshRenderer>();
        renderer.SetPieceMesh(PANEL_PIECE, Meshes.Box).LocalScale = new Vector3(WALL_THICKNESS, WALL_HEIGHT, WALL_WIDTH);
        renderer.CastShadows = true;
        // Sinking by the full height puts the top level with the floor: at weight 50 the panel is
        // 1.5 down, at 100 it is 3 down.
        panel.AddComponent<ButtonWallPanelSink>().Setup(shape, WALL_HEIGHT);
        var changer = panel.AddComponent<WallChangeColor>();
        changer.Setup(renderer);
        return changer;
    }

    private static WallButton AddButton(Transform wall, WallChangeColor.WallCollor colour)
    {
        // Red (0) gives lane 1 and Z 1.5, green (1) gives 0, blue (2) gives -1 and Z -1.5.
        var lane = 1 - (int)colour;
        var button = new SceneObject($"Button {colour}", wall);
        button.Transform.LocalPosition = new Vector3(-BUTTON_DISTANCE, BUTTON_HEIGHT / 2f, lane * LANE_WIDTH);
        var trigger = button.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(BUTTON_SIZE, 1f, BUTTON_SIZE);
        trigger.Center = new Vector3(0f, 0.5f, 0f);
        // The plate is a child so that its flattening scale leaves the trigger's size alone.
        var plate = new SceneObject("Plate", button.Transform);
        plate.Transform.LocalScale = new Vector3(BUTTON_SIZE, BUTTON_HEIGHT, BUTTON_SIZE);
        var renderer = plate.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Box;
        renderer.SharedMaterial = WallColours[(int)colour];
        var particle = button.AddComponent<ParticleSystem>();
        particle.PlayOnAwake = false;
        particle.Loop = false;
        particle.Duration = 0.3f;
        // Over the 0.3 second duration this comes to about 18 particles per play.
        particle.EmissionRate = 60f;
        particle.StartLifetime = 0.6f;
        particle.StartSize = 0.15f;
        particle.StartColor = WallColours[(int)colour].Color;
        var controller = button.AddComponent<WallButton>();
        controller.Setup(colour, particle, null);
        return controller;
    }
}
