/*
 * Converts parsed config sources into typed records by reflection. Build creates the record and
 * Fill walks its JSON properties, finding each field through RecordModel; Value then picks a
 * converter by field type, and lists and nested records lead back into Value and Fill. A converter
 * returns null for a bad value after Fail has added an error, so the walk goes on to the next
 * value. The dictionary must hold all sources before the first Build, because a reference may name
 * a config that is built later.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;
using game;
using metagen;

namespace ConfigBundler;

/// <summary>
/// Turns each source's JSON into its record, checking every value against the field's type and
/// turning config references into numeric ids. Problems are collected, not thrown, so one run lists them all.
/// </summary>
internal sealed class RecordBuilder(IReadOnlyDictionary<string, ConfigSource> sources, List<ConfigError> errors)
{
    /// <summary>
    /// The source being built, set by Build and read by Fail for each error. It is shared state, so
    /// one builder handles one source at a time.
    /// </summary>
    private string _file = "";

    /// <summary>The record, or null when the source has errors (they are added to the list).</summary>
    public ConfBase? Build(ConfigSource source)
    {
        // SourceReader has already recorded why the class is missing, so no second error is added
        // here.
        if (source.ClassType is null)
            return null;
        _file = source.File;
        // The list is shared with the reader and the other sources, so only its growth during this
        // call tells whether this record is good.
        var before = errors.Count;
        var record = (ConfBase)Activator.CreateInstance(source.ClassType)!;
        Fill(record, source.Root, "$", source.StrId);
        // Both are set after Fill, which refuses a written id and only compares a written strid
        // with the file name.
        record.id = source.Id;
        record.strid = source.StrId;
        return errors.Count == before ? record : null;
    }

    // topStrId is set only for the file's own record: there "strid" must match the file name.
    private void Fill(object record, JsonElement json, string path, string? topStrId)
    {
        // The runtime type is used so that fields of a subclass are found too. It must be a class
        // RecordModel has collected, since FindField indexes its table by type.
        var type = record.GetType();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in json.EnumerateObject())
        {
            var at = path + "." + property.Name;
            // JsonElement enumerates repeated names one by one. The first value is kept and each
            // repeat is reported, a repeated "$class" included, because this test comes before the
            // one that skips it.
            if (!seen.Add(property.Name))
            {
                Fail(at, "given twice");
                continue;
            }
            if (property.Name == SourceReader.ClassProperty)
                continue;
            var field = RecordModel.FindField(type, property.Name);
            if (field is null)
            {
                Fail(at, $"unknown field: {type.Name} has no field \"{property.Name}\"");
                continue;
            }
            // The declaring type is compared too, so a field called id that another class declares
            // can still be written.
            if (field.DeclaringType == typeof(ConfBase) && field.Name == nameof(ConfBase.id))
            {
                Fail(at, "\"id\" is computed from the string id, never written");
                continue;
            }
            if (topStrId is not null && field.DeclaringType == typeof(ConfBase) && field.Name == nameof(ConfBase.strid))
            {
                if (property.Value.ValueKind != JsonValueKind.String || property.Value.GetString() != topStrId)
                    Fail(at, $"the string id comes from the file name, which gives \"{topStrId}\"; got {JsonText.Describe(property.Value)}");
                continue;
            }
            // A bad or absent value leaves the field as the constructor set it; for a bad one the
            // recorded error makes Build drop the whole record.
            if (Value(property.Value, field.FieldType, field, at) is { } value)
                field.SetValue(record, value);
        }
    }

    // Null when the value is wrong; the error is recorded.
    private object? Value(JsonElement json, Type type, FieldInfo field, string path)
    {
        // Elements are checked against the same field, so a reference list such as
        // ConfLootSpawn.items has each element resolved by the reference rule below.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return List(json, type, field, path);
        // This must come before the uint case: a reference is stored as a uint, and a plain number
        // would otherwise be accepted for it.
        if (FieldRules.ReferenceTarget(field) is { } target)
            return Reference(json, target, path);
        // The cast matters because FieldInfo.SetValue refuses a boxed long for a uint field; the
        // int case below needs it for the same reason.
        if (type == typeof(uint))
            return Integer(json, path, "uint", uint.MinValue, uint.MaxValue) is { } u ? (uint)u : null;
        if (type == typeof(int))
            return Integer(json, path, "int", int.MinValue, int.MaxValue) is { } i ? (int)i : null;
        if (type == typeof(float))
            return Float(json, path);
        if (type == typeof(bool))
            return json.ValueKind is JsonValueKind.True or JsonValueKind.False ? json.GetBoolean() : Wrong(path, "true or false", json);
        if (type == typeof(string))
            return json.ValueKind == JsonValueKind.String ? json.GetString() : Wrong(path, "a string", json);
        if (type.IsEnum)
            return Enum(json, type, path);
        if (typeof(BaseMetaStruct).IsAssignableFrom(type))
            return Record(json, type, FieldRules.IsPolymorphic(field), path);
        // A field type without a converter is a gap in this tool and no mistake in a source, so it
        // stops the run instead of joining the error list.
        throw new NotSupportedException($"{field.DeclaringType!.Name}.{field.Name}: no source form for {type.Name}");
    }

    private object? List(JsonElement json, Type listType, FieldInfo field, string path)
    {
        if (json.ValueKind != JsonValueKind.Array)
            return Wrong(path, "a list", json);
        var elementType = listType.GetGenericArguments()[0];
        var list = (IList)Activator.CreateInstance(listType)!;
        var i = 0;
        foreach (var element in json.EnumerateArray())
        {
            // The index advances for bad elements too, so "$.items[2]" names the third element in
            // the source even when an earlier one was left out of the list.
            if (Value(element, elementType, field, $"{path}[{i++}]") is { } value)
                list.Add(value);
        }
        return list;
    }

    private object? Reference(JsonElement json, Type target, string path)
    {
        var strid = json.ValueKind == JsonValueKind.String ? json.GetString()! : "";
        if (!strid.StartsWith('@'))
            return Wrong(path, "a config string id (\"@...\")", json);
        if (!sources.TryGetValue(strid, out var source))
            return Fail(path, $"\"{strid}\" names no config: there is no {strid[1..]}{SourceReader.SourceSuffix}");
        // A source whose own class is broken has its error already; its id is still the right one.
        if (source.ClassType is { } type && !target.IsAssignableFrom(type))
            return Fail(path, $"\"{strid}\" is a {type.Name}, but this field takes a {target.Name}");
        return source.Id;
    }

    /// <summary>
    /// Parses into a long, which holds the full range of both int and uint, then applies the
    /// caller's limits.
    /// </summary>
    private long? Integer(JsonElement json, string path, string typeName, long min, long max)
    {
        if (json.ValueKind != JsonValueKind.Number)
        {
            Wrong(path, typeName, json);
            return null;
        }
        if (json.TryGetInt64(out var value) && value >= min && value <= max)
            return value;
        var text = json.GetRawText();
        // The spelling decides the message: 1.5 is reported as not whole, while -1 for a uint is
        // reported as out of range.
        Fail(path, text.AsSpan().IndexOfAny('.', 'e', 'E') >= 0 ? $"expected {typeName}, a whole number; got {text}" : $"{text} is out of range for {typeName}");
        return null;
    }

    private object? Float(JsonElement json, string path)
    {
        if (json.ValueKind != JsonValueKind.Number)
            return Wrong(path, "float", json);
        // The check follows the cast because a value can fit a double and still overflow a float:
        // 1e39 becomes infinity and is refused.
        if (json.TryGetDouble(out var value) && float.IsFinite((float)value))
            return (float)value;
        return Fail(path, json.GetRawText() + " is out of range for float");
    }

    private object? Enum(JsonElement json, Type type, string path)
    {
        if (json.ValueKind != JsonValueKind.String)
            return Wrong(path, "a member of " + type.Name, json);
        var names = System.Enum.GetNames(type);
        var name = json.GetString()!;
        // The exact name is checked first because Enum.Parse alone would also take numbers and
        // comma-separated lists.
        return names.Contains(name, StringComparer.Ordinal)
            ? System.Enum.Parse(type, name)
            : Fail(path, $"\"{name}\" is not a member of {type.Name} ({string.Join(", ", names)})");
    }

    private object? Record(JsonElement json, Type declared, bool polymorphic, string path)
    {
        if (json.ValueKind != JsonValueKind.Object)
            return Wrong(path, $"a {declared.Name} object", json);
        var type = declared;
        var classPath = path + "." + SourceReader.ClassProperty;
        if (json.TryGetProperty(SourceReader.ClassProperty, out var className))
        {
            if (className.ValueKind != JsonValueKind.String)
                return Wrong(classPath, "a class name", className);
            var named = RecordModel.FindClass(className.GetString()!);
            if (named is null)
                return Fail(classPath, $"unknown class \"{className.GetString()}\"");
            // Naming the declared class is allowed everywhere; a derived class passes only in a
            // polymorphic list, where the class id travels with the element.
            if (named != declared && !(polymorphic && declared.IsAssignableFrom(named)))
            {
                return Fail(classPath, polymorphic
                    ? $"{named.Name} is not a {declared.Name}"
                    : $"this field holds exactly a {declared.Name}: it keeps no class id, so {named.Name} would not read back");
            }
            type = named;
        }
        else if (polymorphic)
        {
            return Fail(path, $"missing \"{SourceReader.ClassProperty}\": each element of this list names its class ({declared.Name} or one derived from it)");
        }
        var record = Activator.CreateInstance(type)!;
        // Without a topStrId, a nested record's "strid" is treated as an ordinary string field.
        Fill(record, json, path, null);
        return record;
    }

    private object? Wrong(string path, string expected, JsonElement json) => Fail(path, $"expected {expected}, got {JsonText.Describe(json)}");

    /// <summary>
    /// The result is null in every case, so a converter can record the error and return in one
    /// statement.
    /// </summary>
    private object? Fail(string path, string message)
    {
        errors.Add(new ConfigError(_file, path, message));
        return null;
    }
}
