using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// How a surface looks: a colour and an optional texture with offset and scale, plus named colours,
/// floats and textures that content and effects read. Renderers share a material until one asks for
/// its own copy.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    private readonly Dictionary<string, Vector4> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite?> _textures = new(StringComparer.Ordinal);

    public Material(string name, Vector4 color)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Color = color;
    }

    /// <summary>A copy with every property of <paramref name="source"/>.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Name = source.Name;
        Transparent = source.Transparent;
        Unlit = source.Unlit;
        Glow = source.Glow;
        FogScale = source.FogScale;
        TextureOffset = source.TextureOffset;
        TextureScale = source.TextureScale;
        foreach (var (key, value) in source._colors)
            _colors[key] = value;
        foreach (var (key, value) in source._floats)
            _floats[key] = value;
        foreach (var (key, value) in source._textures)
            _textures[key] = value;
    }

    public string Name { get; set; }

    public Vector4 Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    public Sprite? MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    public Vector2 TextureOffset { get; set; }

    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Drawn after every opaque surface, blended by its alpha.</summary>
    public bool Transparent { get; set; }

    /// <summary>Ignores the light and the fog's shading: the colour as it is.</summary>
    public bool Unlit { get; set; }

    /// <summary>
    /// The share, 0 to 1, of its own colour the surface shows whatever the light: a face turned from the sun keeps its
    /// tone instead of going grey. 1 looks unlit, yet still fades into the fog.
    /// </summary>
    public float Glow
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>How thick the fog is in front of it, against the scene's: below 1 lets far scenery (a horizon) show through the haze.</summary>
    public float FogScale { get; set; } = 1f;

    /// <summary>White when the material has no colour of that name.</summary>
    public Vector4 GetColor(string name) => _colors.TryGetValue(name, out var color) ? color : Vector4.One;

    public void SetColor(string name, Vector4 color) => _colors[name] = color;

    public bool HasColor(string name) => _colors.ContainsKey(name);

    public float GetFloat(string name) => _floats.TryGetValue(name, out var value) ? value : 0f;

    public void SetFloat(string name, float value) => _floats[name] = value;

    public Sprite? GetTexture(string name) => _textures.TryGetValue(name, out var texture) ? texture : null;

    public void SetTexture(string name, Sprite? texture) => _textures[name] = texture;

    /// <summary>
    /// Sets every colour and float that both <paramref name="start"/> and <paramref name="end"/> hold to their blend
    /// by <paramref name="t"/>, clamped to 0..1.
    /// </summary>
    public void Lerp(Material start, Material end, float t)
    {
        ArgumentNullException.ThrowIfNull(start);
        ArgumentNullException.ThrowIfNull(end);
        t = Math.Clamp(t, 0f, 1f);
        foreach (var (key, from) in start._colors)
        {
            if (end._colors.TryGetValue(key, out var to))
                _colors[key] = Vector4.Lerp(from, to, t);
        }
        foreach (var (key, from) in start._floats)
        {
            if (end._floats.TryGetValue(key, out var to))
                _floats[key] = from + ((to - from) * t);
        }
    }

    public override string ToString() => Name;
}
