/*
 * Builds the window as a tree of scene objects: the gift button at the right edge, its translated
 * label, then Setup, which hands the button to RewardsWindow, and a slide animation for the right
 * side.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Content.Windows;

/// <summary>"UI/Windows/RewardsWindow": the daily button on the right, below the main menu's map button.</summary>
public static class RewardsWindowTemplate
{
    public const string DAILY_BUTTON = "DailyButton";
    public const string DAILY_TERM = "daily_button";

    private const float SIZE = 170f;

    public static SceneObject Build()
    {
        var window = WindowTemplate.Create<RewardsWindow>();
        var root = window.GetComponent<RectTransform>()!;
        var button = root.AddIconButton(DAILY_BUTTON, RewardSprites.Gift.Value, WindowArt.PanelEdge, new Vector2(1f, 0.5f), -60f, -190f, SIZE);
        // Anchored to the button's bottom edge, so it moves with the button; 60 units wider to
        // give translations room.
        var label = button.SceneObject.GetComponent<RectTransform>()!.Child("Label").Anchor(0.5f, 0f).At(0f, -46f).Size(SIZE + 60f, 56f);
        label.AddTerm(DAILY_TERM, 40f).FitWidth();
        window.Setup(button);
        WindowAnimationKit.Animate(window.SceneObject, AnimationType.Right, AnimationType.Right);
        return window.SceneObject;
    }
}
