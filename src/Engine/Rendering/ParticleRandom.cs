namespace Engine.Rendering;

/// <summary>
/// A small seeded random sequence for particle emission (xorshift32), reset in place so that replaying an
/// effect allocates nothing.
/// </summary>
internal struct ParticleRandom
{
    private uint _state;

    public ParticleRandom(int seed) => Reset(seed);

    public void Reset(int seed)
    {
        // One splitmix step spreads small seeds; xorshift must never start at 0.
        var z = unchecked((uint)seed + 0x9E3779B9u);
        z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
        z = (z ^ (z >> 13)) * 0xC2B2AE35u;
        z ^= z >> 16;
        _state = z == 0 ? 0x6D2B79F5u : z;
    }

    /// <summary>A float in [0, 1).</summary>
    public float NextSingle()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (1f / (1 << 24));
    }
}
