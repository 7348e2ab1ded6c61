using Engine.Testing;
using Game.Tests.Loop;
using game;

namespace Game.Tests.BuffLevels;

/// <summary>Small buff configs loaded into the game settings of a world of the test's own, with a fresh set of bought levels.</summary>
internal sealed class BuffConfigs : IDisposable
{
    public BuffConfigs(ConfGameBuffs buffs)
    {
        GameSettings.Load(LevelsConfig.Standard(), buffs);
        Save.Buffs.Load(GameData.CreateInitial());
    }

    public TestWorld World { get; } = new();

    /// <summary>A buff of <paramref name="type"/> with one level per (price, value).</summary>
    public static ConfBuff Buff(EnumBuffType type, params (uint Price, float Value)[] levels) => new()
    {
        buffType = type,
        progression = new ConfBuffProgression { levels = [.. levels.Select(static l => new ConfBuffLevel { price = l.Price, value = l.Value })] },
        view = new ConfBuffPresenter { title = "title_" + type, icon = "" },
    };

    public static ConfGameBuffs Of(params ConfBuff[] buffs) => new() { buffs = [.. buffs] };

    /// <summary>Buys <paramref name="levels"/> levels of <paramref name="type"/>.</summary>
    public static void Own(EnumBuffType type, int levels)
    {
        for (var i = 0; i < levels; i++)
            Save.Buffs.UpgradeLevel(type);
    }

    public void Dispose()
    {
        // Bought levels live in a static: the next test starts with none.
        Save.Buffs.Load(GameData.CreateInitial());
        World.Dispose();
    }
}
