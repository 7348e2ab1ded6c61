/*
 * Ties the generated record types to the table in RecordFixtures: class ids, field counts, the set
 * of names and which records are structs. The other table-driven tests rely on that table being
 * complete, so a change to the schema that adds, removes or renames a record has to be matched
 * there.
 */
using System.Reflection;
using game;
using metagen;

namespace Game.Tests.Data;

public sealed class RecordIdentityTests
{
    [Theory]
    [MemberData(nameof(RecordFixtures.NamesAndCounts), MemberType = typeof(RecordFixtures))]
    public void Class_id_is_the_crc_of_the_name_and_counts_include_inherited_fields(string name, int count)
    {
        var expectedId = RecordFixtures.ClassIdOf(name);
        var type = RecordFixtures.TypeOf(name);
        // New makes the structs by constructor, while class records are requested from the factory
        // directly, so an id it does not know gives null and fails the next assertion.
        var record = type.IsValueType ? RecordFixtures.New(name) : AutogenBundle.createById(expectedId);

        Assert.NotNull(record);
        Assert.IsType(type, record);
        Assert.Equal(expectedId, record.CLASS_ID());
        // DeclaredOnly demands the constant on the type itself; one inherited from a base record
        // would carry the wrong id.
        var constant = type.GetField("STATIC_CLASS_ID", BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly);
        Assert.Equal(expectedId, (uint)constant!.GetRawConstantValue()!);
        Assert.Equal(count, record.getFieldsCount());
        Assert.Equal(count, record.getWritableFieldsCount());
    }

    /// <summary>
    /// ClassIdOf supplies the expected value elsewhere, so fixed numbers are needed to check it
    /// independently.
    /// </summary>
    [Theory]
    [InlineData("DataSave", 96800761u)]
    [InlineData("ConfGameLevels", 12114033u)]
    [InlineData("ConfBase", 176178415u)]
    public void Known_ids_come_out_of_the_crc_as_used_here(string name, uint id)
    {
        Assert.Equal(id, RecordFixtures.ClassIdOf(name));
    }

    [Fact]
    public void The_record_table_here_names_every_generated_record()
    {
        // A record added to the schema without a row here would escape every table-driven test.
        var generated = typeof(AutogenBundle).Assembly.GetTypes()
            .Where(t => t.Namespace == "game" && typeof(IMetaStruct).IsAssignableFrom(t))
            .Select(t => t.Name)
            .Order(StringComparer.Ordinal);

        Assert.Equal(RecordFixtures.All.Select(r => r.Name).Order(StringComparer.Ordinal), generated);
    }

    [Fact]
    public void Save_records_other_than_the_game_state_are_value_types()
    {
        var values = RecordFixtures.All.Select(r => r.Name).Where(n => RecordFixtures.TypeOf(n).IsValueType);

        // The expected order is that of the table. DataGame is absent because it is a class.
        Assert.Equal(
            ["DataSave", "DataPlayer", "DataInventory", "DataItem", "DataProgress", "DataLevelReward", "DataTimeRewards",
                "DataOfflineReward", "DataDailyReward", "DataBuffs", "DataBuff"],
            values);
    }
}
