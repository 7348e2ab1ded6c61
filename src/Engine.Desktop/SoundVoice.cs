using Raylib_cs;

namespace Engine.Desktop;

/// <summary>One alias of a clip's sound and what the engine asked of it.</summary>
internal sealed class SoundVoice(int clip, Sound sound)
{
    public int Clip { get; } = clip;

    public Sound Sound { get; } = sound;

    public bool Loop { get; set; }

    public bool Playing { get; set; }

    public bool Paused { get; set; }
}
