/*
 * Bobs and turns its object about the place it had at Start, computing each pose from time so that
 * no error builds up.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Timing;

namespace Game.Desktop.Demo;

/// <summary>Spins about Y and bobs, as good items do.</summary>
internal sealed class DemoSpinner : Behaviour
{
    private Vector3 _home;
    private float _phase;

    protected override void Start()
    {
        _home = Transform.Position;
        // Coins at different X move out of step.
        _phase = _home.X * 0.37f;
    }

    protected override void Update()
    {
        var t = Time.ScaledTime + _phase;
        Transform.Position = _home + new Vector3(0f, MathF.Sin(t * 3f) * 0.2f, 0f);
        Transform.Rotation = Rotations.Euler(90f, t * 120f, 0f);
    }
}
