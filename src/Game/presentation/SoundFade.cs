using Engine.Audio;

/// <summary>One player's volume on its way from one level to another; a fade out stops the player at its end.</summary>
internal struct SoundFade
{
    public AudioSource Source;
    public float From;
    public float To;
    public float Seconds;
    public float Elapsed;

    /// <summary>The volume the player gets back once a fade out has stopped it.</summary>
    public float Restore;

    public readonly bool StopsAtEnd => To == 0f;
}
