using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Feedback;

/// <summary>
/// The shakes on one transform. Each pass takes the pose found there as the base unless it is still the
/// one this wrote, so a brain writing a fresh pose every frame and a transform nobody moves both work.
/// </summary>
internal sealed class ShakenPose(Transform target)
{
    private readonly List<CameraShake> _shakes = [];
    private Vector3 _basePosition;
    private Quaternion _baseRotation;
    private Vector3 _writtenPosition;
    private Quaternion _writtenRotation;
    private bool _written;

    public bool IsIdle => _shakes.Count == 0;

    public void Add(CameraShake shake) => _shakes.Add(shake);

    public void Remove(CameraShake shake) => _shakes.Remove(shake);

    public void Apply()
    {
        if (!target.IsAlive())
            return;
        if (!StillWritten())
        {
            _basePosition = target.Position;
            _baseRotation = target.Rotation;
        }

        var position = Vector3.Zero;
        var euler = Vector3.Zero;
        foreach (var shake in _shakes)
        {
            position += shake.PositionOffset;
            euler += shake.RotationOffset;
        }
        target.SetPositionAndRotation(_basePosition + Rotations.Rotate(_baseRotation, position), _baseRotation * Rotations.Euler(euler));
        _writtenPosition = target.Position;
        _writtenRotation = target.Rotation;
        _written = true;
    }

    /// <summary>Puts the base pose back, unless something moved the transform since the last pass.</summary>
    public void Restore()
    {
        if (target.IsAlive() && StillWritten())
            target.SetPositionAndRotation(_basePosition, _baseRotation);
    }

    private bool StillWritten() => _written && target.Position == _writtenPosition && target.Rotation == _writtenRotation;
}
