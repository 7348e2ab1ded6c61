using game;

/// <summary>The saved state of the level-reward bar: the item it fills toward (0 for none) and its progress in percent.</summary>
public sealed class LevelReward
{
    private uint _itemId;
    private float _progress;

    public LevelReward()
    {
    }

    public LevelReward(DataLevelReward data)
    {
        _itemId = data.itemId;
        _progress = data.progress;
    }

    public uint ItemId => _itemId;

    /// <summary>Percent, 0 to 100.</summary>
    public float Progress => _progress;

    public void SetItem(uint id) => _itemId = id;

    public void SetProgress(float progress) => _progress = progress;

    public void ResetItemWithProgress() => ChangeItemWithProgress(0, 0f);

    public void ChangeItemWithProgress(uint id, float progress)
    {
        _itemId = id;
        _progress = progress;
    }

    public void Save(DataGame data)
    {
        ArgumentNullException.ThrowIfNull(data);
        data.progress.levelReward = new DataLevelReward { itemId = _itemId, progress = _progress };
    }
}
