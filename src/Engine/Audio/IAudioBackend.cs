namespace Engine.Audio;

/// <summary>
/// A platform's sound output. The engine keeps every sound's state and timing itself and tells the
/// backend what changed; voice handles are the backend's own. <see cref="Stop"/> is also called when the
/// engine's clock says a voice has finished, so the backend can free it.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Takes a clip's samples once; returns the backend's handle for it.</summary>
    int Load(AudioClip clip);

    /// <summary>Starts a loaded clip; returns a voice handle.</summary>
    int Play(int clip, float volume, float pitch, bool loop);

    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);
}
