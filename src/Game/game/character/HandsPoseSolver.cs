using Engine.Animation;
using Engine.Core;

/// <summary>
/// The figure's pose solver while it is enabled: each hand reaches for its effector target and takes the
/// target's rotation, bending the arm at the elbow (two-bone IK), after the animator has posed the figure.
/// </summary>
public sealed class HandsPoseSolver : Behaviour
{
    [Authored] private Transform? _rightUpperArm;
    [Authored] private Transform? _rightForearm;
    [Authored] private Transform? _rightHand;
    [Authored] private Transform? _leftUpperArm;
    [Authored] private Transform? _leftForearm;
    [Authored] private Transform? _leftHand;

    /// <summary>What the right hand effector follows; none leaves the arm as animated.</summary>
    [field: Authored]
    public Transform? RightHandTarget { get; set; }

    /// <summary>What the left hand effector follows; none leaves the arm as animated.</summary>
    [field: Authored]
    public Transform? LeftHandTarget { get; set; }

    internal void Setup(Transform rightUpperArm, Transform rightForearm, Transform rightHand, Transform leftUpperArm, Transform leftForearm, Transform leftHand)
    {
        _rightUpperArm = rightUpperArm;
        _rightForearm = rightForearm;
        _rightHand = rightHand;
        _leftUpperArm = leftUpperArm;
        _leftForearm = leftForearm;
        _leftHand = leftHand;
    }

    protected override void LateUpdate()
    {
        Reach(_rightUpperArm, _rightForearm, _rightHand, RightHandTarget);
        Reach(_leftUpperArm, _leftForearm, _leftHand, LeftHandTarget);
    }

    private static void Reach(Transform? upper, Transform? lower, Transform? hand, Transform? target)
    {
        if (!upper.IsAlive() || !lower.IsAlive() || !hand.IsAlive() || !target.IsAlive())
            return;
        TwoBoneSolver.Solve(upper, lower, hand, target, null);
        hand.Rotation = target.Rotation;
    }
}
