/*
 * Checks what a FallView trigger does to a heroine who enters it: she starts the fall animation
 * once, loses her extra velocity, and then turns over steadily toward the middle of the zone. The
 * constructor assembles her from components with gravity off, and Zone adds a trigger box that
 * already overlaps her. A frame lasts 0.02 s.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Testing;
using static Game.CharacterAnimatorParameters;

namespace Game.Tests.View;

/// <summary>A floating heroine (no gravity) that a fall zone beside her is moved onto.</summary>
public sealed class FallViewTests : IDisposable
{
    private readonly TestWorld _world = new(frameTime: 0.02);
    private readonly Character _heroine;
    private readonly CharacterRigidbodyForwardMovement _movement;
    private readonly Animator _animator;

    public FallViewTests()
    {
        var root = _world.Create("heroine");
        // She stays inactive while her parts are added, so no component starts before the others
        // are there.
        root.SetActive(false);
        root.Tag = "Player";
        root.AddComponent<RigidBody>().UseGravity = false;
        root.AddComponent<CapsuleCollider>();
        _movement = root.AddComponent<CharacterRigidbodyForwardMovement>();
        root.AddComponent<PlayerController>();
        root.AddComponent<CharacterScore>();
        var view = _world.Create("view", root.Transform);
        _animator = view.AddComponent<Animator>();
        _animator.Controller = ViewFixture.Controller();
        view.AddComponent<CharacterView>();
        _heroine = root.AddComponent<Character>();
        root.SetActive(true);
        _movement.IsAffectedByGravity = false;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// In each case the zone lies straight to her left or right, so she has to roll sideways. The
    /// differing yaws show that the direction is worked out in world space and not from one fixed
    /// side.
    /// </summary>
    [Theory]
    [InlineData(90f, 0f, 0f, -3f)]
    [InlineData(90f, 0f, 0f, 3f)]
    [InlineData(0f, 3f, 0f, 0f)]
    [InlineData(0f, -3f, 0f, 0f)]
    [InlineData(270f, 0f, 0f, 3f)]
    public void On_entry_she_falls_once_and_keeps_turning_over_toward_the_zone_middle(float yaw, float cx, float cy, float cz)
    {
        _heroine.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        _movement.AdditionalVelocity = new Vector3(3f, 2f, 1f);
        Zone(new Vector3(cx, cy, cz));

        _world.Step(2);
        var entered = (_animator.GetCurrentStateInfo().Name, _movement.AdditionalVelocity);
        var start = _heroine.Transform.Rotation;
        // A new velocity after entry tests the lasting rule: x and z are cleared, while the -4 on
        // y is kept.
        _movement.AdditionalVelocity = new Vector3(1f, -4f, 1f);
        _world.Step(10);

        Assert.Equal((FALL, Vector3.Zero), entered);
        Assert.Equal(new Vector3(0f, -4f, 0f), _movement.AdditionalVelocity);
        // Ten frames are 0.2 s, so 20 degrees means a turn of 100 degrees a second.
        Assert.Equal(20f, Rotations.Angle(start, _heroine.Transform.Rotation), 1);
        var toZone = Vector3.Normalize(new Vector3(cx, 0f, cz));
        // Leaning 20 degrees from upright gives a dot product of about 0.34, just over the limit;
        // leaning the wrong way would make it negative.
        Assert.True(Vector3.Dot(_heroine.Transform.Up, toZone) > 0.3f, $"she leans {_heroine.Transform.Up}, away from the zone at {toZone}");
        // Fall writes one such line per call, so a single line proves that she fell once.
        Assert.Single(_world.Errors, line => line.EndsWith("FALL VIEW", StringComparison.Ordinal));
    }

    /// <summary>A fall zone whose box reaches the heroine and whose middle lies at <paramref name="centre"/>.</summary>
    private void Zone(Vector3 centre)
    {
        var zone = _world.Create("fall");
        zone.SetActive(false);
        // Half of the offset goes into the object's position and half into the box's centre, so
        // the middle ends up at the full centre. For (3, 0, 0) the box spans -1 to 7 on x and so
        // covers her at the origin.
        zone.Transform.Position = centre / 2f;
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = centre / 2f;
        box.Size = new Vector3(8f, 4f, 8f);
        zone.AddComponent<FallView>();
        zone.SetActive(true);
    }
}
