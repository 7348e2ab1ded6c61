/*
 * Checks that records come back to their initial state, by reset() and by decoding over a used
 * instance. The table-driven theories take a name from RecordFixtures, build the record with New,
 * move it off its defaults with Fill or Strip, and compare whole graphs as text through Describe.
 * The last two tests pin concrete default values, which a comparison with a new record cannot
 * show.
 */
using game;
using metagen;
using static Game.Tests.Data.RecordFixtures;

namespace Game.Tests.Data;

public sealed class RecordDefaultsTests
{
    [Theory]
    [MemberData(nameof(RecordFixtures.Names), MemberType = typeof(RecordFixtures))]
    public void Reset_returns_a_filled_record_to_the_state_of_a_new_one(string name)
    {
        var fresh = New(name);
        var filled = Fill(New(name));
        // The filler must have moved every field off its default, or reset of that field goes untested.
        var unchanged = Fields(fresh.GetType()).Where(f => Describe(f.GetValue(fresh)) == Describe(f.GetValue(filled))).Select(f => f.Name);
        Assert.Empty(unchanged);

        // The variable has the interface type, so a struct record sits in a box and reset changes
        // that box, not a copy.
        filled.reset();

        Assert.Equal(Describe(fresh), Describe(filled));
        Assert.Equal(Encode(fresh), Encode(filled));
    }

    [Theory]
    [MemberData(nameof(RecordFixtures.Names), MemberType = typeof(RecordFixtures))]
    public void Reset_recreates_missing_strings_lists_and_records(string name)
    {
        var stripped = Strip(New(name));

        stripped.reset();

        Assert.Equal(Describe(New(name)), Describe(stripped));
    }

    [Theory]
    [MemberData(nameof(RecordFixtures.Names), MemberType = typeof(RecordFixtures))]
    public void A_new_record_reads_back_from_its_own_encoding_over_a_filled_one(string name)
    {
        var fresh = New(name);
        // The target starts out filled, so a field that the read leaves untouched shows up as a
        // leftover value.
        var back = Fill(New(name));

        Assert.Equal(MetaIoError.NONE, Decode(Encode(fresh), ref back));

        Assert.Equal(Describe(fresh), Describe(back));
        Assert.Equal(Encode(fresh), Encode(back));
    }

    [Theory]
    [MemberData(nameof(RecordFixtures.Names), MemberType = typeof(RecordFixtures))]
    public void A_filled_record_reads_back_field_for_field(string name)
    {
        var filled = Fill(New(name));
        var back = New(name);

        // Fill numbers its values, so two number or string fields read in swapped order give a
        // different description.
        Assert.Equal(MetaIoError.NONE, Decode(Encode(filled), ref back));

        Assert.Equal(Describe(filled), Describe(back));
    }

    [Theory]
    [InlineData(nameof(ConfInventoryItem))]
    [InlineData(nameof(ConfConsumable))]
    [InlineData(nameof(ConfSkin))]
    public void Reset_of_inventory_items_sets_type2_in_slot2(string name)
    {
        var item = (ConfInventoryItem)New(name);
        // Both fields are written first, so the result does not depend on what New left in them.
        item.itemType = EnumItemType.CONSUMABLE;
        item.slotType = EnumSlotType.NONE;

        item.reset();

        Assert.Equal(EnumItemType.Type2, item.itemType);
        Assert.Equal(EnumSlotType.Slot2, item.slotType);
    }

    [Fact]
    public void Reset_of_level_data_and_buff_presenter_restores_their_defaults()
    {
        var level = new ConfLevelData { levelType = EnumLevelType.BOSS };
        var presenter = new ConfBuffPresenter { title = "" };

        level.reset();
        presenter.reset();

        Assert.Equal(EnumLevelType.COMMON, level.levelType);
        Assert.Equal("buff", presenter.title);
    }
}
