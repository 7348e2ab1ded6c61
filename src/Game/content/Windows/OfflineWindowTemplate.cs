/*
 * Assembles the offline reward window from a dimmed backdrop, the earnings panel, the title ribbon
 * and a collect section that CollectSectionTemplate builds. Only the section and the coin text are
 * handed to OfflineWindow.Setup; the rest is fixed decoration.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Content.Windows;

/// <summary>"UI/Windows/OfflineWindow": a welcome-back ribbon, a panel with the coins earned while away, and the collect offer.</summary>
public static class OfflineWindowTemplate
{
    public const string TITLE_TERM = "offline_reward";
    public const string EARNED_TERM = "offline_earned";

    private static readonly Vector4 Dim = new(0.08f, 0.04f, 0.14f, 0.7f);

    public static SceneObject Build()
    {
        var window = WindowTemplate.Create<OfflineWindow>();
        var root = window.GetComponent<RectTransform>()!;
        // Added first, so that it is drawn behind the panel, the ribbon and the offer.
        root.Child("Dim").Stretch().AddImage(Dim);
        var panel = root.AddPanel("Earned", 0f, 220f, 860f, 500f);
        panel.Child("Text").Anchor(0.5f, 1f).At(0f, -40f).Size(780f, 90f).AddTerm(EARNED_TERM, 52f).FitWidth();
        var icon = panel.Child("Coins").Anchor(0.5f, 0.5f).At(0f, 0f).Size(200f, 200f).AddImage(Vector4.One);
        icon.Sprite = RewardSprites.CoinsLarge.Value;
        icon.RaycastTarget = false;
        var coins = panel.Child("CoinsEarn").Anchor(0.5f, 0f).At(0f, 24f).Size(700f, 120f).AddText("+0", 100f);
        coins.Color = WindowArt.Gold;
        coins.FitWidth();
        var title = root.Child("Title").Anchor(0.5f, 1f).At(0f, -300f).Size(940f, 180f);
        title.AddImage(WindowArt.Gold, 90f).RaycastTarget = false;
        title.Child("Text").Stretch(16f).AddTerm(TITLE_TERM, 88f).FitWidth();
        var section = CollectSectionTemplate.Build(root.Transform);
        // Build only names the parent, so the place is set here: centred 330 below the middle,
        // under the panel, which spans from 470 above the middle to 30 below it.
        section.SceneObject.GetComponent<RectTransform>()!.Anchor(0.5f, 0.5f).At(0f, -330f);
        window.Setup(section, coins);
        WindowAnimationKit.Animate(window.SceneObject, AnimationType.Top, AnimationType.Bottom);
        return window.SceneObject;
    }
}
