/*
 * Supplies the arm skeleton that the pose solver and ragdoll tests share. The constructor builds
 * both bone chains and passes them to the solver, but leaves the root inactive, so a test adds its
 * own components and settings first and then activates the root.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;

namespace Game.Tests.View;

/// <summary>A right and a left arm, each an upper arm, forearm and hand one unit apart, under one inactive root.</summary>
internal sealed class RigFixture
{
    public RigFixture(TestWorld world)
    {
        Root = world.Create("figure");
        // Deactivated before the solver is added, so the component is not running on an active
        // object before Setup has given it its bones.
        Root.SetActive(false);
        (RightUpper, RightLower, RightHand) = Arm(world, "right", new Vector3(0.5f, 1.5f, 0f), 1f);
        (LeftUpper, LeftLower, LeftHand) = Arm(world, "left", new Vector3(-0.5f, 1.5f, 0f), -1f);
        Solver = Root.AddComponent<HandsPoseSolver>();
        Solver.Setup(RightUpper, RightLower, RightHand, LeftUpper, LeftLower, LeftHand);
    }

    public SceneObject Root { get; }

    public HandsPoseSolver Solver { get; }

    public Transform RightUpper { get; }

    public Transform RightLower { get; }

    public Transform RightHand { get; }

    public Transform LeftUpper { get; }

    public Transform LeftLower { get; }

    public Transform LeftHand { get; }

    /// <summary>
    /// The sign of outward mirrors the arm: the right hand rests at x = 0.5 + 1 + 1 = 2.5, the left
    /// at -2.5.
    /// </summary>
    private (Transform Upper, Transform Lower, Transform Hand) Arm(TestWorld world, string side, Vector3 shoulder, float outward)
    {
        var upper = world.Create($"{side} upper arm", Root.Transform).Transform;
        upper.LocalPosition = shoulder;
        var lower = world.Create($"{side} forearm", upper).Transform;
        lower.LocalPosition = new Vector3(outward, 0f, 0f);
        var hand = world.Create($"{side} hand", lower).Transform;
        hand.LocalPosition = new Vector3(outward, 0f, 0f);
        return (upper, lower, hand);
    }
}
