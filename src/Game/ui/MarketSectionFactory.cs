using Engine.Core;

/// <summary>Builds the view of one market section.</summary>
public static class MarketSectionFactory
{
    /// <summary>A section view for <paramref name="shop"/> from the section template, under <paramref name="parent"/>.</summary>
    /// <exception cref="InvalidOperationException">There is no shop.</exception>
    public static BaseMarketSectionUI CreateSection(BaseShop? shop, Transform parent)
    {
        if (shop is null)
            throw new InvalidOperationException("Doesn't have shop for config ");
        var view = Assets.Create<SceneObject>(BaseMarketSectionUI.SECTION_TEMPLATE);
        view.Transform.SetParent(parent, false);
        var section = view.AddComponent<BaseMarketSectionUI>();
        section.Init();
        section.SetShop(shop);
        return section;
    }
}
