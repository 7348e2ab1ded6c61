namespace Engine.Animation;

/// <summary>What an animator is playing: the state, how far in, and its clip length.</summary>
public readonly struct AnimatorStateInfo(string name, float normalizedTime, float length, bool loop)
{
    private readonly string? _name = name;

    public string Name => _name ?? "";

    public int NameHash => Animator.StringToHash(Name);

    /// <summary>Fraction of the clip played; the whole part counts completed loops.</summary>
    public float NormalizedTime { get; } = normalizedTime;

    public float Length { get; } = length;

    public bool Loop { get; } = loop;

    public bool IsName(string name) => string.Equals(Name, name, StringComparison.Ordinal);
}
