/*
 * Drives scripted pointer and finger input through a TestWorld and compares what Input reports
 * after each stepped frame with a table of expected rows. A row holds an action to run on the
 * script, the touches text and the pointer flags, the last two read back through Readout. Rows run
 * in order on one world, so each depends on the state the earlier ones left. The last test checks
 * which finger ids and moves the script rejects.
 */
using System.Numerics;
using Engine.InputSystem;
using Engine.Testing;

namespace Engine.Tests.InputSystem;

public sealed class TouchTests
{
    [Fact]
    public void A_press_hold_drag_and_release_goes_through_every_phase_with_its_delta()
    {
        using var world = new TestWorld();
        var script = world.Input;
        (Action Act, string Touches, string Pointer)[] frames =
        [
            (() => script.PointerDown(new Vector2(100, 200)), "0 Began 100,200 d0,0", "held down any anyDown"),
            (() => { }, "0 Stationary 100,200 d0,0", "held any"),
            (() => script.MovePointer(new Vector2(130, 190)), "0 Moved 130,190 d30,-10", "held any"),
            (() => script.MovePointer(new Vector2(160, 150)), "0 Moved 160,150 d30,-40", "held any"),
            (() => { }, "0 Stationary 160,150 d0,0", "held any"),
            (() =>
            {
                // A move and a release in the same frame share one touch: the phase is Ended, yet
                // the delta is kept, 170 - 160 = 10.
                script.MovePointer(new Vector2(170, 150));
                script.PointerUp();
            }, "0 Ended 170,150 d10,0", "up"),
            (() => { }, "", ""),
            (() => script.MovePointer(new Vector2(500, 500)), "", ""),
        ];

        for (var i = 0; i < frames.Length; i++)
        {
            frames[i].Act();
            // The step must sit between acting and reading, because one-frame flags follow it:
            // "down" shows in row 0 and is gone in row 1.
            world.Step();
            // The row index is in both tuples so that a mismatch shows which frame failed.
            Assert.Equal((i, frames[i].Touches, frames[i].Pointer), (i, Readout.Touches(), Readout.Pointer()));
            // This holds with no finger down too: the last row moves to 500,500 and yields no
            // touch.
            Assert.Equal(script.PointerPosition, Input.MousePosition);
            Assert.False(Input.GetMouseButton(1) || Input.GetMouseButtonDown(1) || Input.GetMouseButtonUp(1));
        }
    }

    [Fact]
    public void Extra_fingers_are_touches_beside_the_pointer()
    {
        using var world = new TestWorld();
        var script = world.Input;
        (Action Act, string Touches, string Pointer)[] frames =
        [
            (() =>
            {
                // Fingers go down as 2, 0, 1, while Readout sorts by id, so the rows don't depend
                // on press order.
                script.TouchDown(2, new Vector2(300, 300));
                script.PointerDown(new Vector2(10, 10));
                script.TouchDown(1, new Vector2(200, 200));
            }, "0 Began 10,10 d0,0|1 Began 200,200 d0,0|2 Began 300,300 d0,0", "held down any anyDown"),
            (() =>
            {
                script.TouchMove(1, new Vector2(210, 190));
                script.MovePointer(new Vector2(20, 10));
            }, "0 Moved 20,10 d10,0|1 Moved 210,190 d10,-10|2 Stationary 300,300 d0,0", "held any"),
            (() =>
            {
                // Finger 1 stays down here, yet the flags read only "up": an extra finger holds
                // neither the button nor any-key.
                script.PointerUp();
                script.TouchUp(2);
            }, "0 Ended 20,10 d0,0|1 Stationary 210,190 d0,0|2 Ended 300,300 d0,0", "up"),
            (() => { }, "1 Stationary 210,190 d0,0", ""),
            (() => script.PointerDown(new Vector2(40, 40)), "0 Began 40,40 d0,0|1 Stationary 210,190 d0,0", "held down any anyDown"),
            (() =>
            {
                script.TouchUp(1);
                script.PointerUp();
            }, "0 Ended 40,40 d0,0|1 Ended 210,190 d0,0", "up"),
            (() => { }, "", ""),
        ];

        for (var i = 0; i < frames.Length; i++)
        {
            frames[i].Act();
            world.Step();
            Assert.Equal((i, frames[i].Touches, frames[i].Pointer), (i, Readout.Touches(), Readout.Pointer()));
        }
    }

    [Fact]
    public void Extra_fingers_need_an_id_past_the_pointer_and_move_only_while_down()
    {
        using var world = new TestWorld();

        // Id 0 is the finger the pointer reports as, so extra fingers start at 1.
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Input.TouchDown(0, Vector2.One));
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Input.TouchDown(-1, Vector2.One));
        Assert.Throws<InvalidOperationException>(() => world.Input.TouchMove(3, Vector2.One));
        world.Input.TouchDown(3, Vector2.One);
        world.Input.TouchUp(3);
        // No step runs after TouchUp, so the script must forget the finger at once.
        Assert.Throws<InvalidOperationException>(() => world.Input.TouchMove(3, Vector2.Zero));
    }
}
