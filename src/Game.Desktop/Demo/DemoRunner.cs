using System.Numerics;
using Engine.Core;
using Engine.Timing;

namespace Game.Desktop.Demo;

/// <summary>Runs along the track with a bounce and a sway, and starts again at the beginning.</summary>
internal sealed class DemoRunner : Behaviour
{
    public const float Speed = 8f;
    public const float Height = 1.1f;

    private float _distance;

    protected override void Update()
    {
        _distance = (_distance + (Speed * Time.DeltaTime)) % (DemoTrack.Length - 20f);
        var t = Time.ScaledTime;
        var bounce = MathF.Abs(MathF.Sin(t * 7f)) * 0.25f;
        var sway = MathF.Sin(t * 0.8f) * 2f;
        Transform.Position = new Vector3(_distance + 2f, Height + bounce, sway);
    }
}
