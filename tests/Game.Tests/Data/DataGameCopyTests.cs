/*
 * Checks that clone, copyFrom and copy each give a DataGame equal to its source but independent of
 * it. Equality is judged through Encode and Describe, independence by comparing list references
 * and then changing the copy.
 */
using game;
using static Game.Tests.Data.RecordFixtures;

namespace Game.Tests.Data;

public sealed class DataGameCopyTests
{
    [Theory]
    [InlineData("clone")]
    [InlineData("copyFrom")]
    [InlineData("copy")]
    public void A_copy_of_the_game_state_is_equal_and_shares_no_list(string how)
    {
        var source = Fill(new DataGame());
        // Taken before the copy is made, so a copy that alters its source is caught as well.
        var before = Describe(source);

        // copyFrom and copy land on a record that already holds other data: none of it may survive.
        var target = new DataGame { extId = "stale", progress = new DataProgress { sequence = [77] } };
        var copy = how switch
        {
            "clone" => source.clone(),
            "copyFrom" => CopyInto(target, t => t.copyFrom(source)),
            _ => CopyInto(target, t => t.copy(source)),
        };

        Assert.NotSame(source, copy);
        Assert.Equal(Encode(source), Encode(copy));
        Assert.Equal(before, Describe(copy));

        var sourceLists = Lists(source);
        var copyLists = Lists(copy);
        // Without this count, the reference check below would pass on an empty collection.
        Assert.Equal(4, copyLists.Count);
        Assert.DoesNotContain(copyLists, list => sourceLists.Any(s => ReferenceEquals(s, list)));
        foreach (var list in copyLists)
            list.Clear();
        copy.player.name = "changed";
        Assert.Equal(before, Describe(source));
    }

    private static DataGame CopyInto(DataGame target, Action<DataGame> copy)
    {
        copy(target);
        return target;
    }
}
