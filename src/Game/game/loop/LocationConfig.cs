using System.Numerics;
using Engine.Rendering;
using Engine.Resources;

/// <summary>One scenery: the sky, the fog colour and a picture of it for the level map.</summary>
public sealed class LocationConfig : DataAsset
{
    /// <summary>A sky material with its top and bottom colours.</summary>
    public Material? skybox;

    public Vector4 fogColor = Vector4.One;

    public Sprite? Preview;

    /// <summary>The music loop a level in this scenery plays.</summary>
    public string music = DEFAULT_MUSIC;

    public const string DEFAULT_MUSIC = "bgr_level";
}
