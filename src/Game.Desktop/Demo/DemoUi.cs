/*
 * Builds the demo's menu in one pass: a canvas, then the coin counter, level title, progress bar
 * and score bar, then the bottom panel with its outfits, stars and buttons. Panel, Icon and Label
 * each create one element and go through Rect for its placement. The figures shown are fixed,
 * except the coin text, which the play button's listener rewrites on each click.
 */
using System.Globalization;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Desktop.Demo;

/// <summary>
/// A menu over the scene: the coin counter, the level and its progress, the score bar on the left,
/// and a rounded panel with texts, outfit icons and a button that clicks and pays out.
/// </summary>
internal static class DemoUi
{
    private static readonly Vector4 White = Vector4.One;
    private static readonly Vector4 Shade = new(0.1f, 0.08f, 0.15f, 0.55f);
    private static readonly Vector4 Ink = new(0.25f, 0.18f, 0.3f, 1f);
    private static readonly Vector4 Green = new(0.35f, 0.8f, 0.45f, 1f);
    private static readonly Vector4 Outline = new(0.15f, 0.1f, 0.2f, 0.9f);

    public static void Build(DemoArt art)
    {
        var canvasObject = new SceneObject("Canvas");
        canvasObject.AddComponent<RectTransform>();
        var canvas = canvasObject.AddComponent<Canvas>().Transform;

        // Anchor and pivot are both the top right corner, so the offset is a plain 48 unit margin
        // from the canvas corner. A radius of 55, half the height, rounds the ends fully.
        var coins = Panel(canvas, "Coins", new Vector2(1f, 1f), new Vector2(-48f, -48f), new Vector2(300f, 110f), Shade, 55f, new Vector2(1f, 1f));
        Icon(coins.Transform, "CoinIcon", art.CoinIcon, new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(80f, 80f));
        // Kept in a variable for the click listener below. The 180 wide box is centred 130 in from
        // the right edge, so the digits end 40 units inside the panel and grow to the left.
        var coinText = Label(coins.Transform, "CoinText", "340", 60f, TextAnchor.MiddleRight, new Vector2(1f, 0.5f), new Vector2(-130f, 0f), new Vector2(180f, 90f));

        Label(canvas, "Level", "LEVEL 4", 72f, TextAnchor.MiddleCenter, new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(600f, 100f));
        var progress = Panel(canvas, "Progress", new Vector2(0.5f, 1f), new Vector2(0f, -190f), new Vector2(520f, 36f), Shade, 18f);
        // The left pivot pins the left edge, so a new width would extend the fill to the right
        // only. Its offset of 6 matches the gap above and below, (36 - 24) / 2.
        Panel(progress.Transform, "ProgressFill", new Vector2(0f, 0.5f), new Vector2(6f, 0f), new Vector2(300f, 24f), Green, 12f, new Vector2(0f, 0.5f));
        // Dot centres run from 60 to 460, evenly about the middle of the 520 wide bar. The fill
        // ends at 306, so it reaches past the first three.
        for (var i = 0; i < 5; i++)
            Panel(progress.Transform, "ProgressDot", new Vector2(0f, 0.5f), new Vector2(60f + (i * 100f), 0f), new Vector2(14f, 14f), White, 7f);

        var bar = Panel(canvas, "ScoreBar", new Vector2(0f, 0.5f), new Vector2(48f, 200f), new Vector2(70f, 700f), Shade, 35f, new Vector2(0f, 0.5f));
        for (var i = 0; i < 8; i++)
        {
            // The five lit steps shift from pink (1, 0.5, 0.7) at the bottom to orange (1, 0.82,
            // 0.3); the three above are faint white.
            var color = i < 5 ? new Vector4(1f, 0.5f + (i * 0.08f), 0.7f - (i * 0.1f), 1f) : new Vector4(1f, 1f, 1f, 0.35f);
            // Steps are anchored to the bar's bottom, with centres from 50 to 610. A pitch of 80
            // for a height of 64 leaves gaps of 16.
            Panel(bar.Transform, "ScoreStep", new Vector2(0.5f, 0f), new Vector2(0f, 50f + (i * 80f)), new Vector2(46f, 64f), color, 20f);
        }
        // Centred 50 above the bar's top, so the 90 tall icon clears it by 5.
        Icon(bar.Transform, "Crown", art.Star, new Vector2(0.5f, 1f), new Vector2(0f, 50f), new Vector2(90f, 90f));

        var panel = Panel(canvas, "Panel", new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(940f, 560f), new Vector4(1f, 0.97f, 0.98f, 0.94f), 40f, new Vector2(0.5f, 0f));
        var p = panel.Transform;
        Label(p, "Title", "RUNWAY RUSH", 84f, TextAnchor.MiddleCenter, new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(880f, 110f), Ink, 0f);
        Label(p, "Subtitle", "Hold and drag to run. Grab the good looks!", 40f, TextAnchor.MiddleCenter, new Vector2(0.5f, 1f), new Vector2(0f, -165f), new Vector2(880f, 60f), Ink, 0f);
        for (var i = 0; i < 6; i++)
        {
            // Six slots centred from -375 to 375 stay symmetric about the panel's middle; changing
            // the count means changing the start too.
            var slot = Panel(p, "Outfit", new Vector2(0.5f, 1f), new Vector2(-375f + (i * 150f), -280f), new Vector2(120f, 120f), new Vector4(0.93f, 0.88f, 0.95f, 1f), 28f);
            Icon(slot.Transform, "OutfitIcon", i % 2 == 0 ? art.Heart : art.Star, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80f, 80f));
        }
        // Ten stars run from -270 to 270; the first seven keep their own colour under a white tint
        // and the last three are greyed.
        for (var i = 0; i < 10; i++)
            Icon(p, "Star", art.Star, new Vector2(0.5f, 1f), new Vector2(-270f + (i * 60f), -380f), new Vector2(48f, 48f)).Color = i < 7 ? White : new Vector4(0.6f, 0.6f, 0.65f, 0.6f);

        // Spans -110 ± 220, so it ends at 110, 40 units before the shop button begins at 150.
        var play = Panel(p, "PlayButton", new Vector2(0.5f, 0f), new Vector2(-110f, 90f), new Vector2(440f, 130f), Green, 40f);
        Label(play.Transform, "PlayText", "PLAY", 70f, TextAnchor.MiddleCenter, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420f, 120f));
        var shop = Panel(p, "ShopButton", new Vector2(0.5f, 0f), new Vector2(250f, 90f), new Vector2(200f, 100f), new Vector4(0.75f, 0.7f, 0.85f, 1f), 30f);
        Label(shop.Transform, "ShopText", "SHOP", 44f, TextAnchor.MiddleCenter, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(190f, 90f));

        var sound = play.SceneObject.AddComponent<AudioSource>();
        // The source is given no clip of its own and sounds only through PlayOneShot in the
        // listener.
        sound.PlayOnAwake = false;
        // Captured by the listener, so it keeps its value between clicks. It must start at the
        // number in the coin label, or the first click would jump instead of showing 350.
        var balance = 340;
        var button = play.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(() =>
        {
            sound.PlayOneShot(art.Click);
            balance += 10;
            coinText.Content = balance.ToString(CultureInfo.InvariantCulture);
        });
    }

    /// <summary>
    /// A radius of half the height gives round ends, and on a square a circle, as with the 14 unit
    /// dots. Without a pivot the position refers to the element's centre.
    /// </summary>
    private static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector4 color, float radius, Vector2? pivot = null)
    {
        var image = Rect(parent, name, anchor, position, size, pivot).SceneObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    private static Image Icon(Transform parent, string name, Sprite sprite, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = Rect(parent, name, anchor, position, size, null).SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        // Keeps the icon from catching pointer hits meant for what lies beneath it.
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// The colour is nullable because a Vector4 field cannot be a default argument; null means
    /// White. Dark text on the light panel passes an outline of 0.
    /// </summary>
    private static Text Label(Transform parent, string name, string content, float size, TextAnchor alignment, Vector2 anchor, Vector2 position, Vector2 box, Vector4? color = null, float outline = 4f)
    {
        var text = Rect(parent, name, anchor, position, box, null).SceneObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Bold = true;
        text.Alignment = alignment;
        text.Color = color ?? White;
        text.OutlineColor = Outline;
        text.OutlineWidth = outline;
        // Lets clicks on the word PLAY reach the button's own image.
        text.RaycastTarget = false;
        return text;
    }

    private static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot)
    {
        var rect = new SceneObject(name, parent).AddComponent<RectTransform>();
        // With both anchors at one point the element does not stretch with its parent: SizeDelta
        // is its actual size, and the position runs from that point to the pivot.
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? new Vector2(0.5f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }
}
