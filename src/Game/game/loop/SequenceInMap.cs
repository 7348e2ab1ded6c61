using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>One section of the level map: the scenery's picture, its name and the road of its ten levels.</summary>
public sealed class SequenceInMap : Behaviour
{
    [Authored] private RoadInMap[] _roadInMapPrefabs = [];
    [Authored] private Image? _backgroundImg;
    [Authored] private Transform? _roadInMapPoint;
    [Authored] private Text? _title;

    private RoadInMap? _road;

    public int SequenceIndex { get; private set; }

    public RoadInMap? Road => _road;

    /// <summary>Shows section <paramref name="sequenceIndex"/> over <paramref name="background"/>, with its road and icons.</summary>
    public void Init(int sequenceIndex, Sprite? background)
    {
        SequenceIndex = sequenceIndex;
        if (_backgroundImg.IsAlive())
            _backgroundImg.Sprite = background;
        CreateRoadInMap(sequenceIndex).SetItemStates(sequenceIndex * PlayerProgress.LEVEL_COUNT_IN_MINI_SEQUENCE, Save.Progress.LevelMapIndex);
    }

    /// <summary>Shows <paramref name="title"/> on the section's banner.</summary>
    public void SetTitle(string title)
    {
        if (_title.IsAlive())
            _title.Content = title;
    }

    public RoadInMap CreateRoadInMap(int sequenceIndex)
    {
        if (_roadInMapPrefabs.Length == 0)
            throw new InvalidOperationException(nameof(SequenceInMap) + " has no road templates.");
        _road = Instantiate(_roadInMapPrefabs[sequenceIndex % _roadInMapPrefabs.Length], _roadInMapPoint.IsAlive() ? _roadInMapPoint : Transform);
        return _road;
    }

    /// <summary>Wires a section built in code.</summary>
    internal void Setup(RoadInMap[] roads, Image background, Transform roadPoint, Text title)
    {
        _roadInMapPrefabs = roads;
        _backgroundImg = background;
        _roadInMapPoint = roadPoint;
        _title = title;
    }
}
