using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Feedback;

/// <summary>
/// Shakes a camera with smooth noise on its position (in its own axes) and rotation, fading linearly to
/// nothing over the duration. The shake is an offset on the pose the camera brain writes, so the camera
/// is back on that pose when it ends.
/// </summary>
[Serializable]
public sealed class CameraShake : Feedback
{
    private const int AxisCount = 6;
    private const long AxisSpacing = 1000;

    private Transform? _target;

    /// <summary>The transform to shake; the main camera's when none is set.</summary>
    [field: Authored]
    public Transform? Target { get; set; }

    /// <summary>Largest offset along the camera's right, up and forward axes, world units.</summary>
    [field: Authored]
    public Vector3 PositionAmplitude { get; set; } = new(0.15f, 0.15f, 0f);

    /// <summary>Largest turn about the camera's X, Y and Z axes, degrees.</summary>
    [field: Authored]
    public Vector3 RotationAmplitude { get; set; } = new(1f, 1f, 2f);

    /// <summary>Noise cells per second: how fast the camera wobbles.</summary>
    [field: Authored]
    public float Frequency { get; set; } = 15f;

    /// <summary>Picks the noise pattern; equal seeds shake alike.</summary>
    [field: Authored]
    public int Seed { get; set; }

    internal Vector3 PositionOffset { get; private set; }

    /// <summary>Euler angles, degrees.</summary>
    internal Vector3 RotationOffset { get; private set; }

    protected override void OnBegin()
    {
        PositionOffset = Vector3.Zero;
        RotationOffset = Vector3.Zero;
        _target = Target.IsAlive() ? Target : Camera.Main?.Transform;
        if (_target is not null)
            FeedbackSystem.For(EngineContext.Require()).Shake(_target, this);
    }

    protected override void OnAdvance(float elapsed, float progress)
    {
        var fade = 1f - progress;
        var phase = (double)elapsed * Frequency;
        PositionOffset = Noise(0, phase) * PositionAmplitude * fade;
        RotationOffset = Noise(3, phase) * RotationAmplitude * fade;
    }

    protected override void OnEnd()
    {
        PositionOffset = Vector3.Zero;
        RotationOffset = Vector3.Zero;
        if (_target is not null && EngineContext.Current is { } context)
            FeedbackSystem.For(context).Unshake(_target, this);
        _target = null;
    }

    private Vector3 Noise(int firstAxis, double phase) => new(Axis(firstAxis, phase), Axis(firstAxis + 1, phase), Axis(firstAxis + 2, phase));

    // Every axis of every seed reads its own stretch of the noise; each starts on a whole number, at zero.
    private float Axis(int axis, double phase) => GradientNoise.Sample(((((long)Seed * AxisCount) + axis) * AxisSpacing) + phase);
}
