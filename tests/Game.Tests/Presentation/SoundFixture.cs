using Content;
using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Engine.Testing;

namespace Game.Tests.Presentation;

/// <summary>A test world with the sound resources and the player's sound setting, and <see cref="Sound.Init"/> run over it.</summary>
internal sealed class SoundFixture : IDisposable
{
    /// <param name="clips">A clip table put in the scene before the sounds load; the game's own sounds manager otherwise.</param>
    public SoundFixture(bool soundOn = true, SoundClip[]? clips = null)
    {
        World = new TestWorld();
        ResourceCatalogue.Sounds.Kind.Register(World.Context.Resources);
        StoreSetting(soundOn);
        if (clips is not null)
        {
            var template = SceneObject.CreateTemplate("TestSounds");
            template.AddComponent<SoundsManager>().sounds = clips;
            EngineObject.Instantiate(template);
        }
        InitSound(World);
    }

    public TestWorld World { get; }

    public static SoundsManager Manager => EngineObject.FindObjectOfType<SoundsManager>() ?? throw new InvalidOperationException("No sounds manager.");

    public static AudioSource Player(string name) => Manager.Clips.First(clip => clip.name == name).source!;

    /// <summary>A one-second tone under <paramref name="name"/>.</summary>
    public static SoundClip Clip(string name, bool disabled = false, bool loop = false, float volume = 1f, float pitch = 1f)
        => new() { name = name, clip = AudioSynth.Tone(name, 440f, 1f), disabled = disabled, loop = loop, volume = volume, pitch = pitch };

    public static void StoreSetting(bool soundOn)
    {
        Prefs.SetInt(GameSettings.SOUND_KEY, soundOn ? 1 : 0);
        Prefs.SetInt(GameSettings.VIBRATION_KEY, 1);
        GameSettings.LoadPlayerSettings();
    }

    public static void InitSound(TestWorld world)
    {
        var init = world.OnMainThread(Sound.Init);
        world.StepUntil(() => init.IsCompleted);
        init.GetAwaiter().GetResult();
    }

    public void Dispose() => World.Dispose();
}
