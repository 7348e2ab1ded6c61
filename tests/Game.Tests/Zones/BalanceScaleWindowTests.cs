/*
 * Tests the balance scale window against geometry worked out independently in the test. The
 * constructor loads the window template, instantiates it under a bare Canvas and steps once, so
 * both tests start from a window that has lived through a frame. One test feeds values through
 * UpdateValue and compares the arrow's place and turn with a point on a circle; the other moves a
 * target before a camera and compares the scale's local position with the projected head point.
 */
using System.Numerics;
using Content;
using Content.Windows;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Testing;
using Engine.UI;
using Game.UI;
using Game.UI.Windows;

namespace Game.Tests.Zones;

public sealed class BalanceScaleWindowTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly Canvas _canvas;
    private readonly BalanceScaleWindow _window;

    public BalanceScaleWindowTests()
    {
        // The template must be registered before Assets.Load below asks for it by the same path.
        ResourceCatalogue.Windows.Kind.RegisterOnly(_world.Context.Resources, ResourceCatalogue.Windows.BALANCE_SCALE_WINDOW);
        var canvas = _world.Create("Canvas");
        canvas.AddComponent<RectTransform>();
        _canvas = canvas.AddComponent<Canvas>();
        _window = EngineObject.Instantiate(global::Assets.Load<SceneObject>(ResourceCatalogue.Windows.BALANCE_SCALE_WINDOW), canvas.Transform)
            .GetComponent<BalanceScaleWindow>()!;
        _world.Step();
    }

    private RectTransform Arrow => _window.Transform.Find("Scale/Arrow")!.SceneObject.GetComponent<RectTransform>()!;

    private RectTransform Radial => _window.Transform.Find("Scale/Radial")!.SceneObject.GetComponent<RectTransform>()!;

    public static TheoryData<float, float> Values => new()
    {
        // value shown, the value the arrow holds after the clamp
        { 0f, 0f },
        { 0.5f, 0.5f },
        { -0.25f, -0.25f },
        { 1f, 1f },
        { 1.7f, 1f },
        { -3f, -1f },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void The_arrow_rides_the_arc_at_its_share_of_half_the_arc_and_leans_with_it(float value, float held)
    {
        var arrow = Radial.SceneObject.GetComponent<RadialArrow>()!;
        // The radius is measured before UpdateValue moves the arrow, so the check demands that the
        // arrow stays at its starting distance from the centre.
        var radius = Vector2.Distance(Arrow.AnchoredPosition, Radial.AnchoredPosition);

        _window.UpdateValue(value);

        // Measured from straight up, positive to the left (counter-clockwise on the screen).
        var degrees = held * arrow.Angle / 2f;
        // A held value of 1 is half the arc from the top, so with an arc of 120 degrees a value of
        // 0.5 gives 30 degrees.
        var (sin, cos) = MathF.SinCos(degrees * MathUtil.Deg2Rad);
        var expected = Radial.AnchoredPosition + (radius * new Vector2(-sin, cos));
        Assert.Equal(held, arrow.Value);
        Assert.True(Vector2.Distance(expected, Arrow.AnchoredPosition) < 1e-2f, $"at {Arrow.AnchoredPosition}, expected {expected}");
        // A quaternion and its negative are the same turn, hence the absolute value. The dot
        // product is the cosine of half the angle between them, so 0.99999 allows about half a
        // degree.
        var turn = Quaternion.Dot(Arrow.Transform.LocalRotation, Rotations.Euler(0f, 0f, degrees));
        Assert.True(MathF.Abs(turn) > 0.99999f, $"turned {Arrow.Transform.LocalEulerAngles}, expected {degrees} about the depth axis");
    }

    [Fact]
    public void The_scale_follows_its_target_over_the_head_after_every_move()
    {
        var camera = _world.Create<Camera>("Camera");
        camera.SceneObject.Tag = "MainCamera";
        camera.Transform.Position = new Vector3(-6f, 4f, 0f);
        camera.Transform.Rotation = Rotations.LookRotation(Vector3.UnitX);
        var target = _world.Create("Target").Transform;
        // The target is rolled so that the head offset has to turn with it; adding the offset
        // unrotated would land elsewhere.
        target.Rotation = Rotations.Euler(0f, 0f, 20f);
        var anchor = _window.GetComponentInChildren<AnchorToTarget>()!;
        anchor.Target = target;
        var scale = anchor.Transform;

        var seen = new List<Vector3>();
        foreach (var place in (ReadOnlySpan<Vector3>)[new(4f, 0f, 0f), new(6f, 0.5f, 2f), new(9f, 0f, -1.5f)])
        {
            target.Position = place;
            _world.Step();
            var head = place + Vector3.Transform(BalanceScaleWindowTemplate.HeadOffset, target.Rotation);
            // Viewport coordinates run from 0 to 1 with the middle at 0.5, while the expected
            // position counts from the canvas centre. A viewport point (0.75, 0.5) on a canvas
            // 1000 wide becomes (250, 0); the depth passes through unscaled.
            var viewport = camera.WorldToViewportPoint(head) - new Vector3(0.5f, 0.5f, 0f);
            var expected = viewport * new Vector3(_canvas.Size.X, _canvas.Size.Y, 1f);
            Assert.True(Vector3.Distance(expected, scale.LocalPosition) < 1e-2f, $"at {scale.LocalPosition}, expected {expected}");
            seen.Add(scale.LocalPosition);
        }
        // Three different positions prove that the scale moved with each place instead of matching
        // by standing still.
        Assert.Equal(3, seen.Distinct().Count());
    }

    public void Dispose() => _world.Dispose();
}
