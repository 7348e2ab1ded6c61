/*
 * Builds a timed offer card without a dim, so the screen around it stays uncovered. The card,
 * title and bar ignore pointers, leaving the button to take the taps. Setup gives the window the
 * button, the seconds to show and the bar's filling.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Content.Windows;

/// <summary>"UI/Windows/DressOfReward": a dark card above the heroine with a gold video button, with the offer's line and a bar that runs out under it.</summary>
public static class DressOfRewardTemplate
{
    private const float SHOW_SECONDS = 6f;
    private static readonly Vector4 BarBack = new(0.12f, 0.1f, 0.2f, 0.7f);

    public static SceneObject Build()
    {
        var window = WindowTemplate.Create<Game.DressOfReward>();
        var root = window.GetComponent<RectTransform>()!;
        var offer = root.Child("Offer").Anchor(0.5f, 0f).At(90f, 1180f).Size(800f, 400f);
        offer.AddImage(BarBack, 40f).RaycastTarget = false;
        var title = offer.Child("Title").Anchor(0.5f, 1f).At(0f, -70f).Size(740f, 100f).AddTerm("dress_off_offer", 58f).FitWidth();
        title.RaycastTarget = false;
        var button = offer.AddLabelButton("Button", "with_video", WindowArt.Gold, 0f, -30f, 600f, 150f, WindowIcons.Play.Value);
        var bar = offer.Child("Timer").Anchor(0.5f, 0f).At(0f, 55f).Size(600f, 36f);
        // The same translucent colour lies on the card already, so the track comes out darker: two
        // layers of 0.7 cover 1 - 0.3 * 0.3 = 0.91.
        bar.AddImage(BarBack, 18f).RaycastTarget = false;
        var filler = bar.Child("Fill").Stretch(6f).AddImage(WindowArt.Gold, 12f);
        // A filled image can be cut short by its fill amount, while its rectangle stays the same.
        filler.Type = ImageType.Filled;
        filler.FillMethod = FillMethod.Horizontal;
        filler.RaycastTarget = false;
        window.Setup(button, SHOW_SECONDS, filler);
        return window.SceneObject;
    }
}
