using System.Numerics;
using Engine.Core;

namespace Game;

/// <summary>Puts its object at an authored local placement when it starts, then removes itself.</summary>
public sealed class TransformStartSetter : Behaviour
{
    public Vector3 startPosition;

    /// <summary>Local Euler angles.</summary>
    public Vector3 startRotation;

    protected override void Start()
    {
        Transform.LocalPosition = startPosition;
        Transform.LocalEulerAngles = startRotation;
        Destroy(this);
    }
}
