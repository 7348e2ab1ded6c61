using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Rendering;

/// <summary>Which layers the backend outlines, and how: every renderer on an outlined layer gets the layer's outline.</summary>
public sealed class OutlineSettings
{
    private static readonly ConditionalWeakTable<EngineContext, OutlineSettings> Settings = new();

    private readonly OutlineStyle?[] _byLayer = new OutlineStyle?[Layers.Count];

    private OutlineSettings()
    {
    }

    public static OutlineSettings Current => For(EngineContext.Require());

    public static OutlineSettings For(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return Settings.GetValue(context, static _ => new OutlineSettings());
    }

    /// <summary>Outlines the named layer; an unknown name is an error.</summary>
    public void Set(string layerName, OutlineStyle style)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(style.Width);
        _byLayer[LayerOf(layerName)] = style;
    }

    public void Remove(string layerName) => _byLayer[LayerOf(layerName)] = null;

    /// <summary>The outline of a layer slot, for the backend.</summary>
    public bool TryGet(int layer, out OutlineStyle style)
    {
        style = default;
        if ((uint)layer >= Layers.Count || _byLayer[layer] is not { } found)
            return false;
        style = found;
        return true;
    }

    private static int LayerOf(string layerName)
    {
        var layer = Layers.NameToLayer(layerName);
        return layer >= 0 ? layer : throw new ArgumentException($"Unknown layer \"{layerName}\".", nameof(layerName));
    }
}
