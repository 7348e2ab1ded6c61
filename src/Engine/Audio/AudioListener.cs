using Engine.Hosting;

namespace Engine.Audio;

/// <summary>The one ear of the game: the global pause and volume of every sound.</summary>
public static class AudioListener
{
    /// <summary>Holds every sound where it is; sounds started meanwhile wait too.</summary>
    public static bool Pause
    {
        get => System.Paused;
        set => System.Paused = value;
    }

    /// <summary>From 0 to 1, over every sound.</summary>
    public static float Volume
    {
        get => System.Volume;
        set => System.Volume = value;
    }

    private static AudioSystem System => AudioSystem.For(EngineContext.Require());
}
