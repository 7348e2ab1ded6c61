using Engine.Core;
using Engine.Localization;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;

/// <summary>
/// A choice gate of two arcs, a good and a bad one, whose sides are drawn at random. The first arc taken
/// closes the gate: it sinks into the track and goes away, so the other arc can no longer be taken.
/// The labels show the chosen terms translated, in upper case, and follow language changes.
/// </summary>
public sealed class ArcGroup : Behaviour
{
    private const float SINK_DEPTH = 5f;
    private const float SINK_TIME = 0.5f;

    [Authored] private ItemInfo[] _itemInArcs = [];
    [Authored] private TextMesh? _goodText;
    [Authored] private TextMesh? _badText;
    [Authored] private Transform? _goodItemPos;
    [Authored] private Transform? _badItemPos;

    private Game.ScoreArc[] _arcs = [];
    private string _goodTerm = string.Empty;
    private string _badTerm = string.Empty;
    private LocalizationService? _localization;

    /// <summary>Whether the sides were swapped: the good item and the good arc stand where the bad ones were built.</summary>
    internal bool Swapped { get; private set; }

    /// <summary>One pair the gate may show: the item and text of each side.</summary>
    public sealed class ItemInfo
    {
        public SceneObject? GoodItem;
        public string GoodTextInfo = string.Empty;
        public SceneObject? BadItem;
        public string BadTextInfo = string.Empty;
    }

    internal void Setup(ItemInfo[] itemInArcs, TextMesh? goodText, TextMesh? badText, Transform goodItemPos, Transform badItemPos)
    {
        _itemInArcs = itemInArcs;
        _goodText = goodText;
        _badText = badText;
        _goodItemPos = goodItemPos;
        _badItemPos = badItemPos;
    }

    protected override void Awake()
    {
        Swapped = Random.Shared.Next(2) == 1;
        if (_itemInArcs.Length > 0)
            ShowPair(_itemInArcs[Random.Shared.Next(_itemInArcs.Length)]);
        _arcs = GetComponentsInChildren<Game.ScoreArc>(true);
        if (Swapped)
            SwapArcTypes();
        foreach (var arc in _arcs)
            arc.OnArcChoosen += ShutDown;
        _localization = LocalizationService.Current;
        _localization.OnLanguageChanged += ShowTexts;
        ShowTexts();
    }

    protected override void OnDestroy()
    {
        _localization?.OnLanguageChanged -= ShowTexts;
    }

    private void ShowPair(ItemInfo pair)
    {
        var goodAnchor = Swapped ? _badItemPos : _goodItemPos;
        var badAnchor = Swapped ? _goodItemPos : _badItemPos;
        if (pair.GoodItem is not null)
            Instantiate(pair.GoodItem, goodAnchor);
        if (pair.BadItem is not null)
            Instantiate(pair.BadItem, badAnchor);
        _goodTerm = Swapped ? pair.BadTextInfo : pair.GoodTextInfo;
        _badTerm = Swapped ? pair.GoodTextInfo : pair.BadTextInfo;
    }

    private void ShowTexts()
    {
        if (_goodText.IsAlive())
            _goodText.Text = Label(_goodTerm);
        if (_badText.IsAlive())
            _badText.Text = Label(_badTerm);
    }

    private string Label(string term) => term.Length == 0 ? term : _localization!.Translate(term).ToUpperInvariant();

    private void SwapArcTypes()
    {
        var good = Array.Find(_arcs, static arc => arc.ScoreType == Game.ProgressItemAutoScore.Type.GOOD);
        var bad = Array.Find(_arcs, static arc => arc.ScoreType == Game.ProgressItemAutoScore.Type.BAD);
        good?.ScoreType = Game.ProgressItemAutoScore.Type.BAD;
        bad?.ScoreType = Game.ProgressItemAutoScore.Type.GOOD;
    }

    private void ShutDown()
    {
        // The gate sinks for a while: no arc of it can be taken after the choice.
        foreach (var arc in _arcs)
        {
            arc.OnArcChoosen -= ShutDown;
            foreach (var collider in arc.GetComponents<Collider>())
                collider.Enabled = false;
        }
        Transform.DoMoveY(Transform.Position.Y - SINK_DEPTH, SINK_TIME)
            .SetEase(Ease.InQuad)
            .OnComplete(() => Destroy(SceneObject));
    }
}
