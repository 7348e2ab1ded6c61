using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.UI;

/// <summary>
/// The main menu's strip of the ten levels of the current section: an icon per level by its type, and a slider
/// that fills up to the current one.
/// </summary>
public sealed class LevelProgress : Behaviour
{
    public LevelIcon? defaultIcon;
    public LevelIcon? bossIcon;
    public LevelIcon? bonusIcon;
    public LevelProgressCell? cellPrefab;

    /// <summary>The parent of the cells, which lines them up.</summary>
    public HorizontalLayoutGroup? container;

    /// <summary>Grows from the container's left edge up to the current cell.</summary>
    public RectTransform? sliderFill;

    /// <summary>Rebuilds the strip for <paramref name="sequenceSet"/>, the first ids of the current sequence.</summary>
    public void UpdateViewState(IList<uint> sequenceSet)
    {
        ArgumentNullException.ThrowIfNull(sequenceSet);
        EngineLog.Info("UpdateViewState");
        var cells = container.IsAlive() ? container : throw new InvalidOperationException(nameof(LevelProgress) + " has no container.");
        var cellTemplate = cellPrefab.IsAlive() ? cellPrefab : throw new InvalidOperationException(nameof(LevelProgress) + " has no cell template.");
        ClearCells(cells.Transform);
        var progress = Save.Progress;
        var current = (int)(progress.LevelSeqIndex % PlayerProgress.LEVEL_COUNT_IN_MINI_SEQUENCE);
        var firstNumber = progress.LevelMapIndex - current + 1;
        RectTransform? currentCell = null;
        for (var k = 0; k < sequenceSet.Count; k++)
        {
            var template = LevelIconChoice.Pick(sequenceSet[k], defaultIcon, bossIcon, bonusIcon);
            var cell = Instantiate(cellTemplate, cells.Transform);
            cells.SetLayoutHorizontal();
            var icon = cell.SetIcon(template);
            icon.SetNumber(firstNumber + k);
            icon.SetState(RoadInMap.GetIconState(k, current));
            if (k == current)
                currentCell = cell.GetComponent<RectTransform>();
        }
        // The cells are all placed by now, so the slider reaches the current one before anything is drawn.
        if (sliderFill.IsAlive() && currentCell.IsAlive())
            sliderFill.SizeDelta = new Vector2(currentCell.AnchoredPosition.X, sliderFill.SizeDelta.Y);
    }

    // Old cells leave the layout at once; their objects go at the end of the frame.
    private static void ClearCells(Transform cells)
    {
        for (var i = cells.ChildCount - 1; i >= 0; i--)
        {
            var child = cells.GetChild(i).SceneObject;
            child.SetActive(false);
            Destroy(child);
        }
    }
}
