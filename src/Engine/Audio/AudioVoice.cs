namespace Engine.Audio;

/// <summary>One sounding clip of a source: its clip, where it is in it, and the backend's handle.</summary>
internal sealed class AudioVoice(AudioSource owner, bool oneShot)
{
    public const int NoHandle = -1;

    public AudioSource Owner { get; set; } = owner;

    /// <summary>Played by PlayOneShot: pooled, and never the source's own clip.</summary>
    public bool OneShot { get; } = oneShot;

    public AudioClip? Clip { get; set; }

    /// <summary>A one-shot's share of the source's volume; 1 for the source's own clip.</summary>
    public float VolumeScale { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; set; }

    /// <summary>Paused by its source (the listener's pause is apart).</summary>
    public bool Paused { get; set; }

    public bool Active { get; set; }

    public int Handle { get; set; } = NoHandle;
}
