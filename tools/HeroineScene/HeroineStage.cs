using System.Numerics;
using Content;
using Content.Templates;
using Engine.Core;
using Engine.Hosting;
using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Game;
using game;

namespace HeroineScene;

/// <summary>
/// The test scene: the game's sun and fog over the calm tutorial sky, the test runway, and the heroine
/// from "Main/Character" in a level at its start, dressed for the first level and facing down the runway, with the
/// shot's track templates placed ahead of her in the level.
/// </summary>
internal sealed class HeroineStage(ShotPlan plan, ScriptedInput input, TextWriter output)
{
    public const string Scene = "heroine";

    private const int FirstHairStyle = 1;
    private const string BundleFile = "content/ext_config/configs/packed_bundle.bytes";

    private HeroineDirector? _director;

    public HeroineDirector Director => _director ?? throw new InvalidOperationException("The heroine scene is not loaded yet.");

    /// <summary>Loads the game's level rules and a fresh save, registers the resources the scene uses and loads it.</summary>
    public void Load(Configs configs)
    {
        ArgumentNullException.ThrowIfNull(configs);
        var bundle = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, BundleFile));
        if (!configs.Load(new MemoryStream(bundle, false)))
            throw new InvalidDataException($"The config bundle {BundleFile} could not be read.");
        GameSettings.Load(configs.Get<ConfGameLevels>("@game_levels"), configs.Get<ConfGameBuffs>("@game_buffs"));
        Save.Progress.Load(GameData.CreateInitial());

        GameScenes.RegisterResources(EngineContext.Require().Resources, GameScenes.DefaultContentRoot);
        SceneManager.Register(Scene, 0, Build);
        SceneManager.LoadScene(Scene);
    }

    private void Build(Scene scene)
    {
        // The game scene's sun and fog.
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(60f, 160f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = new Vector4(1f, 0.96f, 0.9f, 1f);
        light.Intensity = 0.65f;
        RenderSettings.FogDensity = 0.018f;
        LocationsSet.ApplyLocationSettings(LocationsTemplate.Build().tutorialLocation);

        TestRunway.Build();

        // A level holds her, as in the game; it is never started, the steps drive her directly.
        var level = new SceneObject(nameof(Level)).AddComponent<Level>();
        var template = Assets.Load<SceneObject>(ResourceCatalogue.Heroine.CHARACTER);
        var heroine = EngineObject.Instantiate(template, Vector3.Zero, Rotations.LookRotation(Vector3.UnitX), level.Transform);
        var character = heroine.GetComponent<Character>() ?? throw new InvalidOperationException("The heroine has no hub.");
        level.Character = character;
        // Her first hair style, as a fresh wardrobe gives her; the template alone comes without hair.
        character.SkinChanger.SetHair(ResourceCatalogue.Heroine.Hair.PathOf(FirstHairStyle));
        foreach (var prop in plan.Props)
        {
            var placed = Assets.Load<SceneObject>(prop.Path);
            EngineObject.Instantiate(placed, prop.Position, Quaternion.Identity, level.Transform);
        }

        var director = new SceneObject(nameof(HeroineDirector));
        director.SetActive(false);
        _director = director.AddComponent<HeroineDirector>();
        _director.Setup(plan, character, input, output);
        director.SetActive(true);
    }
}
