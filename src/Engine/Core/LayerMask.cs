namespace Engine.Core;

/// <summary>A set of layers as a bit mask.</summary>
public readonly record struct LayerMask(int Value)
{
    public static readonly LayerMask Everything = new(-1);
    public static readonly LayerMask Nothing = new(0);

    /// <summary>The mask of the named layers; an unknown name is an error, so a typo cannot hide.</summary>
    public static LayerMask GetMask(params string[] layerNames)
    {
        var value = 0;
        foreach (var name in layerNames)
        {
            var layer = Layers.NameToLayer(name);
            if (layer < 0)
                throw new ArgumentException($"Unknown layer \"{name}\".", nameof(layerNames));
            value |= 1 << layer;
        }
        return new LayerMask(value);
    }

    public static LayerMask Of(int layer) => new(1 << layer);

    public bool Contains(int layer) => (uint)layer < Layers.Count && (Value & (1 << layer)) != 0;

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);
}
