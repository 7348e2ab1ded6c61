using Engine.Core;
using Engine.UI;
using game;

/// <summary>
/// The full level-reward bar's offer: the item on a turning preview figure, its title by shop, and a video that gives
/// it. Watching opens the market and reports <see cref="RewardStatus.PlayerNeedsReward"/>; declining reports
/// <see cref="RewardStatus.PlayerRefused"/>.
/// </summary>
public sealed class ItemRewardWindow : Window
{
    public const string ITEM_PREVIEW = "ItemPreview";

    [Authored] private RewardButtonsSection? _rewardButtonsSection;
    [Authored] private RectTransform? _itemPreviewArea;
    [Authored] private List<ItemRewardTitle> _titles = [];

    private ItemPreviewContainer? _itemPreviewContainer;
    private BaseItemPreviewer? _itemPreviewer;
    private RewardWindowResult? _callback;
    private bool _answered;

    // It dims the screen round its 3D preview itself: the shared dim would lie over the figure.
    public override bool NeedShowBackground => false;

    public override bool CanBeClosedByBackground => false;

    // Over the win window it opens from.
    public override int ZOrder => -1;

    public RewardButtonsSection Section => _rewardButtonsSection ?? throw new InvalidOperationException($"{nameof(ItemRewardWindow)} has no reward section.");

    /// <summary>The preview area the window made, while it is open.</summary>
    public ItemPreviewContainer? PreviewContainer => _itemPreviewContainer;

    private RectTransform ItemPreviewArea => _itemPreviewArea ?? throw new InvalidOperationException($"{nameof(ItemRewardWindow)} has no {ITEM_PREVIEW}.");

    internal void Setup(RewardButtonsSection section, RectTransform itemPreviewArea, List<ItemRewardTitle> titles)
    {
        _rewardButtonsSection = section;
        _itemPreviewArea = itemPreviewArea;
        _titles = titles;
    }

    /// <summary>Dresses the preview figure in <paramref name="item"/>, under the title of its shop.</summary>
    /// <exception cref="InvalidOperationException">No previewer shows items of <paramref name="shopType"/>.</exception>
    public void SetItem(ConfBaseShopItem item, EnumShopType shopType)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!_itemPreviewer.IsAlive())
        {
            _itemPreviewer = FactorySectionItemPreview.CreateItemPreview(shopType);
            _itemPreviewContainer?.Hold(_itemPreviewer);
        }
        _itemPreviewer.ChangeItem(item, false);
        var shown = _titles.Exists(t => t.Type == shopType) ? shopType : EnumShopType.NONE;
        foreach (var title in _titles)
            title.View?.SetActive(title.Type == shown);
    }

    public void SetCallback(RewardWindowResult callback) => _callback = callback;

    /// <summary>What the offer reports: a watched video, a video that ended without its reward, or a skip.</summary>
    internal void OnRewardResult(EnumRewardResult result)
    {
        switch (result)
        {
            case EnumRewardResult.NEED_REWARD:
                if (_answered)
                    return;
                _answered = true;
                Save.Progress.SetMarketAvaialble(true);
                _callback?.Invoke(RewardStatus.PlayerNeedsReward);
                break;
            case EnumRewardResult.FAIL:
                // A watched video also reports its closing; once answered there is nothing to restart.
                if (!_answered && Section.SceneObject.ActiveInHierarchy)
                    Section.Begin();
                break;
            case EnumRewardResult.SKIP:
                if (_answered)
                    return;
                _answered = true;
                _callback?.Invoke(RewardStatus.PlayerRefused);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(result), result, null);
        }
    }

    protected override void OnInit()
    {
        Section.ResultCallback = OnRewardResult;
        _itemPreviewContainer = Assets.Create<ItemPreviewContainer>(MarketUI.PREVIEW_CONTAINER);
        _itemPreviewContainer.Transform.SetParent(ItemPreviewArea.Transform, false);
        OnClose += Closed;
    }

    private void Closed(Window window)
    {
        OnClose -= Closed;
        if (_itemPreviewer.IsAlive())
            Destroy(_itemPreviewer);
        _itemPreviewer = null;
        if (_itemPreviewContainer.IsAlive())
            Destroy(_itemPreviewContainer.SceneObject);
        _itemPreviewContainer = null;
    }

    protected override void OnShowed()
    {
        _answered = false;
        Section.Show();
        Section.Begin();
    }
}
