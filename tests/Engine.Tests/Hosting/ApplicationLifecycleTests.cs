/*
 * Checks what outlasts a restart of the host and which application events reach behaviours. Two
 * tests write or read a value, replace the world through Restart and read again; the third raises
 * pause, focus and quit and compares what a Listener heard.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Testing;

namespace Engine.Tests.Hosting;

public sealed class ApplicationLifecycleTests
{
    [Fact]
    public void Prefs_survive_a_restart_of_the_host()
    {
        // Not a using declaration, because Restart's result is assigned to the variable; the
        // finally block disposes whichever world is current.
        var world = new TestWorld();
        try
        {
            Prefs.SetInt("level", 12);
            Prefs.SetFloat("volume", 0.25f);
            Prefs.SetString("name", "Runway");

            world = world.Restart();

            Assert.Equal(12, Prefs.GetInt("level"));
            Assert.Equal(0.25f, Prefs.GetFloat("volume"));
            Assert.Equal("Runway", Prefs.GetString("name"));
            Assert.True(File.Exists(Path.Combine(Application.DataPath, "prefs.json")));
        }
        finally
        {
            world.Dispose();
        }
    }

    [Fact]
    public void Pause_focus_and_quit_reach_the_behaviours_that_listen()
    {
        var world = new TestWorld();
        var listener = world.Create<Listener>("listener");
        // Disabled, so it must hear nothing. Its events would raise the shared Total above the
        // count of the enabled listener.
        world.Create<Listener>("sleeping").Enabled = false;
        world.Step();

        world.Context.Application.SetPaused(true);
        world.Context.Application.SetFocused(false);
        world.Context.Application.SetPaused(false);
        Application.Quit();
        Assert.True(world.Host.QuitRequested);
        // Once quit is requested, the host runs none of the five frames.
        Assert.Equal(0, world.Host.RunFrames(5));
        // Disposed before the asserts, so that anything the shutdown delivers is already in the
        // list and "quit" is seen to come just once.
        world.Dispose();

        Assert.Equal(["pause True", "focus False", "pause False", "quit"], listener.Heard);
        Assert.Equal(Listener.Total, listener.Heard.Count);
    }

    [Fact]
    public void The_device_identifier_is_stable_across_runs()
    {
        var world = new TestWorld();
        try
        {
            var first = Application.DeviceId;
            world = world.Restart();

            Assert.Equal(first, Application.DeviceId);
            // The identifier is 32 lowercase hexadecimal digits.
            Assert.Matches("^[0-9a-f]{32}$", first);
        }
        finally
        {
            world.Dispose();
        }
    }

    private sealed class Listener : Behaviour
    {
        /// <summary>
        /// Counts the events of all listeners together. OnEnable sets it to zero so that counts
        /// from earlier use don't carry over; enabling a listener in mid-test would lose the count.
        /// </summary>
        public static int Total { get; private set; }

        public List<string> Heard { get; } = [];

        protected internal override void OnEnable() => Total = 0;

        protected internal override void OnApplicationPause(bool paused) => Note($"pause {paused}");

        protected internal override void OnApplicationFocus(bool focused) => Note($"focus {focused}");

        protected internal override void OnApplicationQuit() => Note("quit");

        private void Note(string what)
        {
            Heard.Add(what);
            Total++;
        }
    }
}
