using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using game;

/// <summary>A page of shop cards in rows of three, the rows copied from its row template and stacked by its layout.</summary>
public sealed class ShopPageUI : Behaviour
{
    public const string ITEMS_LINE_TEMPLATE = "ItemListTemplate";
    public const string COMMON_ITEM = "Market/ShopItems/CommonItem";
    public const string LEGENDARY_ITEM = "Market/ShopItems/LegendaryItem";
    public const int ITEMS_IN_LINE = 3;

    private readonly List<RectTransform> _containers = [];
    private readonly List<ShopItemUI> _items = [];
    private RectTransform? _itemsLineTemplate;
    private VerticalLayoutGroup? _verticalLayout;

    /// <summary>Room between the cards of a row, in canvas units.</summary>
    [field: Authored]
    public float CardSpacing { get; set; } = 40f;

    /// <summary>Raised by a tap on a card, with its item and where to report what the tap did.</summary>
    public event Action<ConfBaseShopItem, ItemClickResult>? OnItemClick;

    /// <summary>What the player holds of an item; the cards ask it each time they sync.</summary>
    public Func<ConfBaseShopItem, ItemShopState>? ItemStateGetter { get; set; }

    public IReadOnlyList<ShopItemUI> Items => _items;

    public IReadOnlyList<RectTransform> Rows => _containers;

    /// <summary>The height the page's rows take, with a row's worth of room below the last one.</summary>
    public float ContentHeight
    {
        get
        {
            var first = Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject.GetComponent<RectTransform>() : null;
            var spacing = _verticalLayout?.Spacing ?? 0f;
            return ((first?.Size.Y ?? 0f) + spacing) * (_containers.Count + 1);
        }
    }

    /// <summary>Finds the row template, which stays hidden.</summary>
    public void Init()
    {
        _itemsLineTemplate = UiChildren.Required<RectTransform>(Transform, ITEMS_LINE_TEMPLATE);
        _itemsLineTemplate.SceneObject.SetActive(false);
        _verticalLayout = GetComponent<VerticalLayoutGroup>();
    }

    /// <summary>Adds a card for <paramref name="item"/> in the next free place, starting a row when the last is full.</summary>
    public ShopItemUI AddItem(ConfBaseShopItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var slot = _items.Count % ITEMS_IN_LINE;
        var row = Row(_items.Count / ITEMS_IN_LINE);
        var card = Assets.Create<ShopItemUI>(item.grade != EnumGrade.COMMON ? LEGENDARY_ITEM : COMMON_ITEM);
        card.Transform.SetParent(row.Transform, false);
        var width = card.GetComponent<RectTransform>()!.Size.X;
        card.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2((slot - ((ITEMS_IN_LINE - 1) / 2f)) * (width + CardSpacing), 0f);
        card.Init(item);
        card.StateGetter = ItemStateGetter;
        card.OnClick += ItemClicked;
        card.SceneObject.SetActive(true);
        card.SetIcons(Assets.Load<Sprite>(item.openPreviewIcon), Assets.Load<Sprite>(item.hidedPreviewIcon));
        card.SyncView();
        _items.Add(card);
        return card;
    }

    /// <summary>Marks the card of <paramref name="selected"/> as selected and every other as not.</summary>
    public void SyncSelection(ConfBaseShopItem? selected)
    {
        foreach (var card in _items)
        {
            if (selected is not null && card.ItemConf.itemAmount.protoId == selected.itemAmount.protoId)
                card.Select();
            else
                card.Unselect();
        }
    }

    public void SyncViews()
    {
        foreach (var card in _items)
            card.SyncView();
    }

    private RectTransform Row(int index)
    {
        while (_containers.Count <= index)
        {
            var template = _itemsLineTemplate ?? throw new InvalidOperationException($"{Name} has not been initialised.");
            var row = Instantiate(template, Transform);
            row.SceneObject.Name = ITEMS_LINE_TEMPLATE + _containers.Count;
            row.SceneObject.SetActive(true);
            _containers.Add(row);
        }
        return _containers[index];
    }

    private void ItemClicked(ConfBaseShopItem item, ItemClickResult result) => OnItemClick?.Invoke(item, result);
}
