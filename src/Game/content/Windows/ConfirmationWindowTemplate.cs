/*
 * Builds the purchase dialog from back to front: the dim first, then the panel with its contents,
 * so that the panel lies over the dim. The parts that react or change, namely the two buttons, the
 * picture and the price, are handed to the window through Setup. The window animation is attached
 * last, to the finished object.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Content.Windows;

/// <summary>"UI/Windows/ConfirmationWindow": over a dimmed screen, the item to buy with its price, a buy button and a close button.</summary>
public static class ConfirmationWindowTemplate
{
    private static readonly Vector4 Dim = new(0.08f, 0.04f, 0.14f, 0.6f);

    public static SceneObject Build()
    {
        var window = WindowTemplate.Create<ConfirmationWindow>();
        var root = window.GetComponent<RectTransform>()!;
        // The dim takes the taps meant for the market beneath.
        root.Child("Dim").Stretch().AddImage(Dim);
        var panel = root.AddPanel("Panel", 0f, 0f, 820f, 980f);
        // Moved 30 left and 540 wide, the title ends 240 right of the middle, which leaves 170 of
        // the panel's half width for the close button.
        panel.Child("Title").Anchor(0.5f, 1f).At(-30f, -60f).Size(540f, 110f).AddTerm("market_confirm", 64f).FitWidth();
        var close = panel.AddIconButton("CloseButton", WindowIcons.Cross.Value, WindowArt.Red, new Vector2(1f, 1f), -24f, -24f, 110f);
        var icon = panel.Child("Image").Anchor(0.5f, 0.5f).At(0f, 70f).Size(380f, 380f).AddImage(Vector4.One);
        icon.RaycastTarget = false;
        var priceRow = panel.Child("Price").Anchor(0.5f, 0.5f).At(0f, -190f).Size(400f, 90f);
        priceRow.AddIcon(WindowIcons.Coin.Value, 72f, -110f, 0f).Color = WindowArt.Gold;
        var price = priceRow.Child("Text").Anchor(0.5f, 0.5f).At(40f, 0f).Size(240f, 90f).AddText("0", 70f).FitWidth();
        var buy = panel.AddLabelButton("BuyButton", "market_buy", WindowArt.Green, 0f, -350f, 520f, 150f);
        window.Setup(close, buy, icon, price);
        WindowAnimationKit.Animate(window.SceneObject, AnimationType.Top, AnimationType.Top);
        return window.SceneObject;
    }
}
