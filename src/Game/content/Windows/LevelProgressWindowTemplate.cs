/*
 * Builds the score window and connects it to two components added at the end: ScoreProgressBar
 * receives the fill, the icon column, the marker, the crown and two icon templates, while
 * ScoreMark receives the grade text and its colours. The visual parts come first because both
 * Setup calls need them. Positions are derived from the bar's size and its distance from the left
 * edge, so changing those constants moves the column and the badge too.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Game.UI;

namespace Content.Windows;

/// <summary>
/// "UI/Windows/LevelProgressWindow": the score bar along the left edge, filling upwards, with the outfit
/// icons in a column beside it, the crown marker at the required score and the grade above the bar.
/// </summary>
public static class LevelProgressWindowTemplate
{
    private const float BAR_WIDTH = 64f;
    private const float BAR_HEIGHT = 900f;
    private const float EDGE = 56f;
    private const float ICON_SIZE = 84f;
    private const float GRADE_SIZE = 100f;

    private static readonly Vector4 BarBack = new(0.14f, 0.1f, 0.24f, 0.75f);
    private static readonly Vector4 BarFill = new(1f, 0.5f, 0.72f, 1f);
    private static readonly Vector4 IconBack = new(1f, 1f, 1f, 0.85f);
    private static readonly Vector4 MarkLine = new(1f, 0.85f, 0.3f, 1f);

    public static SceneObject Build()
    {
        var window = WindowTemplate.Create<LevelProgressWindow>();
        var root = window.GetComponent<RectTransform>()!;
        var bar = root.Child("Bar").Anchor(0f, 0.5f).At(EDGE, 0f).Size(BAR_WIDTH, BAR_HEIGHT);
        bar.AddImage(BarBack, BAR_WIDTH / 2f).RaycastTarget = false;
        var fillRect = bar.Child("Fill").Stretch(8f);
        // Inset by 8, the fill is 48 wide; its radius of 32 - 8 = 24 keeps its round ends parallel
        // to the bar's.
        var fill = fillRect.AddImage(BarFill, (BAR_WIDTH / 2f) - 8f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Vertical;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;

        // Child of the fill rect rather than the bar, so its height is measured over the same 884
        // units (900 less two insets of 8) that the fill covers. At 88 wide it sticks out 12 on
        // both sides of the bar.
        var mark = fillRect.Child("Mark").Anchor(0.5f, 0.5f).Size(BAR_WIDTH + 24f, 10f);
        mark.AddImage(MarkLine, 5f).RaycastTarget = false;
        var crown = mark.Child("Crown").Anchor(0.5f, 0.5f).At(0f, 34f).Size(72f, 72f);
        var crownImage = crown.AddImage(Vector4.One);
        crownImage.Sprite = ScoreBarSprites.Crown.Value;
        crownImage.RaycastTarget = false;

        // Starts at 56 + 64 + 16 = 136, leaving a gap of 16 beside the bar.
        var icons = root.Child("Icons").Anchor(0f, 0.5f).At(EDGE + BAR_WIDTH + 16f, 0f).Size(ICON_SIZE, BAR_HEIGHT);
        var column = icons.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.ChildAlignment = TextAnchor.UpperCenter;
        column.Spacing = 12f;
        column.ChildControlWidth = column.ChildControlHeight = false;
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;

        // Centres the badge over the bar: its left edge is 56 + (64 - 100) / 2 = 38, so its middle
        // is at 88, as is the bar's. Its centre height of 512 puts its lower edge at 462, 12 above
        // the bar's top at 450.
        var badge = root.Child("GradeBadge").Anchor(0f, 0.5f).At(EDGE + ((BAR_WIDTH - GRADE_SIZE) / 2f), (BAR_HEIGHT + GRADE_SIZE) / 2f + 12f)
            .Size(GRADE_SIZE, GRADE_SIZE);
        badge.AddImage(BarBack, GRADE_SIZE / 2f).RaycastTarget = false;
        // The first grade is the starting text, so DefaultElements must hold at least one entry.
        var grade = badge.Child("Grade").Stretch().AddText(ScoreMark.DefaultElements[0], 60f);

        window.SceneObject.AddComponent<ScoreProgressBar>().Setup(fill, icons.Transform, mark, crown.Transform, Icon("LastIcon", ScoreBarSprites.Swimsuit.Value), Icon("SkinIcon", ScoreBarSprites.Dress.Value));
        window.SceneObject.AddComponent<ScoreMark>().Setup(grade, GradeColors());
        WindowAnimationKit.Animate(window.SceneObject, AnimationType.Left, AnimationType.Left);
        return window.SceneObject;
    }

    /// <summary>An icon of the bar: <paramref name="sprite"/> tinted <paramref name="tint"/> on a round white back.</summary>
    internal static SceneObject Icon(string name, Sprite sprite, Vector4? tint = null)
    {
        var icon = SceneObject.CreateTemplate(name);
        var rect = icon.AddComponent<RectTransform>().Size(ICON_SIZE, ICON_SIZE);
        rect.AddImage(IconBack, ICON_SIZE / 2f).RaycastTarget = false;
        // With no tint the picture is multiplied by white and keeps the sprite's own colours.
        var picture = rect.Child("Picture").Stretch(10f).AddImage(tint ?? Vector4.One);
        picture.Sprite = sprite;
        picture.RaycastTarget = false;
        return icon;
    }

    // From a dull grey D to a gold SS.
    private static Gradient GradeColors()
    {
        // The keys sit at 0 and 1, so the grades' whole range lies between these two colours.
        var gradient = new Gradient();
        gradient.ColorKeys.Add(new GradientColorKey(new Vector3(0.6f, 0.6f, 0.65f), 0f));
        gradient.ColorKeys.Add(new GradientColorKey(new Vector3(1f, 0.8f, 0.2f), 1f));
        return gradient;
    }
}
