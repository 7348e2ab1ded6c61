/*
 * Covers the market's look rather than its purchases: row layout, the card a section opens on, the
 * turning preview figure, and the state after closing. Most tests open the market through
 * MarketWorld, while the layout test builds one section from its own shop config. Inventory data
 * must be loaded before the market opens, since the opening selection is checked against it. The
 * last test calls the factories directly and checks their errors and which previewers they reuse.
 */
using Engine.Core;
using Engine.Rendering;
using game;

namespace Game.Tests.Market;

/// <summary>How the market lays out its cards, which card a section opens on, its preview, and what closing it leaves.</summary>
public sealed class MarketViewTests
{
    [Fact]
    public void Ten_items_make_four_rows_of_three_three_three_and_one_and_the_content_holds_them()
    {
        using var world = new MarketWorld();
        var outfits = G.Instance.Configs.Get<ConfBaseShop>("@shops/outfits").confItems;
        // The shop has eight outfits; repeating the first two gives ten, which fills three rows
        // and leaves one card for a fourth.
        var conf = new ConfBaseShop { shopType = EnumShopType.SKIN, confItems = [.. outfits, .. outfits.Take(2)] };
        var parent = new SceneObject("Sections", G.Instance.Windows.Canvas.Transform);
        parent.AddComponent<Engine.UI.RectTransform>();

        var section = MarketSectionFactory.CreateSection(new BaseShop(conf), parent.Transform);
        world.World.Step();

        var rows = section.Page!.Rows;
        Assert.Equal(10, section.Page.Items.Count);
        Assert.Equal([3, 3, 3, 1], rows.Select(static row => row.Transform.ChildCount));
        // Reading the rows top to bottom and each row's children in order must give back the
        // config's order, repeats included.
        Assert.Equal(conf.confItems.Select(static item => item.itemAmount.protoId), rows.SelectMany(static row => row.Transform.Children).Select(static card => card.SceneObject.GetComponent<ShopItemUI>()!.ItemConf.itemAmount.protoId));
        var content = section.Transform.Find(BaseMarketSectionUI.PAGES_CONTAINER)!.SceneObject.GetComponent<Engine.UI.RectTransform>()!;
        // Four rows give a content height of five row steps, one more than the rows themselves
        // take. The check after it compares world positions, so the row height is multiplied by
        // the canvas scale, with 1 allowed for rounding.
        Assert.Equal((rows[0].Size.Y + global::Content.Windows.MarketSectionTemplates.ROW_SPACING) * 5, content.Size.Y, 1e-3f);
        // Rows stack downwards without overlapping.
        Assert.All(rows.Zip(rows.Skip(1)), pair => Assert.True(pair.First.Transform.Position.Y - pair.Second.Transform.Position.Y >= pair.First.Size.Y * G.Instance.Windows.Canvas.ScaleFactor - 1f));
    }

    [Fact]
    public void A_section_opens_on_its_worn_item_or_on_its_first_item_when_none_is_worn()
    {
        using var world = new MarketWorld();
        // A save that wears hair 3 and a skin colour but no outfit, and owns outfit 2.
        var data = GameData.CreateInitial();
        // Owning and wearing are separate lists. Outfit 2 goes only into this one, so the outfit
        // section has an owned item but no worn one.
        data.inventory.purchased.AddRange(
        [
            new DataItem { protoId = MarketWorld.Id("@Items/Skins/outfit2"), amount = 1 },
            new DataItem { protoId = MarketWorld.Id("@Items/Hair/hair3"), amount = 1 },
            new DataItem { protoId = MarketWorld.Id("@Items/SkinColors/color1"), amount = 1 },
        ]);
        data.inventory.equipped.AddRange(
        [
            new DataItem { protoId = MarketWorld.Id("@Items/Hair/hair3"), amount = 1 },
            new DataItem { protoId = MarketWorld.Id("@Items/SkinColors/color1"), amount = 1 },
        ]);
        // Must come before OpenMarket, so that the sections open on this save.
        MarketWorld.Inventory.Load(data);

        var market = world.OpenMarket();
        var outfits = market.Sections[0];
        market.SetActiveSection(1);
        world.World.Step();
        var hair = market.Sections[1];

        // Assert.Single also proves that no second card is selected. With no outfit worn the
        // choice falls on the first card, not on the owned outfit 2.
        Assert.Equal(MarketWorld.Id("@Items/Skins/outfit1"), Assert.Single(outfits.Page!.Items, static c => c.IsSelected).ItemConf.itemAmount.protoId);
        Assert.Equal(MarketWorld.Id("@Items/Hair/hair3"), Assert.Single(hair.Page!.Items, static c => c.IsSelected).ItemConf.itemAmount.protoId);
        Assert.Equal([false, true, false], market.Tabs.Select(static t => t.IsActive));
        Assert.Equal([false, true, false], market.Sections.Select(static s => s.SceneObject.ActiveSelf));
        Assert.Equal(UIItemShopState.Purchased, outfits.Page.Items[1].State);
    }

    [Fact]
    public void The_preview_figure_turns_thirty_degrees_a_second_inside_the_preview_area_before_the_camera()
    {
        using var world = new MarketWorld();
        var market = world.OpenMarket();
        var previewer = (SkinItemPreviewer)market.Sections[0].Previewer!;
        var figure = previewer.PreviewObject;
        var rotator = figure.GetComponent<ShopCharacterRotator>()!;
        var before = rotator.Transform.LocalEulerAngles.Y;

        world.World.Step(60);

        // The angle wraps at 360, so the difference is brought into 0 to 360: going from 350 to 20
        // gives -330, which becomes 30.
        var turned = ((rotator.Transform.LocalEulerAngles.Y - before) % 360f + 360f) % 360f;
        Assert.Equal(30f, turned, 1f);
        var camera = Camera.Main!;
        // X and Y are screen positions and Z is the depth in front of the camera, which is why Z
        // is checked against the near plane and the container's depth.
        var feet = camera.WorldToScreenPoint(figure.Transform.Position);
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        market.PreviewContainer!.GetComponent<Engine.UI.RectTransform>()!.GetWorldCorners(corners);
        // Corners 0 and 2 are opposite, holding the low and the high ends of the area.
        Assert.InRange(feet.X, corners[0].X, corners[2].X);
        Assert.InRange(feet.Y, corners[0].Y, corners[2].Y);
        Assert.InRange(feet.Z, camera.NearClipPlane, ItemPreviewContainer.DEPTH + 0.5f);
        // Before any tap the figure wears the same look as the heroine.
        Assert.Equal(MarketWorld.LookOf(MarketWorld.Heroine.SkinChanger), MarketWorld.LookOf(figure));
    }

    [Fact]
    public void Closing_the_market_dresses_the_heroine_in_what_is_worn_and_takes_the_preview_away()
    {
        using var world = new MarketWorld();
        MarketWorld.SetCoins(2000);
        var market = world.OpenMarket();
        var outfits = market.Sections[0];
        // The first tap selects and the second buys, here outfit 2 and below the third hair.
        world.Tap(outfits, 1);
        world.Tap(outfits, 1);
        market.SetActiveSection(1);
        world.World.Step();
        world.Tap(market.Sections[1], 2);
        world.Tap(market.Sections[1], 2);
        // The preview shows an outfit she neither owns nor wears when the market closes.
        market.SetActiveSection(0);
        // A single tap, so Outfit4 is previewed but not bought, and it must not end up on the
        // heroine.
        world.Tap(outfits, 3);
        // Fetched before closing, to check afterwards that the figure is gone.
        var figure = ((SkinItemPreviewer)outfits.Previewer!).PreviewObject;
        Assert.Equal("Skins/Outfit4", MarketWorld.LookOf(figure).Outfit);

        market.Close();
        world.World.Step(60);

        var look = MarketWorld.LookOf(MarketWorld.Heroine.SkinChanger);
        // She wears the bought Outfit2 and hair, while the colour, never changed here, is still
        // the first.
        Assert.Equal(("Skins/Outfit2", "Skins/Color1"), (look.Outfit, look.Color));
        Assert.Equal("HairCurls", look.Hair);
        Assert.False(market.IsAlive());
        Assert.False(figure.IsAlive());
        // Inactive objects are searched too, so a container that was merely hidden would fail
        // this.
        Assert.Null(EngineObject.FindObjectOfType<ItemPreviewContainer>(true));
        Assert.Empty(world.World.Errors);
    }

    [Fact]
    public void Shops_sections_and_previews_refuse_what_they_cannot_show()
    {
        using var world = new MarketWorld();
        var money = global::Configs.ID("@Items/money");

        // Money is a valid config of another kind and gives InvalidOperationException, whereas an
        // id with no config gives ConfigsException.
        var notShop = Assert.Throws<InvalidOperationException>(() => ShopFactory.CreateShop(money));
        var missing = Assert.Throws<ConfigsException>(() => ShopFactory.CreateShop(global::Configs.ID("@shops/none")));
        var noSection = Assert.Throws<InvalidOperationException>(() => MarketSectionFactory.CreateSection(null, G.Instance.Windows.Transform));
        var noPreview = Assert.Throws<InvalidOperationException>(() => FactorySectionItemPreview.CreateItemPreview(EnumShopType.ANIMATION));
        var skin = FactorySectionItemPreview.CreateItemPreview(EnumShopType.SKIN);
        // A plain ConfBaseShopItem is not the item type that the skin previewer accepts.
        var wrongItem = Assert.Throws<InvalidOperationException>(() => skin.ChangeItem(new ConfBaseShopItem(), false));

        Assert.Equal("Doesn't have shop for config " + G.Instance.Configs.Get<ConfBase>(money), notShop.Message);
        Assert.StartsWith("Doesn't have shop for config", noSection.Message);
        Assert.Equal("Doesn't have item preview for shop type ANIMATION", noPreview.Message);
        Assert.Equal("SkinShopItemPreviewer: invalid type for item config ConfBaseShopItem", wrongItem.Message);
        Assert.NotNull(missing);
        // Asking again for the same shop type returns the same previewer. Hair has a different
        // one, and the skin colour previewer sits on the same scene object as the skin one.
        Assert.Same(skin, FactorySectionItemPreview.CreateItemPreview(EnumShopType.SKIN));
        Assert.NotSame(skin, FactorySectionItemPreview.CreateItemPreview(EnumShopType.HAIR));
        Assert.Same(skin.SceneObject, FactorySectionItemPreview.CreateItemPreview(EnumShopType.SKINCOLOR).SceneObject);
        Assert.Equal(FactorySectionItemPreview.SKIN_PREVIEW, skin.SceneObject.Name);
    }
}
