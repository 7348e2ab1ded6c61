using System.Numerics;
using Engine.Hosting;

namespace Engine.Rendering;

/// <summary>The scene's sky, fog and ambient light.</summary>
public static class RenderSettings
{
    public const string SkyTopColor = "_SkyTint";
    public const string SkyBottomColor = "_GroundColor";

    /// <summary>The sky: a vertical gradient from its <see cref="SkyTopColor"/> to its <see cref="SkyBottomColor"/>.</summary>
    public static Material? Skybox
    {
        get => World.Skybox;
        set => World.Skybox = value;
    }

    public static bool Fog
    {
        get => World.Fog;
        set => World.Fog = value;
    }

    public static Vector4 FogColor
    {
        get => World.FogColor;
        set => World.FogColor = value;
    }

    /// <summary>Exponential-squared fog: at distance d the scene keeps exp(-(density·d)²) of its colour.</summary>
    public static float FogDensity
    {
        get => World.FogDensity;
        set => World.FogDensity = value;
    }

    public static Vector4 AmbientLight
    {
        get => World.AmbientLight;
        set => World.AmbientLight = value;
    }

    private static RenderWorld World => RenderWorld.For(EngineContext.Require());
}
