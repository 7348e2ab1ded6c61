/*
 * Checks that AutogenBundle's createById and id2type give the same answer for an id. Ids supplies
 * the cases: record classes expect their own type, while value types, unknown names and
 * out-of-range ids expect null from both.
 */
using System.Text;
using game;
using static Game.Tests.Data.RecordFixtures;

namespace Game.Tests.Data;

public sealed class AutogenBundleTests
{
    public static TheoryData<uint, string?> Ids()
    {
        var data = new TheoryData<uint, string?>();
        foreach (var (name, _) in All)
            data.Add(ClassIdOf(name), TypeOf(name).IsValueType ? null : name);
        data.Add(0u, null);
        data.Add(0xFFFFFFFFu, null);
        // The full CRC of a record's name, before its top four bits are dropped.
        data.Add(System.IO.Hashing.Crc32.HashToUInt32(Encoding.ASCII.GetBytes("ConfBase")), null);
        data.Add(ClassIdOf("ConfMissing"), null);
        return data;
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void Records_are_made_by_id_only_for_classes_and_id2type_agrees(uint id, string? name)
    {
        var made = AutogenBundle.createById(id);
        var expected = name is null ? null : TypeOf(name);

        Assert.Equal(expected, made?.GetType());
        Assert.Equal(expected, AutogenBundle.id2type(id));
        if (made is not null)
        {
            Assert.Equal(id, made.CLASS_ID());
            // A second call must make a new instance; a shared one would let one caller's changes
            // show up in another's record.
            Assert.NotSame(made, AutogenBundle.createById(id));
        }
    }
}
