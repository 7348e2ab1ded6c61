namespace RecordGen;

/// <summary>A checked schema: every name resolved, every default a C# literal.</summary>
internal sealed class Schema(IReadOnlyList<EnumDef> enums, IReadOnlyList<RecordDef> records)
{
    public IReadOnlyList<EnumDef> Enums { get; } = enums;
    public IReadOnlyList<RecordDef> Records { get; } = records;
}

internal sealed record EnumMember(string Name, int Value);

internal sealed class EnumDef(string name, string? doc, IReadOnlyList<EnumMember> members)
{
    public string Name { get; } = name;
    public string? Doc { get; } = doc;
    public IReadOnlyList<EnumMember> Members { get; } = members;
}

internal enum RecordKind
{
    /// <summary>A reference type deriving from BaseMetaStruct or another record; made by id.</summary>
    Class,

    /// <summary>A value type implementing IMetaStruct; never made by id.</summary>
    Struct,
}

internal sealed class RecordDef(string name, string? doc, RecordKind kind, uint classId, bool cloneable)
{
    public const string RootBase = "BaseMetaStruct";

    public string Name { get; } = name;
    public string? Doc { get; } = doc;
    public RecordKind Kind { get; } = kind;
    public uint ClassId { get; } = classId;
    public bool Cloneable { get; } = cloneable;

    /// <summary>The record this one derives from; null for structs and for classes on BaseMetaStruct.</summary>
    public RecordDef? Base { get; set; }

    public List<FieldDef> Fields { get; } = [];

    public int FieldCount => (Base?.FieldCount ?? 0) + Fields.Count;

    public IEnumerable<FieldDef> AllFields => Base is null ? Fields : Base.AllFields.Concat(Fields);
}

internal enum ScalarKind
{
    Int,
    UInt,
    Float,
    Bool,
    String,
}

/// <summary>What a field holds: exactly one of scalar, enum or record, alone or as a list.</summary>
internal sealed record FieldType(ScalarKind? Scalar, EnumDef? Enum, RecordDef? Record, bool IsList)
{
    public string ElementName => Scalar switch
    {
        ScalarKind.Int => "int",
        ScalarKind.UInt => "uint",
        ScalarKind.Float => "float",
        ScalarKind.Bool => "bool",
        ScalarKind.String => "string",
        _ => Enum?.Name ?? Record!.Name,
    };

    public string CSharpName => IsList ? $"List<{ElementName}>" : ElementName;
}

internal sealed class FieldDef(string name, string? doc, FieldType type, string defaultLiteral, bool optional, bool polymorphic)
{
    public string Name { get; } = name;
    public string? Doc { get; } = doc;
    public FieldType Type { get; } = type;

    /// <summary>The C# expression of the reset value of a scalar or enum field; empty for lists and records.</summary>
    public string DefaultLiteral { get; } = defaultLiteral;

    /// <summary>Synced with SKIP_OPTIONAL: data written before the field existed still reads.</summary>
    public bool Optional { get; } = optional;

    /// <summary>A list of records whose elements carry their class id, so subclasses keep their class.</summary>
    public bool Polymorphic { get; } = polymorphic;
}
