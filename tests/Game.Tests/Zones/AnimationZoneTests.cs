/*
 * Checks that a trigger volume switches one bool on the heroine's Animator by physics overlap.
 * Each test places a zone through the shared ItemsFixture, sets it up, activates its object, and
 * only then steps the world, because the overlap is noticed during a step and not at placement.
 * xUnit builds a new instance for each case, so each gets its own fixture and Dispose ends it.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Game.Tests.Items;
using static Game.CharacterAnimatorParameters;

namespace Game.Tests.Zones;

/// <summary>Zones that hold an animator bool of the heroine on while she is inside them, and only while.</summary>
public sealed class AnimationZoneTests : IDisposable
{
    private readonly ItemsFixture _items = new();

    public AnimationZoneTests() => _items.Level.Character = _items.Character;

    public void Dispose() => _items.Dispose();

    private Animator Animator => _items.Character.View.GetComponent<Animator>()!;

    public static TheoryData<string, string> Zones => new()
    {
        { nameof(AnimationZone), IN_ZONE },
        { nameof(AnimationBool), SLIDING },
    };

    [Theory]
    [MemberData(nameof(Zones))]
    public void The_bool_is_on_while_she_is_inside_and_off_once_she_has_left(string zone, string parameter)
    {
        var where = _items.HeroinePoint;
        SceneObject volume;
        if (zone == nameof(AnimationZone))
        {
            var animation = _items.Trigger<AnimationZone>(where, zone);
            // Setup receives only a clip here, so the row's parameter never reaches this zone:
            // IN_ZONE has to be switched by the zone itself, whereas AnimationBool is told its
            // parameter.
            animation.Setup(new AnimationClip("Twirl", 1f, true, null));
            volume = animation.SceneObject;
        }
        else
        {
            var animation = _items.Trigger<AnimationBool>(where, zone);
            animation.Setup(parameter);
            volume = animation.SceneObject;
        }
        volume.SetActive(true);

        _items.World.Step(3);
        Assert.True(Animator.GetBool(parameter));

        // The volume is carried 20 units sideways while she stays put, so the exit comes from the
        // zone moving.
        volume.Transform.Position += new Vector3(0f, 0f, 20f);
        _items.World.Step(3);
        Assert.False(Animator.GetBool(parameter));
    }

    [Fact]
    public void Only_the_heroine_switches_the_bool()
    {
        var where = new Vector3(0f, 0.5f, 6f);
        var animation = _items.Trigger<AnimationBool>(where, nameof(AnimationBool));
        animation.Setup(SLIDING);
        animation.SceneObject.SetActive(true);
        // The stranger stands at the volume's own centre, so only who it is can keep the bool off.
        _items.Stranger(where, SceneObject.Untagged);

        _items.World.Step(3);

        Assert.False(Animator.GetBool(SLIDING));
    }
}
