using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Desktop.Demo;

/// <summary>
/// The scene both modes run until the game boots its own: a pastel runway with props, a runner with
/// cameras, particles and a menu, under a sky with fog.
/// </summary>
internal sealed class DemoScene(int seed)
{
    public const string Name = "demo";

    private const float FogDensity = 0.022f;

    /// <summary>Registers the scene and loads it.</summary>
    public static void Load(int seed)
    {
        SceneManager.Register(Name, 0, _ => new DemoScene(seed).Build());
        SceneManager.LoadScene(Name);
    }

    private void Build()
    {
        var art = new DemoArt();
        RenderSettings.Skybox = art.Skybox;
        RenderSettings.Fog = true;
        RenderSettings.FogColor = DemoArt.SkyBottom;
        RenderSettings.FogDensity = FogDensity;
        RenderSettings.AmbientLight = new Vector4(0.55f, 0.55f, 0.62f, 1f);

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(50f, 60f, 0f);
        sun.AddComponent<Light>().Intensity = 0.75f;

        DemoTrack.Build(art, new Random(seed));
        DemoActors.Build(art);
        DemoUi.Build(art);
    }
}
