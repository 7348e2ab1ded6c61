using Engine.Audio;

namespace Content.Sounds;

/// <summary>How one named sound is made and played; the clip is made once, on first demand, on whichever thread asks.</summary>
/// <param name="Later">Made on a worker thread after the boot rather than when the table is built.</param>
internal sealed record SoundRecipe(string Name, float Volume, bool Loop, bool Later, Func<string, AudioClip> Make)
{
    public Lazy<AudioClip> Clip { get; } = new(() => Make(Name), LazyThreadSafetyMode.ExecutionAndPublication);
}
