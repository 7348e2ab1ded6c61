/*
 * Checks the buff rules without any buttons: BuffSettings turns a config into levels per type, and
 * PlayerBuffs holds the bought levels and carries them into and out of a save. The tests of level
 * and price go through the static Save.Buffs and GameSettings.Buffs, which BuffConfigs fills,
 * while the tests of saving build their own PlayerBuffs and pass it a function that returns the
 * settings.
 */
using Engine.Testing;
using game;
using PlayerBuffs = global::Buffs;

namespace Game.Tests.BuffLevels;

public sealed class BuffsTests
{
    /// <summary>
    /// Each pair is a price and a value. BUFF1 has three levels, BUFF2 has one and BUFF3 is absent,
    /// so that a lookup can also miss.
    /// </summary>
    private static readonly ConfGameBuffs ThreeLevels = BuffConfigs.Of(
        BuffConfigs.Buff(EnumBuffType.BUFF1, (10, 1.1f), (20, 1.2f), (30, 1.3f)),
        BuffConfigs.Buff(EnumBuffType.BUFF2, (5, 0.1f)));

    [Fact]
    public void A_config_with_a_buff_type_twice_is_refused()
    {
        // The two BUFF2 entries are not neighbours and differ in price and value, so the type
        // alone must give the duplicate away.
        var config = BuffConfigs.Of(
            BuffConfigs.Buff(EnumBuffType.BUFF2, (10, 1f)),
            BuffConfigs.Buff(EnumBuffType.BUFF1, (10, 1f)),
            BuffConfigs.Buff(EnumBuffType.BUFF2, (20, 2f)));

        var error = Assert.Throws<InvalidOperationException>(() => new BuffSettings(config));

        Assert.Equal("The config contains a duplicate buff.", error.Message);
    }

    [Fact]
    public void The_settings_hold_each_configured_type_and_no_other()
    {
        var settings = new BuffSettings(ThreeLevels);

        Assert.True(settings.TryGet(EnumBuffType.BUFF1, out var first));
        Assert.True(settings.TryGet(EnumBuffType.BUFF2, out var second));
        Assert.False(settings.TryGet(EnumBuffType.BUFF3, out _));
        Assert.Equal((EnumBuffType.BUFF1, 3, "title_BUFF1"), (first.Type, first.MaxLevel, first.Title));
        Assert.Equal(1, second.MaxLevel);
        Assert.Null(first.Icon);
    }

    [Theory]
    [InlineData(0, 0, 10u, true)]
    [InlineData(1, 1, 20u, true)]
    [InlineData(2, 2, 30u, true)]
    [InlineData(3, 3, 30u, false)]
    [InlineData(4, 3, 30u, false)]
    public void Each_purchase_raises_the_level_by_one_up_to_the_last_and_the_next_price_is_that_of_the_level_after(int bought, int level, uint nextPrice, bool canUpgrade)
    {
        using var configs = new BuffConfigs(ThreeLevels);
        GameSettings.Buffs.TryGet(EnumBuffType.BUFF1, out var buff);

        BuffConfigs.Own(EnumBuffType.BUFF1, bought);

        Assert.Equal(level, Save.Buffs.GetLevel(EnumBuffType.BUFF1));
        Assert.Equal(level, buff!.GetCurrentLevel());
        // Level 4 is asked for once all three are bought, and the answer is held at level 3 with
        // its price of 30. The price therefore does not reveal the cap; CanUpgrade does.
        Assert.Equal(nextPrice, buff.GetLevelInfo(buff.GetCurrentLevel() + 1).price);
        Assert.Equal(canUpgrade, buff.CanUpgrade());
        Assert.Equal(0, Save.Buffs.GetLevel(EnumBuffType.BUFF2));
    }

    [Theory]
    [InlineData(-1, 0, 1.1f)]
    [InlineData(-1, 2, 1.2f)]
    [InlineData(0, 2, 1.1f)]
    [InlineData(1, 0, 1.1f)]
    [InlineData(3, 0, 1.3f)]
    [InlineData(9, 0, 1.3f)]
    public void A_level_record_is_the_level_th_entry_held_within_the_configured_levels_and_minus_one_is_the_current_level(int asked, int owned, float value)
    {
        using var configs = new BuffConfigs(ThreeLevels);
        BuffConfigs.Own(EnumBuffType.BUFF1, owned);
        GameSettings.Buffs.TryGet(EnumBuffType.BUFF1, out var buff);

        // Levels count from 1, so 1 gives the first entry, 0 is raised to 1 and 9 is lowered to 3.
        // With -1 the owned level is used: owning 2 gives 1.2, and owning none is raised to level
        // 1 and gives 1.1.
        Assert.Equal(value, buff!.GetLevelInfo(asked).value);
    }

    [Fact]
    public void The_first_purchase_of_a_type_adds_its_saved_entry_at_level_one_to_the_loaded_list_itself()
    {
        var buffs = new PlayerBuffs(() => new BuffSettings(ThreeLevels));
        var loaded = GameData.CreateInitial();
        loaded.buffs.buffs.Add(new DataBuff { type = EnumBuffType.BUFF2, level = 1 });
        buffs.Load(loaded);

        // The first call appends an entry behind the loaded BUFF2 one, and the second raises that
        // same entry to 2 instead of adding another.
        buffs.UpgradeLevel(EnumBuffType.BUFF1);
        buffs.UpgradeLevel(EnumBuffType.BUFF1);

        // Nothing was saved in between: the loaded record holds the live list.
        Assert.Equal([(EnumBuffType.BUFF2, 1u), (EnumBuffType.BUFF1, 2u)], loaded.buffs.buffs.Select(static b => (b.type, b.level)));
        var saved = GameData.CreateInitial();
        buffs.Save(saved);
        // Save hands over the list itself and not a copy, so a later purchase also shows in
        // records saved earlier.
        Assert.Same(loaded.buffs.buffs, saved.buffs.buffs);
    }

    [Fact]
    public void A_level_bought_just_before_a_save_is_in_the_save_file()
    {
        using var world = new TestWorld();
        var settings = new BuffSettings(ThreeLevels);
        var path = Path.Combine(world.DataFolder, Settings.DATA_FILE);
        var first = new PlayerBuffs(() => settings);
        var data = new GameData(path, "test");
        data.RegisterPersistentStructure(first);
        data.TryLoadOrCreateNew();
        // Saving once before the purchase makes sure that the second save has to replace a file
        // that lacks the new level.
        Assert.True(data.SaveLocal().IsOk());

        first.UpgradeLevel(EnumBuffType.BUFF2);
        Assert.True(data.SaveLocal().IsOk());

        var second = new PlayerBuffs(() => settings);
        var reread = new GameData(path, "test");
        reread.RegisterPersistentStructure(second);
        // The status LOAD rules out that a new save was created in place of the file. The
        // structure is registered before loading so that the load can fill it.
        Assert.Equal(LoadOrCreateStatus.LOAD, reread.TryLoadOrCreateNew().Status);
        Assert.Equal((1, 0), (second.GetLevel(EnumBuffType.BUFF2), second.GetLevel(EnumBuffType.BUFF1)));
    }
}
