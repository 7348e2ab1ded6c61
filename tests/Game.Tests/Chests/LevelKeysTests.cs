using Game.Tests.Autoplay;

namespace Game.Tests.Chests;

public sealed class LevelKeysTests
{
    // The levels of the first pass that hold a key: three of them fill the key places before the pass is over.
    public static TheoryData<uint> KeyLevels => [5, 7, 9, 11];

    [Theory]
    [MemberData(nameof(KeyLevels))]
    public void The_bot_takes_the_key_of_a_level_that_holds_one_and_wins_it(uint id)
    {
        using var run = new ContentLevelRun(id);
        Assert.Single(run.Level.GetComponentsInChildren<RND.LootKey>(true));

        run.PlayWithBot();

        Assert.Equal(EnumLevelResult.WIN, Assert.Single(run.Results).Result);
        Assert.Equal(1, run.EarnedKeys);
    }
}
