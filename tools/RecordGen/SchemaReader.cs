using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace RecordGen;

/// <summary>
/// Reads records.json and checks it: unknown names, wrong defaults and layouts that would not compile
/// (or would recurse forever on construction) are reported together, each prefixed with record and field.
/// </summary>
internal static partial class SchemaReader
{
    private static readonly string[] RootProperties = ["enums", "records"];
    private static readonly string[] EnumProperties = ["name", "doc", "members"];
    private static readonly string[] RecordProperties = ["name", "doc", "kind", "base", "classId", "cloneable", "fields"];
    private static readonly string[] FieldProperties = ["name", "doc", "type", "default", "optional", "polymorphic"];

    // Names the generated code already uses in namespace game or inside every record.
    private static readonly HashSet<string> ReservedTypeNames = ["AutogenBundle", "BaseMetaStruct", "IMetaStruct", "Meta"];
    private static readonly HashSet<string> ReservedFieldNames =
        ["reset", "syncFields", "getFieldsCount", "getWritableFieldsCount", "copy", "copyFrom", "clone", "ctx"];

    private static readonly HashSet<string> CSharpKeywords =
    [
        "abstract", "as", "base", "bool", "break", "byte", "case", "catch", "char", "checked", "class", "const",
        "continue", "decimal", "default", "delegate", "do", "double", "else", "enum", "event", "explicit", "extern",
        "false", "finally", "fixed", "float", "for", "foreach", "goto", "if", "implicit", "in", "int", "interface",
        "internal", "is", "lock", "long", "namespace", "new", "null", "object", "operator", "out", "override", "params",
        "private", "protected", "public", "readonly", "ref", "return", "sbyte", "sealed", "short", "sizeof",
        "stackalloc", "static", "string", "struct", "switch", "this", "throw", "true", "try", "typeof", "uint",
        "ulong", "unchecked", "unsafe", "ushort", "using", "virtual", "void", "volatile", "while",
    ];

    private static readonly Dictionary<string, ScalarKind> Scalars = new(StringComparer.Ordinal)
    {
        ["int"] = ScalarKind.Int,
        ["uint"] = ScalarKind.UInt,
        ["float"] = ScalarKind.Float,
        ["bool"] = ScalarKind.Bool,
        ["string"] = ScalarKind.String,
    };

    public static Schema Read(string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new SchemaException(["schema: not valid JSON: " + e.Message]);
        }

        using (document)
        {
            var errors = new List<string>();
            var schema = new Parser(errors).Parse(document.RootElement);
            if (errors.Count > 0)
                throw new SchemaException(errors);
            return schema;
        }
    }

    [GeneratedRegex("^[A-Z][A-Za-z0-9]*$")]
    private static partial Regex TypeNamePattern();

    [GeneratedRegex("^[a-z][A-Za-z0-9]*$")]
    private static partial Regex FieldNamePattern();

    [GeneratedRegex("^[A-Za-z][A-Za-z0-9_]*$")]
    private static partial Regex MemberNamePattern();

    [GeneratedRegex(@"^list<\s*([^<>\s]+)\s*>$")]
    private static partial Regex ListPattern();

    private sealed record RawField(string Where, string Name, string? Doc, string Type, JsonElement? Default, bool Optional, bool Polymorphic);

    private sealed record RawRecord(string Where, RecordDef Def, string? BaseName, List<RawField> Fields);

    private sealed class Parser(List<string> errors)
    {
        private readonly Dictionary<string, EnumDef> _enums = new(StringComparer.Ordinal);
        private readonly Dictionary<string, RawRecord> _records = new(StringComparer.Ordinal);

        public Schema Parse(JsonElement root)
        {
            if (root.ValueKind != JsonValueKind.Object)
            {
                errors.Add("schema: the root must be an object with \"enums\" and \"records\"");
                return new Schema([], []);
            }
            CheckProperties("schema", root, RootProperties);

            var enums = new List<EnumDef>();
            foreach (var (where, element) in Items("schema", root, "enums"))
            {
                if (ParseEnum(where, element) is { } def && Claim(where, def.Name))
                {
                    _enums.Add(def.Name, def);
                    enums.Add(def);
                }
            }

            var rawRecords = new List<RawRecord>();
            foreach (var (where, element) in Items("schema", root, "records"))
            {
                if (ParseRecord(where, element) is { } raw && Claim(where, raw.Def.Name))
                {
                    _records.Add(raw.Def.Name, raw);
                    rawRecords.Add(raw);
                }
            }

            var ids = new Dictionary<uint, string>();
            foreach (var raw in rawRecords)
            {
                ResolveBase(raw);
                if (!ids.TryAdd(raw.Def.ClassId, raw.Def.Name))
                    errors.Add($"{raw.Where}: class id {raw.Def.ClassId} is already used by {ids[raw.Def.ClassId]}");
            }
            var resolved = new HashSet<RecordDef>();
            foreach (var raw in rawRecords)
                ResolveFields(raw, resolved);
            foreach (var raw in rawRecords)
                CheckEmbeddingCycle(raw.Def);

            return new Schema(enums, rawRecords.Select(r => r.Def).ToList());
        }

        private bool Claim(string where, string name)
        {
            if (ReservedTypeNames.Contains(name))
            {
                errors.Add($"{where}: the name {name} is taken by the record framework or the generated factory");
                return false;
            }
            if (_enums.ContainsKey(name) || _records.ContainsKey(name))
            {
                errors.Add($"{where}: duplicate type name {name}");
                return false;
            }
            return true;
        }

        private EnumDef? ParseEnum(string where, JsonElement element)
        {
            if (!ExpectObject(where, element))
                return null;
            var name = TypeName(where, element);
            if (name is null)
                return null;
            where = name;
            CheckProperties(where, element, EnumProperties);

            var members = new List<EnumMember>();
            if (!element.TryGetProperty("members", out var membersElement) || membersElement.ValueKind != JsonValueKind.Object)
            {
                errors.Add($"{where}: \"members\" must be an object of member names and values");
                return null;
            }
            foreach (var member in membersElement.EnumerateObject())
            {
                var memberWhere = $"{where}.{member.Name}";
                if (!MemberNamePattern().IsMatch(member.Name) || CSharpKeywords.Contains(member.Name))
                    errors.Add($"{memberWhere}: not a valid member name");
                else if (members.Any(m => m.Name == member.Name))
                    errors.Add($"{memberWhere}: duplicate member");
                else if (member.Value.ValueKind != JsonValueKind.Number || !member.Value.TryGetInt32(out var value))
                    errors.Add($"{memberWhere}: the value must be a 32-bit integer");
                else if (members.FirstOrDefault(m => m.Value == value) is { } same)
                    errors.Add($"{memberWhere}: value {value} is already taken by {same.Name}");
                else
                    members.Add(new EnumMember(member.Name, value));
            }
            if (members.Count == 0)
                errors.Add($"{where}: an enum needs at least one member");
            return new EnumDef(name, OptionalString(where, element, "doc"), members);
        }

        private RawRecord? ParseRecord(string where, JsonElement element)
        {
            if (!ExpectObject(where, element))
                return null;
            var name = TypeName(where, element);
            if (name is null)
                return null;
            where = name;
            CheckProperties(where, element, RecordProperties);

            var kindText = OptionalString(where, element, "kind");
            RecordKind kind;
            switch (kindText)
            {
                case "class":
                    kind = RecordKind.Class;
                    break;
                case "struct":
                    kind = RecordKind.Struct;
                    break;
                default:
                    errors.Add($"{where}: \"kind\" must be \"class\" or \"struct\"");
                    kind = RecordKind.Class;
                    break;
            }

            var baseName = OptionalString(where, element, "base");
            if (kind == RecordKind.Struct && baseName is not null)
                errors.Add($"{where}: a struct record cannot have a base");

            uint classId = 0;
            if (!element.TryGetProperty("classId", out var idElement) || idElement.ValueKind != JsonValueKind.Number
                || !idElement.TryGetUInt32(out classId))
            {
                errors.Add($"{where}: \"classId\" must be an unsigned 32-bit integer");
            }
            else if (classId != ClassIds.Of(name))
            {
                errors.Add($"{where}: class id {classId} does not match the name (its CRC-32 gives {ClassIds.Of(name)})");
            }

            var cloneable = OptionalBool(where, element, "cloneable");
            if (cloneable && kind == RecordKind.Struct)
                errors.Add($"{where}: only class records can be cloneable");

            var fields = new List<RawField>();
            foreach (var (itemWhere, fieldElement) in Items(where, element, "fields"))
            {
                if (!ExpectObject(itemWhere, fieldElement))
                    continue;
                var fieldName = OptionalString(itemWhere, fieldElement, "name");
                if (fieldName is null)
                {
                    errors.Add($"{itemWhere}: a field needs a \"name\"");
                    continue;
                }
                var fieldWhere = $"{name}.{fieldName}";
                CheckProperties(fieldWhere, fieldElement, FieldProperties);
                var type = OptionalString(fieldWhere, fieldElement, "type");
                if (type is null)
                {
                    errors.Add($"{fieldWhere}: a field needs a \"type\"");
                    continue;
                }
                JsonElement? defaultElement = fieldElement.TryGetProperty("default", out var d) ? d.Clone() : null;
                fields.Add(new RawField(fieldWhere, fieldName, OptionalString(fieldWhere, fieldElement, "doc"), type, defaultElement,
                    OptionalBool(fieldWhere, fieldElement, "optional"), OptionalBool(fieldWhere, fieldElement, "polymorphic")));
            }

            var def = new RecordDef(name, OptionalString(where, element, "doc"), kind, classId, cloneable);
            return new RawRecord(where, def, baseName, fields);
        }

        private void ResolveBase(RawRecord raw)
        {
            if (raw.BaseName is null or RecordDef.RootBase || raw.Def.Kind == RecordKind.Struct)
                return;
            if (!_records.TryGetValue(raw.BaseName, out var baseRaw))
            {
                errors.Add($"{raw.Where}: unknown base {raw.BaseName}");
                return;
            }
            if (baseRaw.Def.Kind != RecordKind.Class)
            {
                errors.Add($"{raw.Where}: base {raw.BaseName} is a struct; only class records can be derived from");
                return;
            }

            // Walk the chain before linking so that a cycle is reported once, at the record that closes it.
            for (var walk = baseRaw; walk is not null; walk = walk.BaseName is { } next && _records.TryGetValue(next, out var up) ? up : null)
            {
                if (walk == raw)
                {
                    errors.Add($"{raw.Where}: base {raw.BaseName} derives from {raw.Def.Name} again (a cycle)");
                    return;
                }
            }
            raw.Def.Base = baseRaw.Def;
        }

        private void ResolveFields(RawRecord raw, HashSet<RecordDef> resolved)
        {
            if (!resolved.Add(raw.Def))
                return;
            // Bases first, wherever they stand in the file, so that clashes with inherited fields show.
            if (raw.Def.Base is { } baseDef)
                ResolveFields(_records[baseDef.Name], resolved);

            var inherited = raw.Def.Base?.AllFields.Select(f => f.Name).ToHashSet(StringComparer.Ordinal) ?? [];
            foreach (var field in raw.Fields)
            {
                if (!FieldNamePattern().IsMatch(field.Name) || CSharpKeywords.Contains(field.Name))
                {
                    errors.Add($"{field.Where}: field names are camelCase identifiers (letters and digits) and not C# keywords");
                    continue;
                }
                if (ReservedFieldNames.Contains(field.Name))
                {
                    errors.Add($"{field.Where}: the name {field.Name} is taken by a record method");
                    continue;
                }
                if (inherited.Contains(field.Name))
                {
                    errors.Add($"{field.Where}: the base already has a field {field.Name}");
                    continue;
                }
                if (raw.Def.Fields.Any(f => f.Name == field.Name))
                {
                    errors.Add($"{field.Where}: duplicate field");
                    continue;
                }
                var type = ResolveType(field);
                if (type is null)
                    continue;
                if (field.Polymorphic && !(type.IsList && type.Record?.Kind == RecordKind.Class))
                {
                    errors.Add($"{field.Where}: only a list of class records can be polymorphic");
                    continue;
                }
                var literal = DefaultLiteral(field, type);
                if (literal is null)
                    continue;
                raw.Def.Fields.Add(new FieldDef(field.Name, field.Doc, type, literal, field.Optional, field.Polymorphic));
            }
        }

        private FieldType? ResolveType(RawField field)
        {
            var text = field.Type.Trim();
            var list = ListPattern().Match(text);
            var isList = list.Success;
            var elementName = isList ? list.Groups[1].Value : text;

            if (Scalars.TryGetValue(elementName, out var scalar))
            {
                // The framework carries lists of int, uint and string only.
                if (isList && scalar is ScalarKind.Float or ScalarKind.Bool)
                {
                    errors.Add($"{field.Where}: a list of {elementName} is not supported (lists hold int, uint, string, enums or records)");
                    return null;
                }
                return new FieldType(scalar, null, null, isList);
            }
            if (_enums.TryGetValue(elementName, out var enumDef))
                return new FieldType(null, enumDef, null, isList);
            if (_records.TryGetValue(elementName, out var record))
                return new FieldType(null, null, record.Def, isList);

            errors.Add($"{field.Where}: unknown type {field.Type}");
            return null;
        }

        private string? DefaultLiteral(RawField field, FieldType type)
        {
            if (field.Default is not { } value)
            {
                if (type.IsList || type.Record is not null)
                    return "";
                if (type.Enum is { } e)
                    return $"{e.Name}.{e.Members[0].Name}";
                return type.Scalar switch
                {
                    ScalarKind.Float => "0f",
                    ScalarKind.Bool => "false",
                    ScalarKind.String => "\"\"",
                    _ => "0",
                };
            }

            if (type.IsList || type.Record is not null)
            {
                errors.Add($"{field.Where}: lists and records cannot have a default (they reset to empty)");
                return null;
            }
            if (type.Enum is { } enumDef)
            {
                if (value.ValueKind == JsonValueKind.String && enumDef.Members.Any(m => m.Name == value.GetString()))
                    return $"{enumDef.Name}.{value.GetString()}";
                errors.Add($"{field.Where}: default {value.GetRawText()} is not a member of {enumDef.Name}");
                return null;
            }

            string? literal = type.Scalar switch
            {
                ScalarKind.String when value.ValueKind == JsonValueKind.String => StringLiteral(value.GetString()!),
                ScalarKind.Bool when value.ValueKind is JsonValueKind.True or JsonValueKind.False => value.GetBoolean() ? "true" : "false",
                ScalarKind.Int when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i) => i.ToString(CultureInfo.InvariantCulture),
                ScalarKind.UInt when value.ValueKind == JsonValueKind.Number && value.TryGetUInt32(out var u) => u.ToString(CultureInfo.InvariantCulture),
                ScalarKind.Float when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f) && float.IsFinite(f)
                    => f.ToString("R", CultureInfo.InvariantCulture) + "f",
                _ => null,
            };
            if (literal is null)
                errors.Add($"{field.Where}: default {value.GetRawText()} is not a {type.ElementName}");
            return literal;
        }

        private void CheckEmbeddingCycle(RecordDef record)
        {
            // Embedded records are created by field initialisers, so a record that holds itself never finishes constructing.
            foreach (var field in Embedded(record))
            {
                if (Reaches(field.Type.Record!, record, []))
                    errors.Add($"{record.Name}.{field.Name}: embeds {field.Type.Record!.Name}, which holds {record.Name} again (use a list to break the cycle)");
            }
        }

        private static bool Reaches(RecordDef from, RecordDef target, HashSet<RecordDef> seen)
        {
            if (from == target)
                return true;
            return seen.Add(from) && Embedded(from).Any(f => Reaches(f.Type.Record!, target, seen));
        }

        private static IEnumerable<FieldDef> Embedded(RecordDef record) =>
            record.AllFields.Where(f => !f.Type.IsList && f.Type.Record is not null);

        private IEnumerable<(string Where, JsonElement Element)> Items(string where, JsonElement owner, string property)
        {
            if (!owner.TryGetProperty(property, out var array))
            {
                if (property != "fields")
                    errors.Add($"{where}: \"{property}\" is missing");
                yield break;
            }
            if (array.ValueKind != JsonValueKind.Array)
            {
                errors.Add($"{where}: \"{property}\" must be an array");
                yield break;
            }
            var index = 0;
            foreach (var item in array.EnumerateArray())
                yield return ($"{where}: {property}[{index++}]", item);
        }

        private bool ExpectObject(string where, JsonElement element)
        {
            if (element.ValueKind == JsonValueKind.Object)
                return true;
            errors.Add($"{where}: must be an object");
            return false;
        }

        private string? TypeName(string where, JsonElement element)
        {
            var name = OptionalString(where, element, "name");
            if (name is null)
            {
                errors.Add($"{where}: \"name\" is missing");
                return null;
            }
            if (!TypeNamePattern().IsMatch(name))
            {
                errors.Add($"{where}: {name} is not a PascalCase type name");
                return null;
            }
            return name;
        }

        private void CheckProperties(string where, JsonElement element, string[] allowed)
        {
            foreach (var property in element.EnumerateObject())
            {
                if (!allowed.Contains(property.Name))
                    errors.Add($"{where}: unknown property \"{property.Name}\" (expected one of {string.Join(", ", allowed)})");
            }
        }

        private string? OptionalString(string where, JsonElement element, string property)
        {
            if (!element.TryGetProperty(property, out var value))
                return null;
            if (value.ValueKind == JsonValueKind.String)
                return value.GetString();
            errors.Add($"{where}: \"{property}\" must be a string");
            return null;
        }

        private bool OptionalBool(string where, JsonElement element, string property)
        {
            if (!element.TryGetProperty(property, out var value))
                return false;
            if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
                return value.GetBoolean();
            errors.Add($"{where}: \"{property}\" must be true or false");
            return false;
        }
    }

    internal static string StringLiteral(string text)
    {
        var builder = new System.Text.StringBuilder("\"");
        foreach (var c in text)
        {
            builder.Append(c switch
            {
                '"' => "\\\"",
                '\\' => "\\\\",
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ when char.IsControl(c) || char.IsSurrogate(c) => $"\\u{(int)c:x4}",
                _ => c.ToString(),
            });
        }
        return builder.Append('"').ToString();
    }
}
