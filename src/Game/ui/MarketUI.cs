/*
 * Turns a market's sections into tabs and section views held in two parallel lists, where one
 * index names a tab and its view. OnInit finds the containers and the tab template and creates the
 * shared preview container, so it has to run before SetMarket, which clones that template and
 * hands the container to the sections. A tab click goes to SetActiveSection, which hides the open
 * pair before opening the next. Closing runs Closed, which tears down the previews.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The market: a tab and a section view for each shop of a <see cref="Market"/>, one section open at a time,
/// over the 3D preview of the selected item. Closing it dresses the level's heroine in what is worn.
/// </summary>
public sealed class MarketUI : Window
{
    public const string SHOP_PARENT = "SubWindowsContainer";
    public const string TABS_PARENT = "TabsContainer";
    public const string PREVIEW_PARENT = "PreviewContainer";
    public const string CLOSE_BUTTON = "CloseButton";
    public const string PREVIEW_CONTAINER = "UI/ItemPreviews/ItemPreviewContainer";

    private readonly List<ShopTab> _tabs = [];
    private readonly List<BaseMarketSectionUI> _sections = [];
    private Transform? _shopParent;
    private Transform? _tabsParent;
    private ShopTab? _tabUITemplate;
    private ItemPreviewContainer? _previewContainer;
    private Market? _market;
    /// <summary>
    /// Index into both _tabs and _sections, or -1 while no section is open.
    /// </summary>
    private int _activeSection = -1;
    private Button? _closeButton;

    public Market? Market => _market;

    public int ActiveSection => _activeSection;

    public IReadOnlyList<ShopTab> Tabs => _tabs;

    public IReadOnlyList<BaseMarketSectionUI> Sections => _sections;

    public ItemPreviewContainer? PreviewContainer => _previewContainer;

    public Button CloseButton => _closeButton ?? throw new InvalidOperationException($"{nameof(MarketUI)} has no close button.");

    /// <summary>Builds a tab and a section view for each section of <paramref name="market"/> and opens the first.</summary>
    public void SetMarket(Market market)
    {
        ArgumentNullException.ThrowIfNull(market);
        // The previous market's tabs and views go first, so calling this again replaces them
        // instead of adding to them. Each previewer is torn down through its section before that
        // section is destroyed.
        foreach (var tab in _tabs)
            Destroy(tab.SceneObject);
        foreach (var section in _sections)
        {
            section.DestroyPreviewer();
            Destroy(section.SceneObject);
        }
        _tabs.Clear();
        _sections.Clear();
        // Without this reset, SetActiveSection(0) below would return early whenever section 0 had
        // been open before.
        _activeSection = -1;
        _market = market;
        for (var i = 0; i < market.Sections.Count; i++)
        {
            _tabs.Add(CreateTab(market.Sections[i], i));
            var section = MarketSectionFactory.CreateSection(market.Sections[i].Shop, _shopParent ?? Transform);
            section.NeedPurchaseConfirmation = market.ConfirmationForPurchase;
            section.SceneObject.SetActive(true);
            _sections.Add(section);
        }
        foreach (var section in _sections)
        {
            if (_previewContainer is not null)
                section.SetPreviewContainer(_previewContainer);
        }
        // The views were activated as they were built, so each pair is hidden before the first one
        // opens. A market without sections skips this, and _activeSection stays at -1.
        for (var i = 0; i < _sections.Count; i++)
            HideSection(i);
        SetActiveSection(0);
    }

    public void SetActiveSection(int index)
    {
        // Clicking the open tab or passing an index outside the list changes nothing. With section
        // 0 open of three, index 2 hides pair 0 and opens pair 2, while index 3 is ignored.
        if (index == _activeSection || index < 0 || index >= _sections.Count)
            return;
        if (_activeSection >= 0)
            HideSection(_activeSection);
        _activeSection = index;
        _tabs[index].SetActive(true);
        _sections[index].Open();
    }

    protected override void OnInit()
    {
        _shopParent = UiChildren.Descendant(Transform, SHOP_PARENT);
        _tabsParent = UiChildren.Descendant(Transform, TABS_PARENT);
        // The container's first child serves as the template; it is switched off so that only its
        // clones show as tabs.
        _tabUITemplate = _tabsParent.ChildCount > 0 ? _tabsParent.GetChild(0).SceneObject.GetComponent<ShopTab>() : null;
        _tabUITemplate?.SceneObject.SetActive(false);
        var previewParent = UiChildren.Descendant(Transform, PREVIEW_PARENT);
        _previewContainer = Assets.Create<ItemPreviewContainer>(PREVIEW_CONTAINER);
        _previewContainer.Transform.SetParent(previewParent, false);
        OnClose += Closed;
        _closeButton = UiChildren.Descendant(Transform, CLOSE_BUTTON).SceneObject.GetComponent<Button>();
        _closeButton?.OnClick.AddListener(Close);
    }

    private ShopTab CreateTab(Market.MarketSection section, int index)
    {
        var template = _tabUITemplate ?? throw new InvalidOperationException($"{nameof(MarketUI)} has no tab template.");
        var tab = Instantiate(template, _tabsParent);
        tab.Init();
        // The handler captures this call's own index parameter, so each tab keeps its own number;
        // capturing the loop variable of SetMarket would leave them all with its final value.
        tab.SetClickAction(_ => SetActiveSection(index));
        // Switched on explicitly because the template it is cloned from is inactive.
        tab.SceneObject.SetActive(true);
        tab.SetIcon(Assets.Load<Sprite>(section.PreviewPath));
        return tab;
    }

    private void HideSection(int index)
    {
        _tabs[index].SetActive(false);
        _sections[index].Hide();
    }

    private void Closed(Window window)
    {
        OnClose -= Closed;
        foreach (var section in _sections)
            section.DestroyPreviewer();
        // The heroine reloads her view only if the game is booted and the level has a living
        // character.
        if (Singleton<G>.Instance is { IsBooted: true } game && game.Game.Session.Level?.Character is { } heroine && heroine.IsAlive())
            heroine.LoadView();
        if (_previewContainer.IsAlive())
            Destroy(_previewContainer.SceneObject);
        _previewContainer = null;
    }
}
