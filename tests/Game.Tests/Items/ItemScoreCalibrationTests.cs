/*
 * Fills a level with scoring items, calls Level.Init and checks the share each item receives. Init
 * divides a total of 1.3 by the sum of the good items' multipliers, and bad items get the same
 * step with a minus sign. Items must therefore exist under the level before Init runs.
 */
using Engine.Core;
using Game.Tests.Loop;
using static Game.ProgressItemAutoScore.Type;

namespace Game.Tests.Items;

/// <summary>The level shares the score of all its good items among them by their multipliers.</summary>
public sealed class ItemScoreCalibrationTests : IDisposable
{
    private readonly LoopFixture _loop = new();

    public void Dispose() => _loop.Dispose();

    /// <summary>
    /// "1 1 2" gives 1.3 / 4 = 0.325 and "1*26" gives 1.3 / 26 = 0.05. With no good items there is
    /// nothing to divide by, and the step is 0.05.
    /// </summary>
    [Theory]
    [InlineData("1 1 2", 0.325f)]
    [InlineData("1*26", 0.05f)]
    [InlineData("3", 1.3f / 3f)]
    [InlineData("", 0.05f)]
    public void Good_items_together_give_the_level_total(string goodMultipliers, float step)
    {
        var level = _loop.LoadLevel();
        var multipliers = Parse(goodMultipliers);
        var goods = multipliers.Select(m => Item(level, GOOD, m)).ToList();
        var bad = Item(level, BAD, 1f);
        // Bad items must not enter the divisor. If these two counted, "1 1 2" would divide by 9
        // and not by 4.
        var inactiveBad = Item(level, BAD, 4f);
        inactiveBad.SceneObject.SetActive(false);

        level.Init();

        Assert.Equal(step, level.GoodItemProgress, 5);
        Assert.Equal(-step, level.BadItemProgress, 5);
        Assert.Equal(-step, bad.ScorePercentage, 5);
        for (var i = 0; i < goods.Count; i++)
            Assert.Equal(step * multipliers[i], goods[i].ScorePercentage, 5);
        // Skipped without good items, since their sum would be 0 and not 1.3.
        if (goods.Count > 0)
            Assert.Equal(1.3f, goods.Sum(static item => item.ScorePercentage), 4);
    }

    [Fact]
    public void Items_in_switched_off_parts_of_the_level_count_too()
    {
        var level = _loop.LoadLevel();
        Item(level, GOOD, 1f);
        Item(level, GOOD, 1f).SceneObject.SetActive(false);

        level.Init();

        // 1.3 shared by two items; leaving out the inactive one would give 1.3.
        Assert.Equal(0.65f, level.GoodItemProgress, 5);
    }

    private static ProgressItemAutoScore Item(Level level, ProgressItemAutoScore.Type type, float multiplier)
    {
        var item = new SceneObject("Item", level.Transform).AddComponent<ProgressItemAutoScore>();
        item.ScoreType = type;
        item.Multiplier = multiplier;
        return item;
    }

    // "1 1 2" or "1*26".
    private static float[] Parse(string text) =>
    [
        .. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).SelectMany(static part =>
        {
            var pieces = part.Split('*');
            // A part without a star stands for one item, while "1*26" yields 26 multipliers of 1.
            // Empty text has no parts and yields an empty array.
            var count = pieces.Length > 1 ? int.Parse(pieces[1], System.Globalization.CultureInfo.InvariantCulture) : 1;
            return Enumerable.Repeat(float.Parse(pieces[0], System.Globalization.CultureInfo.InvariantCulture), count);
        }),
    ];
}
