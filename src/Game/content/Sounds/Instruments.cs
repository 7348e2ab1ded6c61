namespace Content.Sounds;

/// <summary>The few voices every synthesised sound is played on.</summary>
internal static class Instruments
{
    /// <summary>A bright, quickly fading blip.</summary>
    public static readonly Instrument Blip = new(0.003f, 0.06f, 0.02f, [1f, 0.25f, 0.08f]);

    /// <summary>A short knock for clicks.</summary>
    public static readonly Instrument Knock = new(0.001f, 0.012f, 0.01f, [1f, 0.5f]);

    /// <summary>A low body blow.</summary>
    public static readonly Instrument Thud = new(0.002f, 0.09f, 0.03f, [1f, 0.2f]);

    /// <summary>A sharp burst that dies quickly, for noise hits.</summary>
    public static readonly Instrument Burst = new(0.001f, 0.08f, 0.05f, [1f]);

    /// <summary>A rounded bell-like tone.</summary>
    public static readonly Instrument Bell = new(0.003f, 0.12f, 0.05f, [1f, 0.4f, 0.15f]);

    /// <summary>A warm brass-like tone for the fanfare and the losing phrase.</summary>
    public static readonly Instrument Horn = new(0.02f, 0.8f, 0.15f, [1f, 0.5f, 0.3f, 0.15f, 0.08f]);

    /// <summary>A held, slowly swelling tone.</summary>
    public static readonly Instrument Swell = new(0.25f, float.PositiveInfinity, 0.2f, [1f, 0.2f]);

    /// <summary>A soft held chord voice.</summary>
    public static readonly Instrument Pad = new(0.35f, float.PositiveInfinity, 0.35f, [1f, 0.15f, 0.05f]);

    /// <summary>A round plucked bass.</summary>
    public static readonly Instrument Bass = new(0.01f, 0.5f, 0.06f, [1f, 0.35f, 0.12f]);

    /// <summary>A gentle pluck for arpeggios.</summary>
    public static readonly Instrument Pluck = new(0.004f, 0.18f, 0.05f, [1f, 0.3f, 0.1f]);

    /// <summary>A soft kick drum (played with a downward glide).</summary>
    public static readonly Instrument Kick = new(0.002f, 0.08f, 0.04f, [1f]);

    /// <summary>A wooden mallet: a quick knock with the bright fourth overtone of a marimba bar.</summary>
    public static readonly Instrument Mallet = new(0.002f, 0.22f, 0.05f, [1f, 0f, 0f, 0.3f]);

    /// <summary>A mellow electric piano.</summary>
    public static readonly Instrument Keys = new(0.006f, 0.7f, 0.1f, [1f, 0.3f, 0.06f, 0.1f]);

    /// <summary>A breathy held flute.</summary>
    public static readonly Instrument Flute = new(0.06f, float.PositiveInfinity, 0.08f, [1f, 0.12f, 0.04f]);

    /// <summary>A music-box tine: high, glassy and short.</summary>
    public static readonly Instrument Tine = new(0.002f, 0.4f, 0.06f, [1f, 0f, 0.2f, 0f, 0.08f]);

    /// <summary>A springy voice for pads and hops.</summary>
    public static readonly Instrument Spring = new(0.003f, 0.14f, 0.04f, [1f, 0.3f, 0.1f]);

    /// <summary>A soft noise envelope that swells and fades, for whooshes.</summary>
    public static readonly Instrument Whoosh = new(0.08f, 0.25f, 0.12f, [1f]);
}
