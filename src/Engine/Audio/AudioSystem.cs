/*
 * Keeps one list of active voices per EngineContext and decides when each one ends. Start adds a
 * voice, Run moves its Position forward and calls Stop at the end of the clip, and Stop removes it
 * and returns a one-shot to the pool. The list is the authority and the backend follows it through
 * each voice's Handle, which is NoHandle when there is nothing to control there. A voice advances
 * only while neither its own Paused nor the system's _paused is set.
 */
using System.Runtime.CompilerServices;
using Engine.Hosting;
using Engine.Timing;

namespace Engine.Audio;

/// <summary>
/// The sounds of one engine. It times every voice itself on unscaled time (so sounds end on time without
/// a device, and a time scale of 0 does not stop them), and mirrors each change to the host's
/// <see cref="Backend"/> when one is installed. Voices advance once per frame, before Update.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    /// <summary>
    /// Keys are held weakly, so this static table does not keep an engine's context alive.
    /// </summary>
    private static readonly ConditionalWeakTable<EngineContext, AudioSystem> Systems = new();

    private readonly List<AudioVoice> _voices = [];
    private readonly Stack<AudioVoice> _freeOneShots = new();
    /// <summary>
    /// Keyed by instance, so each clip object is loaded once per backend, on its first play.
    /// </summary>
    private readonly Dictionary<AudioClip, int> _clipHandles = new(ReferenceEqualityComparer.Instance);
    private bool _paused;
    private float _volume = 1f;

    private AudioSystem()
    {
    }

    /// <summary>The platform's sound output; none plays silently. Install it before sounds start: those already playing stay silent.</summary>
    public IAudioBackend? Backend
    {
        get;
        set
        {
            // Handles mean something only to the backend that issued them, so the cached clip
            // handles and those of the voices are dropped together. The voices stay listed and are
            // still timed to their end.
            field = value;
            _clipHandles.Clear();
            foreach (var voice in _voices)
                voice.Handle = AudioVoice.NoHandle;
        }
    }

    /// <summary>Holds every voice where it is, new ones too.</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value)
                return;
            foreach (var voice in _voices)
            {
                // A voice paused by its source is already held in the backend. Skipping it here
                // keeps the end of the global pause from resuming it.
                if (!voice.Paused)
                    SetBackendPaused(voice, value);
            }
            _paused = value;
        }
    }

    /// <summary>Multiplies every voice's volume, from 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            foreach (var voice in _voices)
                PushVolume(voice);
        }
    }

    public static AudioSystem For(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (Systems.TryGetValue(context, out var system))
            return system;
        system = new AudioSystem();
        Systems.Add(context, system);
        // Registration is what gets Run called, and it happens once per context; a second one
        // would advance every voice twice a frame.
        context.Systems.Add(FramePhase.PointerEvents, system);
        return system;
    }

    public void Run()
    {
        if (_paused)
            return;
        var delta = Time.UnscaledDeltaTime;
        // Runs backwards because Stop removes the current voice from the list, which then shifts
        // only voices already visited.
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            if (voice.Paused)
                continue;
            var length = voice.Clip!.Length;
            // Position counts clip seconds, so 0.1 s at pitch 2 adds 0.2. At pitch 0 it stands
            // still and the voice does not end by itself.
            voice.Position += delta * voice.Owner.Pitch;
            if (voice.Position < length)
                continue;
            if (voice.Loop)
                voice.Position = length > 0f ? voice.Position % length : 0f;
            else
                Stop(voice);
        }
    }

    internal AudioVoice RentOneShot(AudioSource owner)
    {
        if (!_freeOneShots.TryPop(out var voice))
            return new AudioVoice(owner, true);
        voice.Owner = owner;
        return voice;
    }

    /// <summary>
    /// The voice must not be active, or it would be listed twice; AudioSource.Play stops its own
    /// voice first. Every playback field is reset here, which pooled voices rely on.
    /// </summary>
    internal void Start(AudioVoice voice, AudioClip clip, bool loop, float volumeScale)
    {
        voice.Clip = clip;
        voice.Loop = loop;
        voice.VolumeScale = volumeScale;
        voice.Position = 0f;
        voice.Paused = false;
        voice.Active = true;
        _voices.Add(voice);
        if (Backend is not { } backend)
            return;
        if (!_clipHandles.TryGetValue(clip, out var clipHandle))
        {
            clipHandle = backend.Load(clip);
            _clipHandles.Add(clip, clipHandle);
        }
        voice.Handle = backend.Play(clipHandle, EffectiveVolume(voice), voice.Owner.Pitch, loop);
        // The voice's own Paused stays false, so the Paused setter will resume it when the global
        // pause ends.
        if (_paused)
            backend.Pause(voice.Handle);
    }

    internal void Stop(AudioVoice voice)
    {
        // Makes a repeated Stop harmless. Otherwise a one-shot would enter the pool twice and two
        // later sounds would share one voice.
        if (!voice.Active)
            return;
        if (voice.Handle != AudioVoice.NoHandle)
            Backend?.Stop(voice.Handle);
        voice.Handle = AudioVoice.NoHandle;
        voice.Active = false;
        voice.Clip = null;
        _voices.Remove(voice);
        if (voice.OneShot)
            _freeOneShots.Push(voice);
    }

    /// <summary>Stops every voice of a source, its one-shots too.</summary>
    internal void StopAll(AudioSource owner)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (_voices[i].Owner == owner)
                Stop(_voices[i]);
        }
    }

    internal bool HasOneShots(AudioSource owner)
    {
        foreach (var voice in _voices)
        {
            if (voice.OneShot && voice.Owner == owner)
                return true;
        }
        return false;
    }

    internal void SetPaused(AudioVoice voice, bool paused)
    {
        if (voice.Paused == paused)
            return;
        voice.Paused = paused;
        // During a global pause the backend already holds the voice, so only the flag changes. The
        // Paused setter reads that flag later to decide whether to resume it.
        if (!_paused)
            SetBackendPaused(voice, paused);
    }

    /// <summary>Sends a source's volume (with its mute) to each of its voices.</summary>
    internal void RefreshVolume(AudioSource owner)
    {
        foreach (var voice in _voices)
        {
            if (voice.Owner == owner)
                PushVolume(voice);
        }
    }

    internal void RefreshPitch(AudioSource owner)
    {
        foreach (var voice in _voices)
        {
            // Only the backend needs telling, since Run reads the owner's Pitch afresh each frame.
            if (voice.Owner == owner && voice.Handle != AudioVoice.NoHandle)
                Backend?.SetPitch(voice.Handle, owner.Pitch);
        }
    }

    private void PushVolume(AudioVoice voice)
    {
        if (voice.Handle != AudioVoice.NoHandle)
            Backend?.SetVolume(voice.Handle, EffectiveVolume(voice));
    }

    private void SetBackendPaused(AudioVoice voice, bool paused)
    {
        if (voice.Handle == AudioVoice.NoHandle || Backend is not { } backend)
            return;
        if (paused)
            backend.Pause(voice.Handle);
        else
            backend.Resume(voice.Handle);
    }

    /// <summary>
    /// A source at 0.5, a scale of 0.5 and a global volume of 0.8 give 0.2. A one-shot's scale has
    /// no upper limit, so the product can exceed 1.
    /// </summary>
    private float EffectiveVolume(AudioVoice voice) => voice.Owner.Mute ? 0f : voice.Owner.Volume * voice.VolumeScale * _volume;
}
