using Engine.Core;
using Engine.Localization;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The level map's content: the sections around the player's, the farthest at the top, scrolled so that the
/// player's section is in view.
/// </summary>
public sealed class MapContainer : Behaviour
{
    private const string LOCATION_TERM_PREFIX = "location_";

    [Authored] private SequenceInMap? _sequenceInMapPrefab;
    [Authored] private int _maxPreviourSequenceInMap = 1;
    [Authored] private int _maxNextSequenceInMap = 2;
    [Authored] private VerticalLayoutGroup? _layoutGroup;
    [Authored] private Scrollbar? _scroll;

    private readonly List<SequenceInMap> _sections = [];
    private bool _scrollPending;

    /// <summary>The sections shown, top to bottom.</summary>
    public IReadOnlyList<SequenceInMap> Sections => _sections;

    /// <summary>The player's section: ten levels each, counted from the first level after the tutorial.</summary>
    public static int GetPlayerSequenceIndex() => Save.Progress.LevelMapIndex / PlayerProgress.LEVEL_COUNT_IN_MINI_SEQUENCE;

    /// <summary>Builds the sections anew; on the next update they are laid out and the scroll bar moves to the player's one.</summary>
    public void Init()
    {
        var group = _layoutGroup.IsAlive() ? _layoutGroup : throw new InvalidOperationException(nameof(MapContainer) + " has no layout group.");
        var template = _sequenceInMapPrefab.IsAlive() ? _sequenceInMapPrefab : throw new InvalidOperationException(nameof(MapContainer) + " has no section template.");
        Clear();
        GetSequenceCount(out var first, out var last);
        for (var index = last; index >= first; index--)
        {
            var section = Instantiate(template, group.Transform);
            section.Init(index, GetEnviromentPreviewForLevelSequenceIndex(index));
            section.SetTitle(LocalizationService.Current.Translate(LOCATION_TERM_PREFIX + G.Instance.Locations.GetLocationFromComplitedLocationsCount(index).Name));
            _sections.Add(section);
        }
        _scrollPending = true;
    }

    /// <summary>The first and last section shown; returns how many lie between them.</summary>
    public int GetSequenceCount(out int startSequenceIndex, out int lastSequnceIndex)
    {
        var current = GetPlayerSequenceIndex();
        startSequenceIndex = Math.Max(0, current - _maxPreviourSequenceInMap);
        lastSequnceIndex = current + _maxNextSequenceInMap;
        return lastSequnceIndex - startSequenceIndex;
    }

    public static Sprite? GetEnviromentPreviewForLevelSequenceIndex(int index) => G.Instance.Locations.GetLocationFromComplitedLocationsCount(index).Preview;

    /// <summary>Puts the scroll bar at the player's section: 0 at the first section shown, 1 at the last.</summary>
    public void SetScrollPosition()
    {
        if (!_scroll.IsAlive())
            return;
        GetSequenceCount(out var first, out var last);
        _scroll.Value = last == first ? 0f : (GetPlayerSequenceIndex() - first) / (float)(last - first);
        // The bar may read that value already while new content still sits at its top: the view follows the bar either way.
        _scroll.OnValueChanged.Invoke(_scroll.Value);
    }

    /// <summary>Wires a map built in code.</summary>
    internal void Setup(SequenceInMap sequenceTemplate, int previous, int next, VerticalLayoutGroup layoutGroup, Scrollbar scroll)
    {
        _sequenceInMapPrefab = sequenceTemplate;
        _maxPreviourSequenceInMap = previous;
        _maxNextSequenceInMap = next;
        _layoutGroup = layoutGroup;
        _scroll = scroll;
    }

    // Done once the layout and the scroll view are live too (a window being shown enables its parts one after another),
    // and laid out now rather than with the frame's layout, so that the first picture is already scrolled.
    protected override void Update()
    {
        if (!_scrollPending || !_layoutGroup.IsAlive())
            return;
        _scrollPending = false;
        _layoutGroup.SetLayoutHorizontal();
        _layoutGroup.GetComponent<ContentSizeFitter>()?.SetLayoutVertical();
        _layoutGroup.SetLayoutVertical();
        SetScrollPosition();
    }

    private void Clear()
    {
        foreach (var section in _sections)
        {
            if (!section.IsAlive())
                continue;
            section.SceneObject.SetActive(false);
            Destroy(section.SceneObject);
        }
        _sections.Clear();
    }
}
