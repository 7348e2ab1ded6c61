using System.Numerics;
using Content.Figures;
using Engine.Core;
using Engine.Timeline;

namespace Content.Templates;

/// <summary>
/// "Finishes/BossGates": the gates at the end of a boss level, across the runway, closed by two violet doors. The
/// boss's death starts their check with a win: the heroine stops, the doors swing open on the win timeline and the
/// check ends (its `_onCheckEnded`, which the level binds to the level's victory).
/// </summary>
public static class BossGatesTemplate
{
    /// <summary>Seconds the doors take to open, before the check ends.</summary>
    public const float OPEN_TIME = 1.6f;

    private const float HALF_WIDTH = 3.4f;
    private const float HEIGHT = 4.6f;

    private static readonly Vector4 Stone = HeroinePaint.Rgb(0.96f, 0.9f, 0.82f);
    private static readonly Vector4 Gold = HeroinePaint.Rgb(1f, 0.78f, 0.2f);
    private static readonly Vector4 Door = HeroinePaint.Rgb(0.45f, 0.2f, 0.62f);
    private static readonly Vector4 Trim = HeroinePaint.Rgb(0.9f, 0.16f, 0.3f);

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("BossGates");
        var gates = root.AddComponent<Game.FinishLevels.SecurityCheck>();
        gates.WaitForFinish = true;
        var timeline = new SceneObject("WinTimeline", root.Transform).AddComponent<TimelinePlayer>();
        timeline.Duration = OPEN_TIME;
        gates.WinTimeline = timeline;

        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var z = side * (HALF_WIDTH + 0.3f);
            FinishTemplates.Box(root.Transform, "Pillar", new Vector3(0f, HEIGHT / 2f, z), new Vector3(0.6f, HEIGHT, 0.6f), Stone);
            FinishTemplates.Box(root.Transform, "PillarCap", new Vector3(0f, HEIGHT + 0.15f, z), new Vector3(0.8f, 0.3f, 0.8f), Gold);
            FinishTemplates.Box(root.Transform, "PillarFoot", new Vector3(0f, 0.15f, z), new Vector3(0.8f, 0.3f, 0.8f), Gold);
        }
        FinishTemplates.Box(root.Transform, "Lintel", new Vector3(0f, HEIGHT + 0.5f, 0f), new Vector3(0.7f, 0.5f, (2f * HALF_WIDTH) + 1.6f), Stone);
        FinishTemplates.Box(root.Transform, "Crest", new Vector3(0f, HEIGHT + 1.05f, 0f), new Vector3(0.3f, 0.7f, 1.4f), Gold);
        FinishTemplates.Box(root.Transform, "CrestGem", new Vector3(-0.16f, HEIGHT + 1.05f, 0f), new Vector3(0.05f, 0.35f, 0.35f), Trim);

        var left = DoorOn(root.Transform, "LeftDoor", HALF_WIDTH, -1f);
        var right = DoorOn(root.Transform, "RightDoor", -HALF_WIDTH, 1f);
        root.AddComponent<Game.Boss.GateDoors>().Setup(timeline, left, right);
        ShowDressing.Arena(root.Transform, -22f, -3f, HALF_WIDTH + 3.6f);
        return root;
    }

    // A hinge on the pillar at offset z, with its door reaching to the middle along toward.
    private static Transform DoorOn(Transform root, string name, float z, float toward)
    {
        var hinge = new SceneObject(name, root).Transform;
        hinge.LocalPosition = new Vector3(0f, 0f, z);
        var centre = toward * HALF_WIDTH / 2f;
        FinishTemplates.Box(hinge, "Panel", new Vector3(0f, (HEIGHT - 0.4f) / 2f + 0.05f, centre), new Vector3(0.16f, HEIGHT - 0.4f, HALF_WIDTH - 0.05f), Door);
        FinishTemplates.Box(hinge, "TrimTop", new Vector3(-0.1f, HEIGHT - 0.7f, centre), new Vector3(0.05f, 0.12f, HALF_WIDTH - 0.4f), Gold);
        FinishTemplates.Box(hinge, "TrimBottom", new Vector3(-0.1f, 0.6f, centre), new Vector3(0.05f, 0.12f, HALF_WIDTH - 0.4f), Gold);
        FinishTemplates.Box(hinge, "Star", new Vector3(-0.1f, HEIGHT / 2f, centre), new Vector3(0.05f, 0.7f, 0.7f), Trim).LocalEulerAngles = new Vector3(45f, 0f, 0f);
        return hinge;
    }
}
