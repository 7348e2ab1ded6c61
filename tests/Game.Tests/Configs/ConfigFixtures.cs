using game;
using Registry = Configs;

namespace Game.Tests.Configs;

/// <summary>Config records with every list and nested record filled, and the registry over a bundle.</summary>
internal static class ConfigFixtures
{
    /// <summary>The id the payloads carry, which the entry id must replace.</summary>
    public const uint StaleId = 999;

    public static ConfGameLevels Levels() => new()
    {
        id = StaleId,
        strid = "@game_levels",
        original = [3, 1, 2],
        originalPattern = new ConfLevelsPattern { sequence = [EnumLevelType.TUTORIAL, EnumLevelType.BOSS] },
        customPatterns = [new ConfLevelsPattern { sequence = [EnumLevelType.REWARD] }],
        finishPattern = [EnumLevelFinish.POOL, EnumLevelFinish.TAP],
        levels =
        [
            new ConfLevelData { levelID = 1, levelType = EnumLevelType.BOSS, skinSet = "Skins/city" },
            new ConfLevelData { levelID = 300, skinSet = "Skins/beach" },
        ],
    };

    public static ConfGameBuffs Buffs() => new()
    {
        id = StaleId,
        strid = "@game_buffs",
        buffs =
        [
            new ConfBuff
            {
                buffType = EnumBuffType.BUFF3,
                progression = new ConfBuffProgression { levels = [new ConfBuffLevel { price = 150, value = 1.25f }] },
                view = new ConfBuffPresenter { title = "Speed", icon = "Icons/speed" },
            },
        ],
    };

    public static StartItems Start() => new()
    {
        id = StaleId,
        strid = "@Items/start_items",
        startItems = [new ConfItemAmount { amount = 100, protoId = 166039439 }, new ConfItemAmount { amount = 1, protoId = 49554996 }],
    };

    public static ConfEnemyNames Names(int count) => new()
    {
        strid = "@enemy_names",
        names = [.. Enumerable.Range(0, count).Select(i => "Runner number " + i)],
    };

    public static ConfSkin SkinConf(string strid, string path) => new() { strid = strid, path = path, useCensor = true, slotType = EnumSlotType.SKIN };

    public static ConfConsumable Coin() => new() { strid = "@Items/money", type = EnumConsumable.COIN, itemType = EnumItemType.CONSUMABLE };

    public static ConfInventoryItem Item(string strid) => new() { strid = strid, itemType = EnumItemType.Type3 };

    /// <summary>The wire form <paramref name="conf"/> must decode to once its id is the entry's.</summary>
    public static byte[] Expected(ConfBase conf, uint id)
    {
        var stale = conf.id;
        conf.id = id;
        var bin = BundleWriter.Bin(conf);
        conf.id = stale;
        return bin;
    }

    /// <summary>A registry over the bundle, read from a plain read-only stream as from a packaged file.</summary>
    public static Registry Load(byte[] bundle)
    {
        var configs = new Registry();
        Assert.True(configs.Load(new MemoryStream(bundle, writable: false)));
        return configs;
    }

    /// <summary>The error loading the bundle raises.</summary>
    public static ConfigsException LoadError(byte[] bundle)
    {
        using var configs = new Registry();
        return Assert.Throws<ConfigsException>(() => configs.Load(new MemoryStream(bundle, writable: false)));
    }
}
