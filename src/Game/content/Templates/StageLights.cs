using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Timing;

namespace Content.Templates;

/// <summary>
/// A stage's lights at work: lamp heads sweep to and fro about the vertical, each at a phase of its own, their beams
/// breathe, and two sets of bulbs glow up and down in turn.
/// </summary>
public sealed class StageLights : Behaviour
{
    /// <summary>The farthest a lamp turns from where it was aimed, in degrees.</summary>
    public const float SWEEP = 14f;

    private const float SWEEP_RATE = 0.22f;
    private const float PULSE_RATE = 0.7f;
    private const float BLINK_RATE = 0.8f;
    private const float DIMMEST = 0.65f;

    [Authored] private Transform[] _lamps = [];
    [Authored] private Material? _beam;
    [Authored] private float _beamAlpha;
    [Authored] private Material[] _bulbs = [];
    [Authored] private Vector4[] _bulbColors = [];

    /// <summary>
    /// <paramref name="lamps"/> turn about their own up; <paramref name="beam"/>, if any, breathes about its alpha;
    /// <paramref name="bulbs"/> glow up and down, every other one in turn.
    /// </summary>
    internal void Setup(Transform[] lamps, Material? beam, Material[] bulbs)
    {
        _lamps = lamps;
        _beam = beam;
        _beamAlpha = beam?.Color.W ?? 0f;
        _bulbs = bulbs;
        _bulbColors = Array.ConvertAll(bulbs, static b => b.Color);
    }

    /// <summary>The turn of lamp <paramref name="lamp"/> at <paramref name="time"/>, in degrees.</summary>
    public static float SweepAt(int lamp, float time) => SWEEP * MathF.Sin(((time * SWEEP_RATE) + (lamp * 0.35f)) * MathF.Tau);

    /// <summary>How bright bulb set <paramref name="set"/> is at <paramref name="time"/>, from <see cref="DIMMEST"/> to 1.</summary>
    public static float GlowAt(int set, float time) => float.Lerp(DIMMEST, 1f, 0.5f + (0.5f * MathF.Sin(((time * BLINK_RATE) + (set * 0.5f)) * MathF.Tau)));

    protected override void Update()
    {
        var time = Time.ScaledTime;
        for (var i = 0; i < _lamps.Length; i++)
            _lamps[i].LocalRotation = Rotations.Euler(0f, SweepAt(i, time), 0f);
        if (_beam is not null)
            _beam.Color = _beam.Color with { W = _beamAlpha * (0.8f + (0.2f * MathF.Sin(time * PULSE_RATE * MathF.Tau))) };
        for (var i = 0; i < _bulbs.Length && i < _bulbColors.Length; i++)
        {
            var glow = GlowAt(i, time);
            var color = _bulbColors[i];
            _bulbs[i].Color = new Vector4(color.X * glow, color.Y * glow, color.Z * glow, color.W);
        }
    }
}
