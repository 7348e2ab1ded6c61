/*
 * Checks the game's real config sources, packed through ContentConfigs, rather than made-up
 * records. Each test loads its own registry and asks for rules that the types cannot express:
 * references that lead to the right class, level sequences without repeats, shops that match the
 * wardrobe, prices that rise. The closing test compares the bundle left by the build with a fresh
 * packing, which ties these results to the file beside the tests. A failure here usually calls for
 * a change in the content or, if a rule has changed, in the test.
 */
using ConfigBundler;
using game;

namespace Game.Tests.Content;

public sealed class ContentConfigTests
{
    [Fact]
    public void The_sources_pack_without_errors()
    {
        // The joined errors are the failure message, so one run shows all of them.
        Assert.True(ContentConfigs.Bundle.Errors.Count == 0, string.Join("\n", ContentConfigs.Bundle.Errors));
    }

    public static TheoryData<string, Type> KeyedConfigs => new()
    {
        { "@game_levels", typeof(ConfGameLevels) },
        { "@game_buffs", typeof(ConfGameBuffs) },
        { "@Items/start_items", typeof(StartItems) },
        { "@market/market", typeof(ConfBaseMarket) },
        { "@level_rewards/level_reward", typeof(ConfLevelItemRewards) },
        { "@time_rewards/daily_reward", typeof(ConfDailyReward) },
        { "@time_rewards/offline_reward", typeof(ConfOfflineReward) },
        { "@enemy_names", typeof(ConfEnemyNames) },
    };

    [Theory]
    [MemberData(nameof(KeyedConfigs))]
    public void Every_config_the_game_reads_by_key_is_there_with_its_class(string key, Type type)
    {
        using var configs = ContentConfigs.Load();

        // Compares the exact class, so a subclass under the key fails as well as a missing config,
        // which gives null.
        Assert.Equal(type, configs.Find<ConfBase>(key)?.GetType());
    }

    [Theory]
    [InlineData(166039439u, "@Items/money", EnumConsumable.COIN)]
    [InlineData(49554996u, "@Items/key", EnumConsumable.KEY)]
    public void The_currencies_sit_under_the_ids_the_inventory_uses(uint id, string strid, EnumConsumable type)
    {
        // The lookup goes by number and the string id is compared afterwards, so the two names of
        // a currency cannot drift apart.
        using var configs = ContentConfigs.Load();

        var currency = configs.Get<ConfConsumable>(id);

        // Slot NONE: a currency is never worn.
        Assert.Equal((strid, type, EnumItemType.CONSUMABLE, EnumSlotType.NONE), (currency.strid, currency.type, currency.itemType, currency.slotType));
    }

    [Fact]
    public void Every_config_reference_names_a_config_of_the_class_its_field_asks_for()
    {
        using var configs = ContentConfigs.Load();
        // Counts the references checked for each field. Without it, a field that no record fills
        // would pass with nothing checked.
        var checkedPerField = FieldRules.ReferenceFields.Keys.ToDictionary(k => k, _ => 0);

        foreach (var record in ContentConfigs.All<ConfBase>(configs).ToList())
        {
            foreach (var (field, value) in ContentConfigs.Values(record))
            {
                // Fields without a target class are plain values, not references.
                if (FieldRules.ReferenceTarget(field) is not { } target)
                    continue;
                var type = configs.TypeOf((uint)value);
                // A subclass of the target is accepted. An id with no config has no type and fails
                // with "no config" in the text.
                Assert.True(type is not null && target.IsAssignableFrom(type), $"{record.strid}: {field.DeclaringType!.Name}.{field.Name} = {value} is {type?.Name ?? "no config"}, not a {target.Name}");
                checkedPerField[(field.DeclaringType!, field.Name)]++;
            }
        }

        // A zero means that the rule names a field no longer met in the content, so its references
        // went unchecked.
        Assert.DoesNotContain(checkedPerField, c => c.Value == 0);
    }

    [Fact]
    public void The_level_catalogue_plays_three_tutorials_then_whole_sections_of_existing_levels_then_patterns_it_can_fill()
    {
        using var configs = ContentConfigs.Load();
        var catalogue = configs.Get<ConfGameLevels>("@game_levels");
        // ToDictionary throws on a repeated key, so two levels with one id stop the test here.
        var types = catalogue.levels.ToDictionary(l => l.levelID, l => l.levelType);
        var counts = catalogue.levels.CountBy(l => l.levelType).ToDictionary();

        // The sorted ids must be exactly 1 to the number of levels: 1, 2, 3 passes, while 1, 2, 4
        // or 1, 2, 2 does not.
        Assert.Equal(Enumerable.Range(1, catalogue.levels.Count).Select(i => (uint)i), catalogue.levels.Select(l => l.levelID).Order());
        // Goes by the order of the list, not by level id.
        Assert.Equal([EnumLevelType.TUTORIAL, EnumLevelType.TUTORIAL, EnumLevelType.TUTORIAL], catalogue.levels.Take(3).Select(l => l.levelType));
        Assert.DoesNotContain(catalogue.levels.Skip(3), l => l.levelType == EnumLevelType.TUTORIAL);
        Assert.True(catalogue.levels.Count(l => l.levelType == EnumLevelType.COMMON) >= 10);
        Assert.DoesNotContain(catalogue.levels, l => l.skinSet.Length == 0);

        // The strip shows the first ten of a sequence for all its sections: each section must repeat their types.
        var section = PlayerProgress.LEVEL_COUNT_IN_MINI_SEQUENCE;
        Assert.True(catalogue.original.Count >= section && catalogue.original.Count % section == 0, $"the default sequence holds {catalogue.original.Count} levels");
        Assert.All(catalogue.original, id => Assert.True(types.TryGetValue(id, out var type) && type != EnumLevelType.TUTORIAL, $"default sequence level {id}"));
        // Pairs each level with the one after it: 3, 1, 1 gives (3, 1) and (1, 1), and the second
        // pair fails.
        Assert.DoesNotContain(catalogue.original.Zip(catalogue.original.Skip(1)), pair => pair.First == pair.Second);
        var defaultTypes = catalogue.original.Select(id => types[id]).ToList();
        Assert.Equal(catalogue.originalPattern.sequence, defaultTypes.Take(section));
        // Each position is compared with the same place in the first section, so item section + 3
        // must have the type of item 3.
        Assert.Equal(defaultTypes, Enumerable.Range(0, defaultTypes.Count).Select(i => defaultTypes[i % section]));

        Assert.True(catalogue.customPatterns.Count >= 5);
        // The patterns are joined into text because lists compare by reference, and Distinct would
        // then find no duplicates.
        Assert.Equal(catalogue.customPatterns.Count, catalogue.customPatterns.Select(p => string.Join(",", p.sequence)).Distinct().Count());
        foreach (var pattern in catalogue.customPatterns.Select(p => p.sequence))
        {
            Assert.Equal(section, pattern.Count);
            Assert.All(pattern, t => Assert.True(t != EnumLevelType.TUTORIAL && types.ContainsValue(t), $"pattern type {t}"));
            // Enough levels of each type for one draw of the pattern, and a common first and another type last:
            // no level comes twice in a row, within a sequence or across two.
            Assert.All(pattern.CountBy(t => t), use => Assert.True(use.Value <= counts[use.Key], $"{use.Value} {use.Key} turns, {counts[use.Key]} levels"));
            Assert.Equal(EnumLevelType.COMMON, pattern[0]);
            Assert.NotEqual(EnumLevelType.COMMON, pattern[^1]);
        }
        // A custom pattern opens with a common level, so the default sequence must not end on one
        // or the same level could come twice where they meet.
        Assert.NotEqual(EnumLevelType.COMMON, defaultTypes[^1]);

        EnumLevelFinish[] generated = [EnumLevelFinish.DANCE, EnumLevelFinish.POOL, EnumLevelFinish.TAP, EnumLevelFinish.BED];
        var finishes = catalogue.finishPattern;
        // Both sides are sorted and repeats removed: each of the four finishes must occur and no
        // other may, however often each is used.
        Assert.Equal(generated.Order(), finishes.Distinct().Order());
        // The remainder also compares the last finish with the first, as the pattern starts over:
        // DANCE, POOL, DANCE fails although no neighbours inside it are equal.
        Assert.DoesNotContain(Enumerable.Range(0, finishes.Count), i => finishes[i] == finishes[(i + 1) % finishes.Count]);
    }

    [Fact]
    public void Each_wardrobe_shop_sells_every_item_of_its_slot_once_and_the_market_shows_them_all()
    {
        using var configs = ContentConfigs.Load();
        // Serves both as the list of shops the market must have and as the slot each one sells.
        var slotOfShop = new Dictionary<EnumShopType, EnumSlotType>
        {
            [EnumShopType.SKIN] = EnumSlotType.SKIN,
            [EnumShopType.HAIR] = EnumSlotType.HAIR,
            [EnumShopType.SKINCOLOR] = EnumSlotType.SKINCOLOR,
        };
        var market = configs.Get<ConfBaseMarket>("@market/market");
        var shops = market.sections.Select(s => configs.Get<ConfBaseShop>(s.shopProto)).ToList();

        // Sorted lists keep repeats, so a missing, extra or doubled shop fails here, before the
        // lookup in the loop could throw on an unknown type.
        Assert.Equal(slotOfShop.Keys.Order(), shops.Select(s => s.shopType).Order());
        foreach (var shop in shops)
        {
            var slot = slotOfShop[shop.shopType];
            foreach (var card in shop.confItems)
            {
                // The market's skin previewer takes only skin cards.
                Assert.IsType<ConfSkinShopItem>(card);
                var skin = configs.Get<ConfSkin>(card.itemAmount.protoId);
                Assert.Equal((slot, 1u), (skin.slotType, card.itemAmount.amount));
                // Hair and skin-colour previews dress the figure with the card's preview path.
                if (slot != EnumSlotType.SKIN)
                    Assert.Equal(skin.path, card.previewPath);
            }
            var onSale = shop.confItems.Select(c => c.itemAmount.protoId).ToList();
            var ofSlot = ContentConfigs.All<ConfSkin>(configs).Where(s => s.slotType == slot).Select(s => s.id).ToList();
            // Lists rather than sets are compared, so an item sold twice fails just as one left
            // out: skins 5 and 7 against cards 5, 5, 7 do not match.
            Assert.Equal(ofSlot.Order(), onSale.Order());
        }
        Assert.True(shops.Sum(s => s.confItems.Count) >= 16);
    }

    [Fact]
    public void A_new_player_starts_wearing_one_item_in_each_wardrobe_slot_and_holding_coins()
    {
        using var configs = ContentConfigs.Load();

        var start = configs.Get<StartItems>("@Items/start_items").startItems;

        // Find gives null for an item that is not a skin, such as the coins, and OfType drops
        // those.
        var worn = start.Select(i => configs.Find<ConfSkin>(i.protoId)).OfType<ConfSkin>().Select(s => s.slotType);
        // Order sorts by the enum's numeric value, so the expected slots must be listed that way
        // too. Two items for one slot make the list too long and fail.
        Assert.Equal([EnumSlotType.SKIN, EnumSlotType.HAIR, EnumSlotType.SKINCOLOR], worn.Order());
        Assert.Contains(start, i => configs.Find<ConfConsumable>(i.protoId)?.type == EnumConsumable.COIN && i.amount > 0);
    }

    [Fact]
    public void Buffs_offer_each_type_once_with_five_levels_of_rising_price()
    {
        using var configs = ContentConfigs.Load();

        var buffs = configs.Get<ConfGameBuffs>("@game_buffs").buffs;

        Assert.Equal([EnumBuffType.BUFF1, EnumBuffType.BUFF2, EnumBuffType.BUFF3], buffs.Select(b => b.buffType).Order());
        Assert.All(buffs, buff =>
        {
            var prices = buff.progression.levels.Select(l => l.price).ToList();
            Assert.Equal(5, prices.Count);
            // A positive first price and strict growth make the rest positive too; two equal
            // prices in a row fail.
            Assert.True(prices[0] > 0 && prices.Zip(prices.Skip(1)).All(p => p.First < p.Second), $"{buff.buffType} prices {string.Join(", ", prices)}");
            Assert.True(buff.view.title.Length > 0 && buff.view.icon.Length > 0, $"{buff.buffType} view");
        });
    }

    [Fact]
    public void Time_and_level_rewards_pay_coins_and_fill_the_bar_in_whole_levels()
    {
        using var configs = ContentConfigs.Load();
        // The rewards below refer to items by number, so the coin's id is taken from its config
        // rather than written out.
        var coin = configs.Get<ConfConsumable>("@Items/money").id;

        var days = configs.Get<ConfDailyReward>("@time_rewards/daily_reward").days;
        Assert.Equal(9, days.Count);
        Assert.All(days, day => Assert.True(day.items.reserveItem.item.protoId == coin && day.items.reserveItem.item.amount > 0));
        var offline = configs.Get<ConfOfflineReward>("@time_rewards/offline_reward");
        Assert.True(offline.bonusPerHour > 0 && offline.item.item.protoId == coin);
        // The upper bound is exclusive, so a maximum of 100 still gives a gain of 99 at most.
        var levelReward = configs.Get<ConfLevelItemRewards>("@level_rewards/level_reward");
        // The gain is drawn from [min, max): at least one point, never a whole bar in one level.
        Assert.True(levelReward.minProgressPerLevel is > 0 and < 100 && levelReward.maxProgressPerLevel > levelReward.minProgressPerLevel && levelReward.maxProgressPerLevel <= 100);
        Assert.NotEmpty(levelReward.items);
    }

    [Fact]
    public void The_bundle_the_build_put_beside_the_tests_is_the_sources_packed_now()
    {
        var built = Path.Combine(AppContext.BaseDirectory, "content", "ext_config", "configs", "packed_bundle.bytes");

        Assert.True(File.Exists(built), built + " was not built");
        // The comparison is byte for byte, so it relies on the packer giving the same bytes for
        // the same sources. If packing produced no bytes, the pattern does not match and the test
        // fails with the same text.
        Assert.True(ContentConfigs.Bundle.Bytes is { } fresh && File.ReadAllBytes(built).AsSpan().SequenceEqual(fresh), "The build's bundle differs from the sources: rebuild.");
    }
}
