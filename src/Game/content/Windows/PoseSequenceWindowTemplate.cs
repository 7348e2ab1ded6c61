using System.Numerics;
using Content.Templates;
using Engine.Core;
using Engine.UI;

namespace Content.Windows;

/// <summary>
/// "UI/Windows/PoseSequenceWindow": the push meter's panel with a pose on every bar, the white outline of the pose
/// on its own colour, and the arrow riding above them.
/// </summary>
public static class PoseSequenceWindowTemplate
{
    private const float ICON_SIZE = 32f;

    // Until the window dresses them from the pose set.
    private static readonly Vector4 BarColor = new(0.5f, 0.5f, 0.55f, 1f);

    public static SceneObject Build()
    {
        var poses = FinishPoseSet.Poses.Value;
        var icons = new Image[poses.PoseCount];
        var window = FinalSequenceMeterWindowTemplate.Meter<Game.PoseSequenceWindow>(
            [.. Enumerable.Repeat(BarColor, icons.Length)],
            (bar, i) =>
            {
                icons[i] = bar.Child("Icon").Anchor(0.5f, 0.5f).Size(ICON_SIZE, ICON_SIZE).AddImage(Vector4.One);
                icons[i].RaycastTarget = false;
            });
        window.Setup(poses, icons);
        return window.SceneObject;
    }
}
