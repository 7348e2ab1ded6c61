/*
 * Compares the tables in FieldRules with the record schema read from the repository. The
 * polymorphic fields must match the schema's marks exactly, and each reference field must fit a
 * numeric id and point at a config class.
 */
using ConfigBundler;
using Game.Tests.Data;
using RecordGen;

namespace Game.Tests.Bundler;

public sealed class FieldRulesTests
{
    private static readonly Schema RecordSchema =
        SchemaReader.Read(File.ReadAllText(Path.Combine(RecordFixtures.RepoRoot(), RecordGenerator.SchemaPath)));

    [Fact]
    public void The_polymorphic_lists_are_the_ones_the_schema_marks()
    {
        var inSchema = RecordSchema.Records.SelectMany(r => r.Fields.Where(f => f.Polymorphic).Select(f => $"{r.Name}.{f.Name}"));

        // Sorting both sides makes only the content count: a field missing from either list fails.
        Assert.Equal(inSchema.Order(StringComparer.Ordinal), FieldRules.PolymorphicFields.Select(f => $"{f.Record.Name}.{f.Field}").Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Every_reference_field_holds_uint_ids_and_points_at_a_config_class()
    {
        foreach (var ((record, field), target) in FieldRules.ReferenceFields)
        {
            var type = RecordSchema.Records.Single(r => r.Name == record.Name).Fields.Single(f => f.Name == field).Type;
            // The enum and record checks ensure that the field is a bare uint, whatever scalar
            // kind the other types report.
            Assert.True(type.Scalar == ScalarKind.UInt && type.Enum is null && type.Record is null, $"{record.Name}.{field} is {type.CSharpName}");
            Assert.True(typeof(game.ConfBase).IsAssignableFrom(target), $"{record.Name}.{field} points at {target.Name}");
        }
    }
}
