/*
 * Assembles the strip under a given parent: a rounded backdrop, a full-length track, a fill bar
 * and a row container, all from the same left edge so that progress lines up with the cells. Build
 * then gives the LevelProgress component its three icon templates, a cell template and references
 * to the row and the fill. No cell is placed here; the row starts empty.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Content.Windows;

/// <summary>The main menu's level strip: ten cells on a track at the top centre, below the coin counter, filled up to the current level.</summary>
internal static class LevelProgressTemplate
{
    private const float WIDTH = 960f;
    private const float HEIGHT = 150f;
    private const float TOP = -214f;
    /// <summary>
    /// Ten cells of 84 with nine gaps of 8 take 840 + 72 = 912, so they fit with 8 to spare. Change
    /// the cell width, spacing or cell count together with this.
    /// </summary>
    private const float CELLS_WIDTH = 920f;
    private const float CELL_WIDTH = 84f;
    private const float CELL_HEIGHT = 130f;
    private const float SPACING = 8f;
    private const float ICON_SIZE = 74f;
    private const float TRACK_HEIGHT = 18f;

    private static readonly Vector4 Back = new(0.14f, 0.1f, 0.24f, 0.8f);
    private static readonly Vector4 Track = new(1f, 1f, 1f, 0.25f);
    private static readonly Vector4 Fill = new(1f, 0.5f, 0.72f, 1f);

    public static LevelProgress Build(RectTransform parent)
    {
        var strip = parent.Child("LevelProgress").Anchor(0.5f, 1f).At(0f, TOP).Size(WIDTH, HEIGHT);
        strip.AddImage(Back, HEIGHT / 2f).RaycastTarget = false;
        var left = (WIDTH - CELLS_WIDTH) / 2f;
        strip.Child("Track").Anchor(0f, 0.5f).At(left, 0f).Size(CELLS_WIDTH, TRACK_HEIGHT).AddImage(Track, TRACK_HEIGHT / 2f).RaycastTarget = false;
        // Zero width, so only the track shows until the fill is resized through sliderFill.
        var fill = strip.Child("SliderFill").Anchor(0f, 0.5f).At(left, 0f).Size(0f, TRACK_HEIGHT);
        fill.AddImage(Fill, TRACK_HEIGHT / 2f).RaycastTarget = false;
        var cells = strip.Child("Cells").Anchor(0f, 0.5f).At(left, 0f).Size(CELLS_WIDTH, CELL_HEIGHT);
        var row = cells.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.Spacing = SPACING;
        // The row only positions its cells; each keeps the size set in Cell.
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;

        var progress = strip.SceneObject.AddComponent<LevelProgress>();
        progress.defaultIcon = LevelIconTemplates.Common(ICON_SIZE);
        progress.bossIcon = LevelIconTemplates.Boss(ICON_SIZE);
        progress.bonusIcon = LevelIconTemplates.Reward(ICON_SIZE);
        progress.cellPrefab = Cell();
        progress.container = row;
        progress.sliderFill = fill;
        return progress;
    }

    private static LevelProgressCell Cell()
    {
        var template = SceneObject.CreateTemplate("LevelCell");
        var rect = template.AddComponent<RectTransform>().Size(CELL_WIDTH, CELL_HEIGHT);
        var cell = template.AddComponent<LevelProgressCell>();
        // Icon-sized holder, 10 below the cell's centre.
        cell.fitter = rect.Child("Fitter").Anchor(0.5f, 0.5f).At(0f, -10f).Size(ICON_SIZE, ICON_SIZE).Transform;
        return cell;
    }
}
