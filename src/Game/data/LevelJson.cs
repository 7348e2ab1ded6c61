/*
 * Wraps a JSON element so that a typed read either gives a usable value or throws a
 * LevelFormatException naming the file and the path. TryGet, Get, Properties and Items hand out
 * new wrappers whose path grows with each step, for example $.children[2].position. The typed
 * readers check the element's kind before converting it, so callers need no checks of their own. A
 * wrapper only refers into the parsed JsonDocument and must not be read once that is disposed.
 */
using System.Numerics;
using System.Text.Json;

/// <summary>A value in a level file together with its file and JSON path, so every error can name both.</summary>
internal readonly struct LevelJson
{
    private readonly string _file;

    public LevelJson(JsonElement element, string file, string path)
    {
        Element = element;
        _file = file;
        Path = path;
    }

    public JsonElement Element { get; }

    public string Path { get; }

    /// <summary>
    /// Only builds the exception; the caller throws it, which lets it stand in a ?? or a
    /// conditional expression.
    /// </summary>
    public LevelFormatException Error(string problem) => new(_file, Path, problem);

    public LevelJson Object()
        => Element.ValueKind == JsonValueKind.Object ? this : throw Error("expected an object");

    /// <summary>Fails on any key outside <paramref name="allowed"/>, so a misspelt key is never silently ignored.</summary>
    public LevelJson Keys(params string[] allowed)
    {
        foreach (var property in Object().Element.EnumerateObject())
        {
            if (Array.IndexOf(allowed, property.Name) < 0)
                throw Child(property).Error("unknown key; expected one of " + string.Join(", ", allowed));
        }
        return this;
    }

    /// <summary>
    /// False means only that the key is absent. A key holding null counts as present and fails
    /// later in the typed reader; calling this on anything but an object throws.
    /// </summary>
    public bool TryGet(string name, out LevelJson value)
    {
        if (Object().Element.TryGetProperty(name, out var element))
        {
            value = new LevelJson(element, _file, Path + "." + name);
            return true;
        }
        value = default;
        return false;
    }

    public LevelJson Get(string name)
        => TryGet(name, out var value) ? value : throw Error("missing key \"" + name + "\"");

    public IEnumerable<(string Name, LevelJson Value)> Properties()
    {
        foreach (var property in Object().Element.EnumerateObject())
            yield return (property.Name, Child(property));
    }

    /// <summary>
    /// Being an iterator, this checks for an array when the first item is asked for, not at the
    /// call.
    /// </summary>
    public IEnumerable<LevelJson> Items()
    {
        if (Element.ValueKind != JsonValueKind.Array)
            throw Error("expected an array");
        var index = 0;
        foreach (var item in Element.EnumerateArray())
            yield return new LevelJson(item, _file, Path + "[" + index++ + "]");
    }

    public string String()
        => Element.ValueKind == JsonValueKind.String ? Element.GetString()! : throw Error("expected a string");

    public bool Bool() => Element.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Error("expected true or false"),
    };

    /// <summary>
    /// TryGetSingle can turn a number too large for a float, such as 1e39, into infinity, hence the
    /// separate finiteness check.
    /// </summary>
    public float Float()
        => Element.ValueKind == JsonValueKind.Number && Element.TryGetSingle(out var value) && float.IsFinite(value) ? value : throw Error("expected a number");

    public double Double()
        => Element.ValueKind == JsonValueKind.Number && Element.TryGetDouble(out var value) && double.IsFinite(value) ? value : throw Error("expected a number");

    /// <summary>
    /// Refuses 1.5 for its fraction and 3000000000 for exceeding the int range.
    /// </summary>
    public int Int()
        => Element.ValueKind == JsonValueKind.Number && Element.TryGetInt32(out var value) ? value : throw Error("expected a whole number");

    public uint UInt()
        => Element.ValueKind == JsonValueKind.Number && Element.TryGetUInt32(out var value) ? value : throw Error("expected a whole number from 0");

    public long Long()
        => Element.ValueKind == JsonValueKind.Number && Element.TryGetInt64(out var value) ? value : throw Error("expected a whole number");

    public Vector2 Vector2()
    {
        var n = Numbers(2, 2, "expected 2 numbers");
        return new Vector2(n[0], n[1]);
    }

    public Vector3 Vector3()
    {
        var n = Numbers(3, 3, "expected 3 numbers");
        return new Vector3(n[0], n[1], n[2]);
    }

    public Vector4 Vector4()
    {
        var n = Numbers(4, 4, "expected 4 numbers");
        return new Vector4(n[0], n[1], n[2], n[3]);
    }

    /// <summary>Red, green, blue and an optional alpha, each from 0 to 1.</summary>
    public Vector4 Color()
    {
        const string expected = "expected 3 or 4 numbers from 0 to 1";
        var n = Numbers(3, 4, expected);
        // One component out of range fails the whole colour; nothing is clamped.
        if (Array.Exists(n, static c => c is < 0f or > 1f))
            throw Error(expected);
        // Without a fourth number the colour is opaque: [1, 0.5, 0] becomes (1, 0.5, 0, 1).
        return new Vector4(n[0], n[1], n[2], n.Length == 4 ? n[3] : 1f);
    }

    private float[] Numbers(int min, int max, string expected)
    {
        // The length is settled before the array is allocated, so each element has its slot.
        // Errors name the whole array, not the element at fault.
        if (Element.ValueKind != JsonValueKind.Array || Element.GetArrayLength() < min || Element.GetArrayLength() > max)
            throw Error(expected);
        var numbers = new float[Element.GetArrayLength()];
        var i = 0;
        foreach (var item in Element.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetSingle(out numbers[i]) || !float.IsFinite(numbers[i]))
                throw Error(expected);
            i++;
        }
        return numbers;
    }

    private LevelJson Child(JsonProperty property) => new(property.Value, _file, Path + "." + property.Name);
}
