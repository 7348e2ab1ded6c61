/*
 * Checks the record generator from two sides. One test generates from the repository's schema and
 * compares file names and texts with the autogen folder, so a schema change and its regenerated
 * files have to go in together. The others feed small schemas to the generator as strings: Schema
 * wraps the given records with one enum and replaces each #Name with its class id, a valid set
 * must give the expected files, and each broken set must be refused with a message that names the
 * place.
 */
using System.Text.RegularExpressions;
using RecordGen;

namespace Game.Tests.Data;

public sealed partial class RecordGenTests
{
    [Fact]
    public void The_files_in_autogen_are_what_the_schema_generates_now()
    {
        var root = RecordFixtures.RepoRoot();
        var generated = RecordGenerator.Generate(File.ReadAllText(Path.Combine(root, RecordGenerator.SchemaPath)));
        var dir = Path.Combine(root, "src", "Game", "autogen");

        // Both name lists are sorted the same way, because the directory listing promises no
        // order. A leftover file fails this check just as a missing one does.
        var onDisk = Directory.GetFiles(dir, "*.cs").Select(Path.GetFileName).Order(StringComparer.Ordinal);
        Assert.Equal(generated.Select(f => f.FileName).Order(StringComparer.Ordinal), onDisk);
        // Compares the whole text, line ends included. The query is lazy and runs again when the
        // failure message is built.
        var stale = generated.Where(f => File.ReadAllText(Path.Combine(dir, f.FileName)) != f.Text).Select(f => f.FileName);
        Assert.True(!stale.Any(), "Edited by hand or not regenerated (dotnet run --project tools/RecordGen -- "
            + RecordGenerator.SchemaPath + " src/Game/autogen): " + string.Join(", ", stale));
    }

    [Fact]
    public void The_small_schema_the_error_cases_start_from_is_valid()
    {
        var files = RecordGenerator.Generate(Schema(ValidRecords));

        // Compared unsorted, so the order is checked too: the enum, the records as the schema
        // lists them, then the bundle and the codec.
        Assert.Equal(["EnumColor.cs", "ConfA.cs", "DataB.cs", "AutogenBundle.cs", "AutogenCodec.cs"], files.Select(f => f.FileName));
    }

    /// <summary>
    /// Covers an enum default, a list of records and both record kinds; the # tokens are not JSON
    /// and must pass through Schema first.
    /// </summary>
    private const string ValidRecords = """
        { "name": "ConfA", "kind": "class", "classId": #ConfA, "fields": [ { "name": "id", "type": "uint" }, { "name": "color", "type": "EnumColor", "default": "BLUE" } ] },
        { "name": "DataB", "kind": "struct", "classId": #DataB, "fields": [ { "name": "items", "type": "list<ConfA>" } ] }
        """;

    /// <summary>
    /// Each row holds the records and a part of the expected error. The literal 176178415 has no #
    /// and so reaches the generator as it stands, to test a wrong id. One row lists ConfB before
    /// its base ConfA, and the embedding row closes its circle through a base class: ConfA holds
    /// ConfB, whose base ConfC holds ConfA.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "ConfA", "kind": "class", "classId": #ConfA, "fields": [ { "name": "size", "type": "Vec2" } ] }""",
        "ConfA.size: unknown type Vec2")]
    [InlineData("""{ "name": "ConfA", "kind": "class", "base": "ConfMissing", "classId": #ConfA, "fields": [] }""",
        "ConfA: unknown base ConfMissing")]
    [InlineData("""{ "name": "ConfA", "kind": "class", "classId": #ConfA }, { "name": "ConfA", "kind": "class", "classId": #ConfA }""",
        "duplicate type name ConfA")]
    [InlineData("""{ "name": "ConfA", "kind": "class", "classId": #ConfA, "fields": [ { "name": "color", "type": "EnumColor", "default": "GREEN" } ] }""",
        "ConfA.color: default \"GREEN\" is not a member of EnumColor")]
    [InlineData("""{ "name": "ConfA", "kind": "class", "classId": #ConfA, "fields": [ { "name": "id", "type": "uint", "default": "7" } ] }""",
        "ConfA.id: default \"7\" is not a uint")]
    [InlineData("""{ "name": "ConfB", "kind": "class", "base": "ConfA", "classId": #ConfB, "fields": [ { "name": "id", "type": "int" } ] }, { "name": "ConfA", "kind": "class", "classId": #ConfA, "fields": [ { "name": "id", "type": "uint" } ] }""",
        "ConfB.id: the base already has a field id")]
    [InlineData("""{ "name": "ConfA", "kind": "class", "classId": 176178415 }""",
        "ConfA: class id 176178415 does not match the name")]
    [InlineData("""{ "name": "ConfA", "kind": "class", "classId": #ConfA, "fields": [ { "name": "ids", "type": "list<uint>", "polymorphic": true } ] }""",
        "ConfA.ids: only a list of class records can be polymorphic")]
    [InlineData("""{ "name": "ConfA", "kind": "class", "classId": #ConfA, "fields": [ { "name": "weights", "type": "list<float>" } ] }""",
        "ConfA.weights: a list of float is not supported")]
    [InlineData("""{ "name": "ConfA", "kind": "class", "classId": #ConfA, "fields": [ { "name": "inner", "type": "ConfB" } ] }, { "name": "ConfB", "kind": "class", "base": "ConfC", "classId": #ConfB }, { "name": "ConfC", "kind": "class", "classId": #ConfC, "fields": [ { "name": "outer", "type": "ConfA" } ] }""",
        "ConfA.inner: embeds ConfB, which holds ConfA again")]
    [InlineData("""{ "name": "DataB", "kind": "struct", "base": "ConfA", "classId": #DataB }""",
        "DataB: a struct record cannot have a base")]
    [InlineData("""{ "name": "ConfA", "kind": "class", "classId": #ConfA, "fields": [ { "name": "color", "type": "EnumColor", "defualt": "RED" } ] }""",
        "ConfA.color: unknown property \"defualt\"")]
    public void A_broken_schema_is_refused_naming_record_and_field(string records, string error)
    {
        var refused = Assert.Throws<SchemaException>(() => RecordGenerator.Generate(Schema(records)));

        // The text must appear both in a single entry of Errors and in the exception's message,
        // which is what someone running the tool would read.
        Assert.Contains(refused.Errors, e => e.Contains(error, StringComparison.Ordinal));
        Assert.Contains(error, refused.Message, StringComparison.Ordinal);
    }

    /// <summary>A schema with one enum around the records given; "#Name" stands for the class id of Name.</summary>
    private static string Schema(string records) =>
        """{ "enums": [ { "name": "EnumColor", "members": { "RED": 0, "BLUE": 1 } } ], "records": [ """
        + ClassIdToken().Replace(records, m => RecordFixtures.ClassIdOf(m.Groups[1].Value).ToString(System.Globalization.CultureInfo.InvariantCulture))
        + " ] }";

    /// <summary>
    /// Takes the whole word after the #, so #ConfA yields ConfA for ClassIdOf.
    /// </summary>
    [GeneratedRegex(@"#(\w+)")]
    private static partial Regex ClassIdToken();
}
