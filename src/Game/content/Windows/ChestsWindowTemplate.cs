/*
 * Lays out the whole chest screen and passes its parts to ChestsWindow in one Setup call at the
 * end. Two sets of controls share the same space: the message and key counter, and the Buttons
 * group with the winnings, the key offer and the claim button. Both are built active, and the
 * window receives each as objects it can switch. The chest tiles are not built here: the rows hold
 * empty slots, and the loaded ChestView goes to the window along with them.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Content.Windows;

/// <summary>
/// "UI/Windows/ChestsWindow": a screen of its own over the menu: the title ribbon, a line that tells what keys do,
/// three rows of three chests and the three key places; once the keys are spent the coins won, the video offer for
/// more keys and the claim button take the place of the line and the keys.
/// </summary>
public static class ChestsWindowTemplate
{
    public const string TITLE_TERM = "chests_title";
    public const string MESSAGE_TERM = "chests_message";
    public const string MORE_KEYS_TERM = "chests_more_keys";
    public const string CLAIM_TERM = "chests_claim";
    public const string WON_TERM = "chests_won";

    /// <summary>
    /// Used across as well as down: with tiles of 290 units, it leaves 20 between neighbours both
    /// ways.
    /// </summary>
    private const float ROW_GAP = 310f;
    private const float TOP_ROW_Y = 330f;
    private const float KEY_GAP = 190f;
    private const float KEY_WIDTH = 150f;
    private const float KEY_HEIGHT = 75f;
    private const float KEYS_BUTTON_HEIGHT = 160f;

    /// <summary>
    /// Fully opaque, so the menu underneath doesn't show through.
    /// </summary>
    private static readonly Vector4 Backdrop = new(0.1f, 0.05f, 0.18f, 1f);
    /// <summary>
    /// Tints the golden key sprite grey, so the spent key needs no picture of its own.
    /// </summary>
    private static readonly Vector4 Used = new(0.35f, 0.32f, 0.42f, 0.7f);
    private static readonly Vector4 ClaimColor = new(1f, 1f, 1f, 0.22f);

    public static SceneObject Build()
    {
        var window = WindowTemplate.Create<ChestsWindow>();
        var root = window.GetComponent<RectTransform>()!;
        // Its own backdrop: the screen keeps the menu's taps off while it is up.
        root.Child("Backdrop").Stretch().AddImage(Backdrop);

        var title = root.Child("Title").Anchor(0.5f, 1f).At(0f, -150f).Size(900f, 180f);
        title.AddImage(WindowArt.Gold, 95f).RaycastTarget = false;
        title.Child("Text").Stretch(16f).AddTerm(TITLE_TERM, 92f).FitWidth();

        var message = root.Child("Message").Anchor(0.5f, 0.5f).At(0f, 540f).Size(940f, 100f);
        message.AddTerm(MESSAGE_TERM, 58f).FitWidth();

        // Row centres fall at 330, 20 and -290, and the slots in each at -310, 0 and 310. Only the
        // row transforms are kept, so the slots are reached as their children.
        var rows = new Transform[3];
        for (var r = 0; r < rows.Length; r++)
        {
            var row = root.Child("Row" + (r + 1)).Anchor(0.5f, 0.5f).At(0f, TOP_ROW_Y - (r * ROW_GAP)).Size(3f * ROW_GAP, ChestViewTemplate.SIZE);
            for (var s = 0; s < 3; s++)
                row.Child("Slot" + (s + 1)).Anchor(0.5f, 0.5f).At((s - 1) * ROW_GAP, 0f).Size(ChestViewTemplate.SIZE, ChestViewTemplate.SIZE);
            rows[r] = row.Transform;
        }

        var counter = root.AddPanel("Counter", 0f, -650f, 720f, 170f);
        var keys = new Transform[3];
        for (var k = 0; k < keys.Length; k++)
        {
            var place = counter.Child("Key" + (k + 1)).Anchor(0.5f, 0.5f).At((k - 1) * KEY_GAP, 0f).Size(KEY_WIDTH, KEY_HEIGHT);
            // Both images fill the same place, the used one on top and partly see-through, so the
            // golden key would show behind it if both stayed on. The array keeps the place, not
            // the images, which must be reached through it.
            KeyImage(place, "Key", Vector4.One);
            KeyImage(place, "Used", Used);
            keys[k] = place.Transform;
        }
        var extra = counter.Child("ExtraKeys").Anchor(1f, 0.5f).At(-10f, 0f).Size(80f, 80f).AddText("+0", 44f);
        extra.Color = WindowArt.Gold;

        // One stretched holder lets the end-of-round controls be switched together. The winnings
        // at 545 lie over the message at 540, and the keys button at -600 over the counter at
        // -650, so the two sets can't be shown at once.
        var buttons = root.Child("Buttons").Stretch();
        var won = buttons.AddPanel("Won", 0f, 545f, 640f, 130f);
        won.Child("Label").Anchor(0f, 0.5f).At(36f, 0f).Size(300f, 100f).AddTerm(WON_TERM, 52f, TextAnchor.MiddleLeft).FitWidth();
        won.AddIcon(WindowIcons.Coin.Value, 84f, 90f, 0f).Color = WindowArt.Gold;
        var wonCount = won.Child("Count").Anchor(1f, 0.5f).At(-36f, 0f).Size(170f, 110f).AddText("0", 72f, TextAnchor.MiddleRight);
        wonCount.Color = WindowArt.Gold;

        var keysButton = buttons.Transform.GetComponent<RectTransform>()!.AddLabelButton("KeysButton", MORE_KEYS_TERM, WindowArt.Green, 0f, -600f, 760f, KEYS_BUTTON_HEIGHT, ChestSprites.Key.Value);
        var keysRect = keysButton.GetComponent<RectTransform>()!;
        // Relies on AddLabelButton naming its label "Text"; under another name, Find would give
        // nothing and the build would fail here.
        var keysLabel = keysRect.Transform.Find("Text")!.SceneObject;
        // Draws the label's right edge in by 165 units, making room for the 96-unit status icon
        // set 40 from the button's end. The text is then fitted to the narrower width.
        keysLabel.GetComponent<RectTransform>()!.OffsetMax = new Vector2(-165f, 0f);
        keysLabel.GetComponent<Text>()!.FitWidth();
        // The two status icons share one spot, so only one should be visible at a time; both are
        // handed to the window for that.
        var rewardIcon = StatusIcon(keysRect, "RewardIcon", RewardSectionTemplates.PlaySprite.Value);
        var loadIcon = StatusIcon(keysRect, "LoadIcon", RewardSectionTemplates.LoadingSprite.Value);
        loadIcon.AddComponent<UiEffectRotate>().loopTime = 1.2f;

        var claim = buttons.AddLabelButton("ClaimButton", CLAIM_TERM, ClaimColor, 0f, -800f, 460f, 110f);

        // The counter goes in by its parent, so that switching it off takes the enclosing object
        // too and not just the inner rectangle that holds the keys.
        window.Setup(Assets.Load<ChestView>(ResourceCatalogue.Windows.CHEST_VIEW), new ChestsWindowParts(
            title.SceneObject, message.SceneObject, counter.Transform.Parent!.SceneObject, buttons.SceneObject, keysButton, claim, keys,
            rewardIcon, loadIcon, rows, extra, wonCount));
        return window.SceneObject;
    }

    private static void KeyImage(RectTransform place, string name, Vector4 tint)
    {
        // Stretched to the place's 150 by 75, which keeps the key sprite's two-to-one shape.
        var image = place.Child(name).Stretch().AddImage(tint);
        image.Sprite = ChestSprites.Key.Value;
        image.RaycastTarget = false;
    }

    // The video's state at the right end of the button: ready to play, or loading.
    private static SceneObject StatusIcon(RectTransform button, string name, Engine.Rendering.Sprite sprite)
    {
        var image = button.Child(name).Anchor(1f, 0.5f).At(-40f, 0f).Size(96f, 96f).AddImage(Vector4.One);
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image.SceneObject;
    }
}
