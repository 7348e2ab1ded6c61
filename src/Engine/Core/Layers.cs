namespace Engine.Core;

/// <summary>The 32 named layer slots. The game names the slots it uses at start-up.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;

    private static readonly string?[] Names = CreateDefaults();
    private static readonly Lock Gate = new();

    /// <summary>Names a slot; naming it again with the same name is allowed, with another is an error.</summary>
    public static void Define(int layer, string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if ((uint)layer >= Count)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is a slot from 0 to 31.");
        lock (Gate)
        {
            var existing = Array.IndexOf(Names, name);
            if (existing >= 0 && existing != layer)
                throw new InvalidOperationException($"Layer \"{name}\" is already slot {existing}.");
            if (Names[layer] is { } current && current != name)
                throw new InvalidOperationException($"Layer slot {layer} is already \"{current}\".");
            Names[layer] = name;
        }
    }

    /// <summary>The slot of a named layer, or -1.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(Names, name);

    /// <summary>The name of a slot, or "" when it has none.</summary>
    public static string LayerToName(int layer) => (uint)layer < Count ? Names[layer] ?? "" : "";

    private static string?[] CreateDefaults()
    {
        var names = new string?[Count];
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        return names;
    }
}
