/*
 * Builds three kinds of video offer for the result windows and paints their icons and the meter's
 * arc pixel by pixel. Each public builder makes a section root, adds its section component, gets
 * the green button from AdButton and the decline button from Skip, and joins them in the section's
 * Setup. The timer version adds a ring and a multiplier to the button, and the mini-game version
 * adds a meter above it. The arc's picture, its labels and its hit sectors are computed separately
 * from the same half angle, so they have to change together.
 */
using System.Numerics;
using Content.Figures;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Content.Windows;

/// <summary>
/// The reward sections of the result windows: a big green video button with a drawn play icon, its multiplier,
/// and a quiet "No, thanks" that appears after its delay; every caption is a translated term that shrinks to fit its box. Each builder puts its section under a template object and returns it; the section wires itself when the template is instantiated.
/// </summary>
public static class RewardSectionTemplates
{
    public const float SKIP_DELAY = 3f;

    private const int ICON_SIZE = 96;
    private const float BUTTON_WIDTH = 820f;
    private const float BUTTON_HEIGHT = 200f;
    private const float ICON_LEFT = 52f;
    /// <summary>
    /// Clears the icon, which ends at 52 + 96 = 148, and the wider timer ring, which ends at 34 +
    /// 132 = 166.
    /// </summary>
    private const float CAPTION_LEFT = 170f;
    private const float CAPTION_RIGHT = 36f;
    private const float POWER_WIDTH = 150f;
    private const int ARC_WIDTH = 512;
    private const int ARC_HEIGHT = 256;
    /// <summary>
    /// Degrees to each side of straight up. The painted arc, the power labels and the hit sectors
    /// all use it.
    /// </summary>
    private const float ARC_HALF_ANGLE = 60f;
    private const float HIT_SPEED = 1.2f;

    private static readonly Vector4 Green = new(0.22f, 0.78f, 0.35f, 1f);
    private static readonly Vector4 Gold = new(1f, 0.8f, 0.2f, 1f);
    /// <summary>
    /// Runs parallel to HitColors, left to right. The labels and sectors count by this array and
    /// the painted arc by the colours, so both need the same length for the picture to match the
    /// payout.
    /// </summary>
    private static readonly int[] HitPowers = [2, 3, 5, 3, 2];
    private static readonly Vector4[] HitColors =
    [
        new(0.95f, 0.4f, 0.35f, 1f),
        new(1f, 0.7f, 0.25f, 1f),
        new(0.35f, 0.85f, 0.4f, 1f),
        new(1f, 0.7f, 0.25f, 1f),
        new(0.95f, 0.4f, 0.35f, 1f),
    ];

    /// <summary>
    /// Painted from code rather than loaded; the Lazy creates one sprite on first use, and later
    /// sections share it.
    /// </summary>
    internal static readonly Lazy<Sprite> PlaySprite = new(() => new Sprite("RewardPlayIcon", ICON_SIZE, ICON_SIZE, pixels => HeroinePaint.Fill(pixels, ICON_SIZE, ICON_SIZE, PlayPixel)));
    internal static readonly Lazy<Sprite> LoadingSprite = new(() => new Sprite("RewardLoadingIcon", ICON_SIZE, ICON_SIZE, pixels => HeroinePaint.Fill(pixels, ICON_SIZE, ICON_SIZE, LoadingPixel)));
    private static readonly Lazy<Sprite> TimerSprite = new(() => new Sprite("RewardTimerRing", ICON_SIZE, ICON_SIZE, pixels => HeroinePaint.Fill(pixels, ICON_SIZE, ICON_SIZE, TimerPixel)));
    private static readonly Lazy<Sprite> ArcSprite = new(() => new Sprite("RewardHitArc", ARC_WIDTH, ARC_HEIGHT, pixels => HeroinePaint.Fill(pixels, ARC_WIDTH, ARC_HEIGHT, ArcPixel)));

    public const string WITH_VIDEO_TERM = "with_video";
    public const string NO_THANKS_TERM = "no_thanks";
    public const string LOADING_VIDEO_TERM = "loading_video";

    /// <summary>A video offer that pays once: the translation of the term <paramref name="caption"/> on the button.</summary>
    public static RewardButtonsSection BuildSingle(Transform parent, string caption)
    {
        var root = SectionRoot(parent, "RewardButtonsSection");
        var section = root.SceneObject.AddComponent<RewardButtonsSection>();
        var button = AdButton<RewardButton>(root, caption, 0f);
        section.Setup(button, Skip(root), SKIP_DELAY);
        return section;
    }

    /// <summary>A video offer whose multiplier counts down from x5 to x2 once the video is ready.</summary>
    public static TimerRewardButtonsSection BuildTimer(Transform parent)
    {
        var root = SectionRoot(parent, "TimerRewardButtonsSection");
        var section = root.SceneObject.AddComponent<TimerRewardButtonsSection>();
        // The caption moves right by POWER_WIDTH, to 170 + 150 = 320, which is where the
        // multiplier's box ends.
        var button = AdButton<RewardTimerButton>(root, WITH_VIDEO_TERM, POWER_WIDTH);
        var rect = button.SceneObject.GetComponent<RectTransform>()!;
        // Starting 18 units left of the icon and 36 wider than it, the ring shares the icon's
        // centre: 34 + 66 = 52 + 48 = 100.
        var timer = rect.Child("Timer").Anchor(0f, 0.5f).At(ICON_LEFT - 18f, 0f).Size(132f, 132f).AddImage(Gold, 66f);
        timer.Sprite = TimerSprite.Value;
        timer.Type = ImageType.Filled;
        timer.FillMethod = FillMethod.Radial360;
        timer.RaycastTarget = false;
        // AdButton has already added the icon and captions, so the ring is moved to the front of
        // the child list to be drawn behind them.
        timer.Transform.SetSiblingIndex(0);
        var power = rect.Child("Power").Anchor(0f, 0.5f).At(CAPTION_LEFT, 0f).Size(POWER_WIDTH, 150f).AddText("x5", 96f);
        power.Color = Gold;
        // The label's initial "x5" repeats the 5 passed here; keep the two equal.
        button.SetupTimer(timer, power, 5, 2, Gold);
        section.Setup(button, Skip(root), SKIP_DELAY);
        return section;
    }

    /// <summary>A video offer with a swinging arrow over power sectors; the tap that plays the video stops it.</summary>
    public static MiniGameRewardButtonsSection BuildMiniGame(Transform parent)
    {
        var root = SectionRoot(parent, "MiniGameRewardButtonsSection");
        var section = root.SceneObject.AddComponent<MiniGameRewardButtonsSection>();
        var button = AdButton<RewardMiniGameButton>(root, WITH_VIDEO_TERM, 0f);

        // ResultWindowTemplates looks this child up by the name "HitGame" to lift and scale it, so
        // a rename would leave the meter where it is. Its size equals the arc picture's pixel
        // size.
        var meter = root.Child("HitGame").Anchor(0.5f, 1f).At(0f, -20f).Size(ARC_WIDTH, ARC_HEIGHT);
        var hitGame = meter.SceneObject.AddComponent<HitGame>();
        var view = meter.Child("View").Stretch();
        var arc = view.AddImage(Vector4.One);
        arc.Sprite = ArcSprite.Value;
        arc.RaycastTarget = false;
        // Five sectors over 120 degrees give 24 degrees each.
        var step = 2f * ARC_HALF_ANGLE / HitPowers.Length;
        for (var i = 0; i < HitPowers.Length; i++)
        {
            // The middle of sector i in radians: for i = 0 it is -60 + 12 = -48 degrees, which
            // puts the label at about (-146, 131) from the bottom centre. The radius of 196 is
            // halfway through the painted band, which runs from about 141 to 251.
            var middle = (-ARC_HALF_ANGLE + ((i + 0.5f) * step)) * MathF.PI / 180f;
            var label = view.Child("Power" + i).Anchor(0.5f, 0f).Size(120f, 70f).At(MathF.Sin(middle) * 196f, MathF.Cos(middle) * 196f);
            label.AddText("x" + HitPowers[i], 44f);
        }
        var arrow = view.Child("Arrow").Anchor(0.5f, 0f).Size(18f, 240f);
        // The bottom centre is also the centre of the arc, so turning the arrow about this pivot
        // sweeps its tip along the band.
        arrow.Pivot = new Vector2(0.5f, 0f);
        arrow.AddImage(new Vector4(1f, 1f, 1f, 1f), 9f).RaycastTarget = false;
        hitGame.Setup(arrow.Transform, ARC_HALF_ANGLE, -ARC_HALF_ANGLE, HIT_SPEED, Sectors(step));

        button.SetupMiniGame(hitGame);
        section.Setup(button, Skip(root), SKIP_DELAY);
        return section;
    }

    /// <summary>
    /// Cuts the arc into adjoining ranges in degrees, each ending where the next begins: with a
    /// step of 24, sector 2 covers -12 to 12 and pays 5.
    /// </summary>
    private static SectorData[] Sectors(float step)
    {
        var sectors = new SectorData[HitPowers.Length];
        for (var i = 0; i < sectors.Length; i++)
        {
            var from = -ARC_HALF_ANGLE + (i * step);
            sectors[i] = new SectorData { AnglesRange = new Vector2(from, from + step), Power = HitPowers[i] };
        }
        return sectors;
    }

    private static RectTransform SectionRoot(Transform parent, string name)
        => parent.Child(name).Anchor(0.5f, 0.5f).Size(900f, 700f);

    /// <summary>The green video button: the status icon at its left, then room of <paramref name="captionShift"/> for a multiplier, then the caption; it starts in its loading look.</summary>
    private static T AdButton<T>(RectTransform root, string captionTerm, float captionShift)
        where T : RewardButton, new()
    {
        // Spans from 40 above the section's centre to 160 below it; the decline button starts at
        // 205 below, which leaves 45 units between them.
        var rect = root.Child("RewardButton").Anchor(0.5f, 0.5f).At(0f, -60f).Size(BUTTON_WIDTH, BUTTON_HEIGHT);
        var button = rect.AddButton(Green, BUTTON_HEIGHT / 2f);
        var reward = rect.SceneObject.AddComponent<T>();
        var icon = rect.Child("StatusIcon").Anchor(0f, 0.5f).At(ICON_LEFT, 0f).Size(ICON_SIZE, ICON_SIZE).AddImage(Vector4.One);
        icon.Sprite = LoadingSprite.Value;
        icon.RaycastTarget = false;
        var take = Caption(rect, "TakeMessage", CAPTION_LEFT + captionShift, captionTerm, 64f);
        take.SetActive(false);
        var loading = Caption(rect, "LoadingMessage", CAPTION_LEFT, LOADING_VIDEO_TERM, 52f);
        // The button gets both captions and both sprites, so it can change from the loading look
        // to the ready one without building anything.
        reward.Setup(button, take, loading, icon, LoadingSprite.Value, PlaySprite.Value);
        return reward;
    }

    /// <summary>
    /// Fills the button's height from left to CAPTION_RIGHT short of its right edge: 614 units for
    /// a left of 170, and 464 once the multiplier takes its 150. Returns the object, so the caller
    /// can hide the whole caption.
    /// </summary>
    private static SceneObject Caption(RectTransform button, string name, float left, string term, float fontSize)
    {
        var rect = button.Child(name).Stretch();
        rect.OffsetMin = new Vector2(left, 0f);
        rect.OffsetMax = new Vector2(-CAPTION_RIGHT, 0f);
        rect.AddTerm(term, fontSize).FitWidth();
        return rect.SceneObject;
    }

    /// <summary>
    /// The component sits on the outer box, while the clickable button and its text are children
    /// that it receives through Setup.
    /// </summary>
    private static SkipButton Skip(RectTransform root)
    {
        var rect = root.Child("SkipButton").Anchor(0.5f, 0.5f).At(0f, -260f).Size(440f, 110f);
        var skip = rect.SceneObject.AddComponent<SkipButton>();
        var buttonRect = rect.Child("Button").Stretch();
        var button = buttonRect.AddButton(new Vector4(0f, 0f, 0f, 0.3f), 55f);
        var label = buttonRect.Child("Text").Stretch();
        label.OffsetMin = new Vector2(24f, 0f);
        label.OffsetMax = new Vector2(-24f, 0f);
        var text = label.AddTerm(NO_THANKS_TERM, 48f);
        text.FitWidth();
        text.Color = new Vector4(1f, 1f, 1f, 0.85f);
        skip.Setup(button, text);
        return skip;
    }

    /// <summary>
    /// Maps the picture to -1..1 on both axes and leaves the outside of the unit circle
    /// transparent, which gives a white disc.
    /// </summary>
    private static Vector4 PlayPixel(float u, float v)
    {
        var x = (u - 0.5f) * 2f;
        var y = (v - 0.5f) * 2f;
        if ((x * x) + (y * y) > 1f)
            return Vector4.Zero;
        // The half height falls from about 0.56 at the left edge, x = -0.35, to 0 at the tip, x =
        // 0.55. Painted in the button's own green, the triangle looks cut out of the disc.
        var inTriangle = x > -0.35f && x < 0.55f && MathF.Abs(y) < (0.55f - x) * 0.62f;
        return inTriangle ? Green : Vector4.One;
    }

    // The ring of time left around the status icon.
    private static Vector4 TimerPixel(float u, float v)
    {
        var x = (u - 0.5f) * 2f;
        var y = (v - 0.5f) * 2f;
        var r = MathF.Sqrt((x * x) + (y * y));
        // On the 132-unit image the band runs from about 50 to 65 units from the centre, just
        // outside the icon's 48. It is white so that the image's gold tints it.
        return r is > 0.76f and < 0.99f ? Vector4.One : Vector4.Zero;
    }

    private static Vector4 LoadingPixel(float u, float v)
    {
        var x = (u - 0.5f) * 2f;
        var y = (v - 0.5f) * 2f;
        var r = MathF.Sqrt((x * x) + (y * y));
        // Leaves out the eighth of the ring between right and 45 degrees up, since y grows
        // downward: (0.7, -0.3) is in the gap, (0.3, -0.7) is not.
        var inGap = x > 0f && y < 0f && -y < x;
        return r is > 0.62f and < 0.95f && !inGap ? Vector4.One : Vector4.Zero;
    }

    /// <summary>
    /// Measures from the middle of the bottom edge with y upward. The picture is twice as wide as
    /// high, so one unit is 256 pixels on both axes and the band stays circular.
    /// </summary>
    private static Vector4 ArcPixel(float u, float v)
    {
        var x = (u - 0.5f) * 2f;
        var y = 1f - v;
        var r = MathF.Sqrt((x * x) + (y * y));
        if (r is < 0.55f or > 0.98f)
            return Vector4.Zero;
        // With x passed first, the angle is 0 straight up and grows to the right, the same measure
        // that the label positions use.
        var angle = MathF.Atan2(x, y) * 180f / MathF.PI;
        if (MathF.Abs(angle) >= ARC_HALF_ANGLE)
            return Vector4.Zero;
        // Angle 0 gives 60 / 24 = 2.5, so index 2, the middle colour. The check above keeps the
        // value from going below 0, and Min guards the last index should rounding near 60 degrees
        // reach 5.
        var index = Math.Min(HitColors.Length - 1, (int)((angle + ARC_HALF_ANGLE) / (2f * ARC_HALF_ANGLE / HitColors.Length)));
        return HitColors[index];
    }
}
