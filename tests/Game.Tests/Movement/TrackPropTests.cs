/*
 * Checks two scene props by stepping a headless world and comparing transform values. The swaying
 * obstacle is compared on each frame with a sine worked out in the test from the same scaled
 * clock, in the heroine fixture's world because the sway axis comes from her transform. The start
 * setter needs just a bare track: it must write its pose, remove itself and then leave the object
 * alone.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Timing;

using Game.Tests.Characters;

namespace Game.Tests.Movement;

public sealed class TrackPropTests
{
    [Fact]
    public void A_swinging_obstacle_moves_along_the_heroine_right_axis_by_a_sine_of_time()
    {
        using var heroine = new HeroineFixture();
        heroine.Character.Transform.Rotation = Rotations.LookRotation(Vector3.UnitZ);
        var start = new Vector3(10f, 1f, 2f);
        var obstacle = heroine.World.Create("obstacle");
        obstacle.Transform.LocalPosition = start;
        var strafe = obstacle.AddComponent<Strafe>();
        strafe.speed = 2f;
        strafe.distance = 3f;
        var right = heroine.Character.Transform.Right;

        for (var frame = 0; frame < 40; frame++)
        {
            heroine.World.Step();
            // The clock is read after the step, so both sides use the same time: at 0.5 s the
            // offset is sin(0.5 * 2) * 3, about 2.52 units.
            var expected = start + (right * (MathF.Sin(Time.ScaledTime * strafe.speed) * strafe.distance));
            Assert.Equal(expected.X, obstacle.Transform.LocalPosition.X, 4);
            Assert.Equal(expected.Z, obstacle.Transform.LocalPosition.Z, 4);
        }
        Assert.Equal(1f, right.X, 4);
    }

    [Fact]
    public void A_start_setter_places_its_object_once_and_goes_away()
    {
        using var track = new Track();
        var parent = track.World.Create("parent");
        parent.Transform.Position = new Vector3(5f, 0f, 0f);
        var obj = track.World.Create("prop", parent.Transform);
        var setter = obj.AddComponent<TransformStartSetter>();
        setter.startPosition = new Vector3(1f, 2f, 3f);
        setter.startRotation = new Vector3(0f, 90f, 0f);

        track.World.Step(2);
        // Moving the object away exposes a setter that still writes, since one more step would
        // pull it off zero again.
        obj.Transform.LocalPosition = Vector3.Zero;
        track.World.Step();

        Assert.False(setter.IsAlive());
        Assert.Null(obj.GetComponent<TransformStartSetter>());
        Assert.Equal(Vector3.Zero, obj.Transform.LocalPosition);
        Assert.Equal(90f, obj.Transform.LocalEulerAngles.Y, 3);
    }
}
