using System.Numerics;
using Engine.Core;
using Engine.Physics;

/// <summary>
/// Switches the figure's bone bodies between following the animation (kinematic, colliders off) and
/// falling under physics, with the hands held kinematic for the pose solver.
/// </summary>
public sealed class Ragdoll : Behaviour
{
    [Authored] private HandsPoseSolver? _fullBody;
    [Authored] private RigidBody? _rightHand;
    [Authored] private RigidBody? _leftHand;

    private RagdollBone[] _bones = [];

    public Transform? RightHand => _rightHand.IsAlive() ? _rightHand.Transform : null;

    public Transform? LeftHand => _leftHand.IsAlive() ? _leftHand.Transform : null;

    internal void Setup(HandsPoseSolver fullBody, RigidBody rightHand, RigidBody leftHand)
    {
        _fullBody = fullBody;
        _rightHand = rightHand;
        _leftHand = leftHand;
    }

    protected override void Awake()
    {
        _bones = Array.ConvertAll(GetComponentsInChildren<RigidBody>(true), RagdollBone.Of);
        DisableRagdoll();
    }

    public void EnableRagdoll() => Switch(true);

    /// <summary>Back to the state at creation: every body kinematic with its collider off, the solver off.</summary>
    public void DisableRagdoll() => Switch(false);

    /// <summary>Moves the hand bodies in the next physics step.</summary>
    public void SetHandsPosition(Vector3 right, Vector3 left)
    {
        if (_rightHand.IsAlive())
            _rightHand.MovePosition(right);
        if (_leftHand.IsAlive())
            _leftHand.MovePosition(left);
    }

    public void SetHandsTarget(Transform? right, Transform? left)
    {
        if (_fullBody is null)
            return;
        _fullBody.RightHandTarget = right;
        _fullBody.LeftHandTarget = left;
    }

    private void Switch(bool ragdoll)
    {
        if (_fullBody.IsAlive())
            _fullBody.Enabled = ragdoll;
        foreach (var bone in _bones)
            bone.Set(!ragdoll, ragdoll);
        foreach (var hand in (ReadOnlySpan<RigidBody?>)[_rightHand, _leftHand])
        {
            if (hand.IsAlive())
                RagdollBone.Of(hand).Set(true, ragdoll);
        }
    }
}
