/*
 * Checks that a press shows up as held, down and up on the right frames, whichever device it comes
 * from. Scripted input is queued between frames, world.Step makes it visible, and the tests then
 * compare short text readouts. Control gives the pointer, a key and a finger the same press,
 * release and read calls, so one test body serves them all.
 */
using System.Numerics;
using Engine.InputSystem;
using Engine.Testing;

namespace Engine.Tests.InputSystem;

/// <summary>Held, down and up edges behave alike for the pointer, a key and an extra finger.</summary>
public sealed class PressEdgeTests
{
    public static TheoryData<string> Kinds => ["pointer", "key", "finger"];

    [Fact]
    public void Key_edges_last_exactly_one_frame()
    {
        using var world = new TestWorld();
        // Each row is one frame: the input sent before the step, then the readouts expected after
        // it. Space reads "held down" in its first frame and plain "held" in the next. Releasing
        // Shift as the last key gives "up" but no "any", so an up edge doesn't count as a key
        // being held.
        var script = world.Input;
        (Action Act, string Space, string Shift, string Any)[] frames =
        [
            (() => script.KeyDown(KeyCode.Space), "held down", "", "any anyDown"),
            (() => { }, "held", "", "any"),
            (() => script.KeyDown(KeyCode.LeftShift), "held", "held down", "any anyDown"),
            (() => script.KeyUp(KeyCode.Space), "up", "held", "any"),
            (() => { }, "", "held", "any"),
            (() => script.KeyUp(KeyCode.LeftShift), "", "up", ""),
            (() => { }, "", "", ""),
        ];

        for (var i = 0; i < frames.Length; i++)
        {
            frames[i].Act();
            world.Step();
            // The index is part of both tuples, so a failure shows which frame went wrong.
            Assert.Equal(
                (i, frames[i].Space, frames[i].Shift, frames[i].Any),
                (i, Readout.Key(KeyCode.Space), Readout.Key(KeyCode.LeftShift), Readout.Any()));
            Assert.Equal("", Readout.Key(KeyCode.A));
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_press_and_release_between_two_frames_is_still_seen(string kind)
    {
        using var world = new TestWorld();
        var control = Control.For(kind, world.Input);
        world.Step();

        // Both events arrive before one step, yet they are spread over two frames: the press shows
        // first and the release waits for the next.
        control.Press(new Vector2(50, 60));
        control.Release();
        world.Step();
        Assert.Equal(("held down", control.Touch("Began 50,60 d0,0")), (control.Read(), Readout.Touches()));
        world.Step();
        Assert.Equal(("up", control.Touch("Ended 50,60 d0,0")), (control.Read(), Readout.Touches()));
        world.Step();
        Assert.Equal(("", ""), (control.Read(), Readout.Touches()));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_release_and_press_again_between_two_frames_is_still_seen(string kind)
    {
        using var world = new TestWorld();
        var control = Control.For(kind, world.Input);
        control.Press(new Vector2(50, 60));
        // The first step shows the down edge, the second the plain held state.
        world.Step(2);
        Assert.Equal(("held", control.Touch("Stationary 50,60 d0,0")), (control.Read(), Readout.Touches()));

        // The first frame ends the old touch at 50,60 and the second begins a new one at 70,80.
        // The delta stays 0,0 because the jump belongs to no single touch.
        control.Release();
        control.Press(new Vector2(70, 80));
        world.Step();
        Assert.Equal(("up", control.Touch("Ended 50,60 d0,0")), (control.Read(), Readout.Touches()));
        world.Step();
        Assert.Equal(("held down", control.Touch("Began 70,80 d0,0")), (control.Read(), Readout.Touches()));
        world.Step();
        Assert.Equal(("held", control.Touch("Stationary 70,80 d0,0")), (control.Read(), Readout.Touches()));
    }

    /// <param name="TouchId">The finger it shows as, or null for a key.</param>
    private sealed record Control(Action<Vector2> Press, Action Release, Func<string> Read, int? TouchId)
    {
        /// <summary>
        /// Differs from 0, the id under which the pointer shows as a touch.
        /// </summary>
        private const int Finger = 1;

        /// <summary>
        /// The key ignores the position it is pressed at and has no touch id, so its expected touch
        /// readout is empty.
        /// </summary>
        public static Control For(string kind, ScriptedInput script) => kind switch
        {
            "pointer" => new(script.PointerDown, script.PointerUp, () => Flags(Input.GetMouseButton(0), Input.GetMouseButtonDown(0), Input.GetMouseButtonUp(0)), 0),
            "key" => new(_ => script.KeyDown(KeyCode.Return), () => script.KeyUp(KeyCode.Return), () => Readout.Key(KeyCode.Return), null),
            _ => new(p => script.TouchDown(Finger, p), () => script.TouchUp(Finger), FingerFlags, Finger),
        };

        /// <summary>The touch readout expected for this control, none for a key.</summary>
        public string Touch(string phaseAndPlace) => TouchId is { } id ? $"{id} {phaseAndPlace}" : "";

        private static string FingerFlags()
        {
            // Looks the finger up by id, since its index in the list is not fixed. An ended touch
            // is still listed for a frame, so it counts as up and not as held; with no such touch
            // the result is empty.
            for (var i = 0; i < Input.TouchCount; i++)
            {
                var touch = Input.GetTouch(i);
                if (touch.FingerId == Finger)
                    return Flags(touch.Phase != TouchPhase.Ended, touch.Phase == TouchPhase.Began, touch.Phase == TouchPhase.Ended);
            }
            return "";
        }

        /// <summary>
        /// Keeps the names whose flag is set, in a fixed order: true, true, false gives "held
        /// down", and no flag gives an empty string.
        /// </summary>
        private static string Flags(bool held, bool down, bool up)
            => string.Join(' ', new[] { (held, "held"), (down, "down"), (up, "up") }.Where(f => f.Item1).Select(f => f.Item2));
    }
}
