using Engine.Audio;

/// <summary>One named sound of the sounds manager.</summary>
[Serializable]
public sealed class SoundClip
{
    public string name = "";

    public AudioClip? clip;

    public float volume = 1f;

    public float pitch = 1f;

    public bool loop;

    /// <summary>The player made for this clip when the manager awakes.</summary>
    public AudioSource? source;

    /// <summary>Listed, found by name, but never played.</summary>
    public bool disabled;
}
