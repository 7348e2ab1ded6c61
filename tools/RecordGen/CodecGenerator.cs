namespace RecordGen;

/// <summary>
/// Writes AutogenCodec: for every record a static Write and Read over RecordWriter and RecordReader that
/// give the bytes, the codes and the records syncFields gives through MsgPackDataWriter and
/// MsgPackDataReader, with no interface call per field. Class records are dispatched on their exact
/// runtime class; one the schema does not know raises UncoveredRecordException, so the caller can take
/// the generic path instead.
/// </summary>
internal static class CodecGenerator
{
    public const string FileName = "AutogenCodec.cs";

    public static string Write(Schema schema)
    {
        var classes = schema.Records.Where(r => r.Kind == RecordKind.Class).ToList();
        var structs = schema.Records.Where(r => r.Kind == RecordKind.Struct).ToList();
        var polymorphic = PolymorphicClasses(schema);

        var w = new CodeWriter();
        w.Raw(RecordGenerator.Header);
        w.Line("#nullable enable");
        w.Line();
        w.Line("using System.Runtime.CompilerServices;");
        w.Line("using System.Runtime.InteropServices;");
        w.Line("using metagen;");
        w.Line();
        w.Line("namespace game;");
        w.Line();
        w.Doc("Fast paths of the records: the same bytes and the same read results as syncFields through the "
            + "MessagePack data writer and reader, without an interface call per field.");
        w.Line("public static class AutogenCodec");
        w.Open();
        WriteEntryPoints(w, structs);
        foreach (var record in schema.Records)
        {
            if (record.Kind == RecordKind.Struct)
                WriteStruct(w, record);
            else
                WriteClass(w, record);
        }
        WriteDispatch(w, classes, structs);
        if (polymorphic.Count > 0)
            WritePolymorphic(w, polymorphic);
        w.Close();
        return w.ToString();
    }

    /// <summary>Element classes of polymorphic lists and every class derived from them.</summary>
    private static List<RecordDef> PolymorphicClasses(Schema schema)
    {
        var roots = schema.Records.SelectMany(r => r.Fields).Where(f => f.Polymorphic).Select(f => f.Type.Record!).ToHashSet();
        return schema.Records.Where(r => r.Kind == RecordKind.Class && Lineage(r).Any(roots.Contains)).ToList();
    }

    private static IEnumerable<RecordDef> Lineage(RecordDef record)
    {
        for (var r = record; r is not null; r = r.Base)
            yield return r;
    }

    private static void WriteEntryPoints(CodeWriter w, List<RecordDef> structs)
    {
        w.Doc("Writes one whole record; false when its type has no fast path.");
        w.Line("public static bool TryWrite<T>(ref RecordWriter w, ref T v)");
        w.Indented("where T : IMetaStruct");
        w.Open();
        foreach (var record in structs)
        {
            w.Line($"if (typeof(T) == typeof({record.Name}))");
            w.Open();
            w.Line($"Write(ref w, in Unsafe.As<T, {record.Name}>(ref v));");
            w.Line("return true;");
            w.Close();
        }
        w.Line("if (typeof(T).IsValueType || v is null)");
        w.Indented("return false;");
        w.Line("WriteAny(ref w, v);");
        w.Line("return true;");
        w.Close();

        w.Line();
        w.Doc("Reads one whole record into v; false when its type has no fast path.");
        w.Line("public static bool TryRead<T>(ref RecordReader r, ref T v)");
        w.Indented("where T : IMetaStruct");
        w.Open();
        foreach (var record in structs)
        {
            w.Line($"if (typeof(T) == typeof({record.Name}))");
            w.Open();
            w.Line($"Read(ref r, ref Unsafe.As<T, {record.Name}>(ref v));");
            w.Line("return true;");
            w.Close();
        }
        w.Line("if (typeof(T).IsValueType || v is null)");
        w.Indented("return false;");
        w.Line("ReadAnyBody(ref r, v, r.ReadArrayHeader());");
        w.Line("return true;");
        w.Close();
    }

    private static void WriteStruct(CodeWriter w, RecordDef record)
    {
        var name = record.Name;
        w.Line();
        w.Line($"public static void Write(ref RecordWriter w, in {name} v)");
        w.Open();
        w.Line($"w.WriteArrayHeader({record.FieldCount});");
        foreach (var field in record.Fields)
            WriteField(w, field);
        w.Close();

        w.Line();
        w.Line($"public static void Read(ref RecordReader r, ref {name} v) => ReadBody(ref r, ref v, r.ReadArrayHeader());");

        w.Line();
        w.Line($"private static void ReadBody(ref RecordReader r, ref {name} v, int left)");
        w.Open();
        w.Line("v.reset();");
        foreach (var field in record.Fields)
            ReadField(w, field);
        w.Line("r.SkipValues(left);");
        w.Close();
    }

    private static void WriteClass(CodeWriter w, RecordDef record)
    {
        var name = record.Name;
        w.Line();
        w.Line($"public static void Write(ref RecordWriter w, {name} v)");
        w.Open();
        w.Line($"if (v.GetType() != typeof({name}))");
        w.Open();
        w.Line("WriteAny(ref w, v);");
        w.Line("return;");
        w.Close();
        w.Line($"w.WriteArrayHeader({record.FieldCount});");
        w.Line("WriteFields(ref w, v);");
        w.Close();

        w.Line();
        w.Line($"private static void WriteFields(ref RecordWriter w, {name} v)");
        w.Open();
        if (record.Base is { } baseRecord)
            w.Line($"WriteFields(ref w, ({baseRecord.Name})v);");
        foreach (var field in record.Fields)
            WriteField(w, field);
        w.Close();

        w.Line();
        w.Line($"public static void Read(ref RecordReader r, {name} v) => ReadBody(ref r, v, r.ReadArrayHeader());");

        w.Line();
        w.Line($"private static void ReadBody(ref RecordReader r, {name} v, int left)");
        w.Open();
        w.Line($"if (v.GetType() != typeof({name}))");
        w.Open();
        w.Line("ReadAnyBody(ref r, v, left);");
        w.Line("return;");
        w.Close();
        w.Line("v.reset();");
        w.Line("ReadFields(ref r, v, ref left);");
        w.Line("r.SkipValues(left);");
        w.Close();

        w.Line();
        w.Line($"private static void ReadFields(ref RecordReader r, {name} v, ref int left)");
        w.Open();
        if (record.Base is { } readBase)
            w.Line($"ReadFields(ref r, ({readBase.Name})v, ref left);");
        foreach (var field in record.Fields)
            ReadField(w, field);
        w.Close();
    }

    /// <summary>Records by their exact class, found through the class id; value records arrive boxed and are read in their box.</summary>
    private static void WriteDispatch(CodeWriter w, List<RecordDef> classes, List<RecordDef> structs)
    {
        w.Line();
        w.Line("private static void WriteAny(ref RecordWriter w, IMetaStruct v)");
        w.Open();
        w.Line("switch (v.CLASS_ID())");
        w.Open();
        foreach (var record in classes.Concat(structs))
        {
            w.Line($"case {record.Name}.STATIC_CLASS_ID when v.GetType() == typeof({record.Name}):");
            w.Indented(record.Kind == RecordKind.Class ? $"Write(ref w, ({record.Name})v);" : $"Write(ref w, in Unsafe.Unbox<{record.Name}>(v));");
            w.Indented("return;");
        }
        w.Close();
        w.Line("throw new UncoveredRecordException(v.GetType());");
        w.Close();

        w.Line();
        w.Line("private static void ReadAnyBody(ref RecordReader r, IMetaStruct v, int left)");
        w.Open();
        w.Line("switch (v.CLASS_ID())");
        w.Open();
        foreach (var record in classes.Concat(structs))
        {
            w.Line($"case {record.Name}.STATIC_CLASS_ID when v.GetType() == typeof({record.Name}):");
            w.Indented(record.Kind == RecordKind.Class ? $"ReadBody(ref r, ({record.Name})v, left);" : $"ReadBody(ref r, ref Unsafe.Unbox<{record.Name}>(v), left);");
            w.Indented("return;");
        }
        w.Close();
        w.Line("throw new UncoveredRecordException(v.GetType());");
        w.Close();
    }

    /// <summary>A polymorphic element: a container of its class id and its fields.</summary>
    private static void WritePolymorphic(CodeWriter w, List<RecordDef> classes)
    {
        w.Line();
        w.Line("private static void WritePolymorphic(ref RecordWriter w, IMetaStruct v)");
        w.Open();
        w.Line("ArgumentNullException.ThrowIfNull(v);");
        w.Line("switch (v.CLASS_ID())");
        w.Open();
        foreach (var record in classes)
        {
            w.Line($"case {record.Name}.STATIC_CLASS_ID when v.GetType() == typeof({record.Name}):");
            w.Indented($"w.WriteArrayHeader({record.FieldCount + 1});");
            w.Indented($"w.Write({record.Name}.STATIC_CLASS_ID);");
            w.Indented($"WriteFields(ref w, ({record.Name})v);");
            w.Indented("return;");
        }
        w.Close();
        w.Line("throw new UncoveredRecordException(v.GetType());");
        w.Close();

        w.Line();
        w.Line("private static T ReadPolymorphic<T>(ref RecordReader r)");
        w.Indented("where T : class, IMetaStruct");
        w.Open();
        w.Line("var left = r.ReadArrayHeader();");
        w.Line("RecordReader.Take(ref left);");
        w.Line("var created = Meta.CreateForRead(r.Factory, r.ReadU32(), typeof(T));");
        w.Line("ReadAnyBody(ref r, created, left);");
        w.Line("return (T)created;");
        w.Close();
    }

    private static void WriteField(CodeWriter w, FieldDef field)
    {
        var type = field.Type;
        var value = $"v.{field.Name}";
        if (!type.IsList)
        {
            if (type.Record is { } record)
                w.Line(record.Kind == RecordKind.Struct ? $"Write(ref w, in {value});" : $"Write(ref w, {value});");
            else if (type.Enum is not null)
                w.Line($"w.Write((int){value});");
            else
                w.Line($"w.Write({value});");
            return;
        }

        w.Open();
        if (type.Enum is not null)
        {
            // The generic path copies the values out first, so a missing list fails there as here.
            w.Line($"var list = {value};");
            w.Line("w.WriteArrayHeader(list.Count);");
            w.Line("foreach (var item in list)");
            w.Indented("w.Write((int)item);");
        }
        else if (type.Record is { Kind: RecordKind.Struct })
        {
            w.Line($"var items = CollectionsMarshal.AsSpan({value});");
            w.Line("w.WriteArrayHeader(items.Length);");
            w.Line("foreach (ref readonly var item in items)");
            w.Indented("Write(ref w, in item);");
        }
        else
        {
            // A missing list is written as an empty one.
            var element = field.Polymorphic ? "WritePolymorphic(ref w, list![i]);"
                : type.Record is not null ? "Write(ref w, list![i]);"
                : "w.Write(list![i]);";
            w.Line($"var list = {value};");
            w.Line("var count = list?.Count ?? 0;");
            w.Line("w.WriteArrayHeader(count);");
            w.Line("for (var i = 0; i < count; i++)");
            w.Indented(element);
        }
        w.Close();
    }

    private static void ReadField(CodeWriter w, FieldDef field)
    {
        var type = field.Type;
        if (type.IsList)
            ReadList(w, field);
        else if (type.Record is not null)
            ReadRecord(w, field);
        else
            ReadScalar(w, field);
    }

    private static void ReadScalar(CodeWriter w, FieldDef field)
    {
        var target = $"v.{field.Name}";
        var kind = field.Type.Enum is not null ? ScalarKind.Int : field.Type.Scalar!.Value;
        string Convert(string raw) => field.Type.Enum is { } e ? $"Meta.ToEnum<{e.Name}>({raw}, \"{field.Name}\")" : raw;

        if (!field.Optional)
        {
            w.Line("RecordReader.Take(ref left);");
            w.Line($"{target} = {Convert($"r.{ReadMethod(kind)}()")};");
            return;
        }

        // A value that is missing or of another type leaves the reset value; what the data reader counts as read is counted here too.
        var (value, moved) = ($"{field.Name}_value", $"{field.Name}_moved");
        w.Line("if (left <= 0)");
        w.Open();
        w.Line("Meta.LogWarn(\"Skipping optional field\");");
        w.Close();
        w.Line("else");
        w.Open();
        w.Line($"var err = r.Try{ReadMethod(kind)}(out var {value}, out var {moved});");
        w.Line($"if ({moved})");
        w.Indented("left--;");
        w.Line("if (err == MetaIoError.NONE)");
        w.Indented($"{target} = {Convert(value)};");
        w.Line("else");
        w.Indented("Meta.LogWarn(\"Skipping optional field\");");
        w.Close();
    }

    private static void ReadRecord(CodeWriter w, FieldDef field)
    {
        var record = field.Type.Record!;
        var target = record.Kind == RecordKind.Struct ? $"ref v.{field.Name}" : $"v.{field.Name}";
        if (!field.Optional)
        {
            w.Line("RecordReader.Take(ref left);");
            w.Line($"Read(ref r, {target});");
            return;
        }

        w.Line("if (left <= 0)");
        w.Open();
        w.Line("Meta.LogWarn(\"Skipping optional struct field\");");
        w.Close();
        w.Line($"else if (r.TryReadArrayHeader(out var {field.Name}_count) != MetaIoError.NONE)");
        w.Open();
        w.Line("Meta.LogWarn(\"Skipping optional struct field\");");
        w.Close();
        w.Line("else");
        w.Open();
        w.Line("left--;");
        w.Line($"ReadBody(ref r, {target}, {field.Name}_count);");
        w.Close();
    }

    private static void ReadList(CodeWriter w, FieldDef field)
    {
        var type = field.Type;
        var count = $"{field.Name}_count";
        if (!field.Optional)
        {
            w.Line("RecordReader.Take(ref left);");
            w.Open();
            w.Line($"var {count} = r.ReadArrayHeader();");
            ReadElements(w, field, count);
            w.Close();
            return;
        }

        if (type.Enum is not null)
            w.Line("Meta.tmp_enums_list.Clear();");
        w.Line("if (left <= 0)");
        w.Open();
        w.Line("Meta.LogWarn(\"Skipping optional array field\");");
        w.Close();
        w.Line($"else if (r.TryReadArrayHeader(out var {count}) != MetaIoError.NONE)");
        w.Open();
        w.Line("Meta.LogWarn(\"Skipping optional array field\");");
        w.Close();
        w.Line("else");
        w.Open();
        w.Line("left--;");
        ReadElements(w, field, count);
        w.Close();
    }

    /// <summary>The elements of a list whose header gave <paramref name="count"/>, as the generic list syncs read them.</summary>
    private static void ReadElements(CodeWriter w, FieldDef field, string count)
    {
        var type = field.Type;
        var list = type.Enum is not null ? "Meta.tmp_enums_list" : $"v.{field.Name}";
        var listName = $"{field.Name}_list";
        if (type.Enum is not null && !field.Optional)
            w.Line("Meta.tmp_enums_list.Clear();");
        w.Line($"var {listName} = {list};");
        w.Line($"if ({listName}.Capacity < {count})");
        w.Indented($"{listName}.Capacity = Math.Min({count}, Meta.MaxListPreallocation);");

        if (type.Record is not null && !field.Polymorphic)
            w.Line($"{listName}.Clear();");
        w.Line($"for (var i = 0; i < {count}; i++)");
        w.Open();
        if (field.Polymorphic)
        {
            w.Line($"{listName}.Add(ReadPolymorphic<{type.Record!.Name}>(ref r));");
        }
        else if (type.Record is { Kind: RecordKind.Struct } valueRecord)
        {
            w.Line($"var item = default({valueRecord.Name});");
            w.Line("Read(ref r, ref item);");
            w.Line($"{listName}.Add(item);");
        }
        else if (type.Record is { } classRecord)
        {
            w.Line($"var item = new {classRecord.Name}();");
            w.Line("Read(ref r, item);");
            w.Line($"{listName}.Add(item);");
        }
        else
        {
            var kind = type.Enum is not null ? ScalarKind.Int : type.Scalar!.Value;
            w.Line($"{listName}.Add(r.{ReadMethod(kind)}());");
        }
        w.Close();

        if (type.Enum is { } e)
        {
            w.Line($"foreach (var item in {listName})");
            w.Indented($"v.{field.Name}.Add(Meta.ToEnum<{e.Name}>(item, \"{field.Name}\"));");
        }
    }

    private static string ReadMethod(ScalarKind kind) => kind switch
    {
        ScalarKind.Int => "ReadI32",
        ScalarKind.UInt => "ReadU32",
        ScalarKind.Float => "ReadFloat",
        ScalarKind.Bool => "ReadBool",
        _ => "ReadString",
    };
}
