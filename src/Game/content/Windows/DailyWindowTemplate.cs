/*
 * Assembles the daily reward window as a template: a dim, a calendar with a grid of empty slots, a
 * ribbon over the calendar's edge and the collect section. The tile is built apart from the
 * window, as a template of its own, and holds no day or prize yet. Setup receives the section, the
 * tile, the title and the rows; the slots are not passed, and are reached only as children of
 * their rows.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Content.Windows;

/// <summary>"UI/Windows/DailyWindow": a title ribbon, a calendar panel of three rows of three day tiles, and the collect offer below.</summary>
public static class DailyWindowTemplate
{
    public const string TITLE_TERM = "daily_reward";

    private const int ROWS = 3;
    private const int SLOTS_PER_ROW = 3;
    private const float TILE_WIDTH = 270f;
    private const float TILE_HEIGHT = 300f;
    /// <summary>
    /// The steps exceed the tile's size by the gap between tiles: 290 - 270 leaves 20 across, and
    /// 315 - 300 leaves 15 down.
    /// </summary>
    private const float SLOT_STEP_X = 290f;
    private const float ROW_STEP_Y = 315f;

    private static readonly Vector4 Dim = new(0.08f, 0.04f, 0.14f, 0.7f);
    private static readonly Vector4 Ribbon = new(1f, 0.55f, 0.75f, 1f);
    private static readonly Vector4 DayColour = new(1f, 1f, 1f, 0.9f);
    private static readonly Vector4 TodayColour = new(1f, 1f, 0.85f, 1f);
    private static readonly Vector4 EarnedColour = new(0.7f, 1f, 0.75f, 1f);
    private static readonly Vector4 LastDayColour = new(1f, 0.85f, 0.4f, 1f);

    public static SceneObject Build()
    {
        var window = WindowTemplate.Create<DailyWindow>();
        var root = window.GetComponent<RectTransform>()!;
        root.Child("Dim").Stretch().AddImage(Dim);
        var calendar = root.AddPanel("Calendar", 0f, 100f, 940f, 980f);
        var rows = new Transform[ROWS];
        for (var row = 0; row < ROWS; row++)
        {
            // Row names count from 1, positions from the middle: rows 0, 1 and 2 lie at 315, 0 and
            // -315. The (1 - row) here and the (slot - 1) below centre the grid only while there
            // are three of each.
            var rect = calendar.Child("Row" + (row + 1)).Anchor(0.5f, 0.5f).At(0f, ROW_STEP_Y * (1 - row)).Size(SLOT_STEP_X * SLOTS_PER_ROW, TILE_HEIGHT);
            for (var slot = 0; slot < SLOTS_PER_ROW; slot++)
                rect.Child("Slot" + (slot + 1)).Anchor(0.5f, 0.5f).At(SLOT_STEP_X * (slot - 1), 0f).Size(TILE_WIDTH, TILE_HEIGHT);
            rows[row] = rect.Transform;
        }
        // Over the calendar's top edge.
        var title = root.Child("Title").Anchor(0.5f, 1f).At(0f, -180f).Size(940f, 180f);
        title.AddImage(Ribbon, 90f).RaycastTarget = false;
        title.Child("Text").Stretch(16f).AddTerm(TITLE_TERM, 88f).FitWidth();
        var section = CollectSectionTemplate.Build(root.Transform);
        // The calendar's lower edge is at 100 - 490 = -390, so this puts the section 70 below it.
        section.SceneObject.GetComponent<RectTransform>()!.Anchor(0.5f, 0.5f).At(0f, -460f);
        window.Setup(section, BuildTile(), title.SceneObject, rows[0], rows[1], rows[2], true);
        WindowAnimationKit.Animate(window.SceneObject, AnimationType.Top, AnimationType.Bottom);
        return window.SceneObject;
    }

    // The day tile the window copies into each slot: the day line at the top, the prize's icon, its amount below.
    private static DailyRewardView BuildTile()
    {
        var template = SceneObject.CreateTemplate("DailyRewardView");
        var root = template.AddComponent<RectTransform>().Stretch();
        var view = template.AddComponent<DailyRewardView>();
        var background = root.Child("Background").Stretch().AddImage(Vector4.One);
        background.RaycastTarget = false;
        // Made after the background and before the icon, so that the rays shine between the two.
        var rays = root.Child("NewVFX").Anchor(0.5f, 0.5f).At(0f, 0f).Size(270f, 270f).AddImage(Vector4.One);
        rays.Sprite = RewardSprites.Rays.Value;
        rays.RaycastTarget = false;
        rays.SceneObject.AddComponent<UiEffectRotate>().loopTime = 6f;
        var time = root.Child("Time").Anchor(0.5f, 1f).At(0f, -12f).Size(TILE_WIDTH - 24f, 60f).AddText("", 44f);
        time.FitWidth();
        var icon = root.Child("Icon").Anchor(0.5f, 0.5f).At(0f, 0f).Size(150f, 150f).AddImage(Vector4.One);
        icon.RaycastTarget = false;
        var message = root.Child("Message").Anchor(0.5f, 0f).At(0f, 8f).Size(TILE_WIDTH - 24f, 68f).AddText("", 56f);
        message.FitWidth();
        // Shares the bottom of the tile with the message and lies over it, being made later. Its
        // image's radius of 45 is half of 90, which makes it a disc.
        var marker = root.Child("ReceivedMarker").Anchor(0.5f, 0f).At(0f, 14f).Size(90f, 90f);
        marker.AddImage(WindowArt.Green, 45f).RaycastTarget = false;
        marker.AddIcon(WindowIcons.Check.Value, 68f, 0f, 0f);
        view.Setup(background, icon, message, time, rays.SceneObject, marker.SceneObject);
        // Sprites and colours are told apart by position alone, so a swap would still compile. The
        // sprites run default, received, current, last day; the colours run day, today, earned,
        // last day.
        view.SetupLooks(RewardSprites.TileDefault.Value, RewardSprites.TileReceived.Value, RewardSprites.TileCurrent.Value, RewardSprites.TileLastDay.Value,
            DayColour, TodayColour, EarnedColour, LastDayColour);
        return view;
    }
}
