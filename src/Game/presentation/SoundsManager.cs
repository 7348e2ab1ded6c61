using Engine.Audio;
using Engine.Core;

/// <summary>"Main/SoundsManager": the clip table, with one audio player per clip on its own object.</summary>
public sealed class SoundsManager : Behaviour
{
    public SoundClip[] sounds = [];

    public IReadOnlyList<SoundClip> Clips => sounds;

    protected override void Awake()
    {
        foreach (var sound in sounds)
        {
            var source = SceneObject.AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.Clip = sound.clip;
            source.Volume = sound.volume;
            source.Pitch = sound.pitch;
            source.Loop = sound.loop;
            sound.source = source;
        }
    }
}
