using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using game;

/// <summary>
/// The full level-reward bar's offer: the item's card large, its title by shop, and a video that gives it. Watching
/// opens the market and reports <see cref="RewardStatus.PlayerNeedsReward"/>; declining reports <see cref="RewardStatus.PlayerRefused"/>.
/// </summary>
public sealed class ItemRewardWindow : Window
{
    public const string ITEM_PREVIEW = "ItemPreview";

    [Authored] private RewardButtonsSection? _rewardButtonsSection;
    [Authored] private Image? _itemPreview;
    [Authored] private List<ItemRewardTitle> _titles = [];

    private Sprite? _standInPreview;
    private RewardWindowResult? _callback;
    private bool _answered;

    public override bool NeedShowBackground => true;

    public override bool CanBeClosedByBackground => false;

    // Over the win window it opens from.
    public override int ZOrder => -1;

    public RewardButtonsSection Section => _rewardButtonsSection ?? throw new InvalidOperationException($"{nameof(ItemRewardWindow)} has no reward section.");

    private Image ItemPreview => _itemPreview ?? throw new InvalidOperationException($"{nameof(ItemRewardWindow)} has no {ITEM_PREVIEW}.");

    internal void Setup(RewardButtonsSection section, Image itemPreview, List<ItemRewardTitle> titles)
    {
        _rewardButtonsSection = section;
        _itemPreview = itemPreview;
        _titles = titles;
    }

    /// <summary>Shows <paramref name="item"/>'s open card, or the window's own picture when the card icon is not there, under the title of its shop.</summary>
    public void SetItem(ConfBaseShopItem item, EnumShopType shopType)
    {
        ArgumentNullException.ThrowIfNull(item);
        ItemPreview.Sprite = ShopIcons.Find(item.openPreviewIcon) ?? _standInPreview;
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
        _standInPreview = ItemPreview.Sprite;
        Section.ResultCallback = OnRewardResult;
    }

    protected override void OnShowed()
    {
        _answered = false;
        Section.Show();
        Section.Begin();
    }
}
