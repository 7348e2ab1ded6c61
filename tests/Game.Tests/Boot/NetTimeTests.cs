/*
 * Tests the network clock NetTime against a local DateServer, covering success, failed fetches and
 * changes of focus. Each test points the static NetTime.Server at its own server before it touches
 * NetTime.Instance, then alternates frames with short real delays until the awaited state appears.
 * The clock takes its time from the answer's date header, and falls back to the device clock when
 * it has none.
 */
using Engine.Testing;

namespace Game.Tests.Boot;

public sealed class NetTimeTests : IDisposable
{
    /// <summary>
    /// Compared with the tail of the logged line, so text in front of it does not matter.
    /// </summary>
    private const string FAILED_FETCH = "Can't connect with google.";

    // Headers carry whole seconds, and the handover to the main thread takes a frame or so.
    private static readonly TimeSpan Tolerance = TimeSpan.FromSeconds(3);

    /// <summary>
    /// Server and RequestTimeout are static and would leak into other tests. xUnit makes a new
    /// instance for each test, so these fields hold the values from before it and Dispose puts them
    /// back.
    /// </summary>
    private readonly Uri _server = NetTime.Server;
    private readonly TimeSpan _timeout = NetTime.RequestTimeout;

    public void Dispose()
    {
        NetTime.Server = _server;
        NetTime.RequestTimeout = _timeout;
    }

    [Fact]
    public async Task A_server_a_day_behind_the_device_puts_the_time_a_day_behind()
    {
        using var server = DateServer.At(DateTime.Now.AddDays(-1));
        // Must be set before NetTime.Instance is first read, as that creates the clock.
        NetTime.Server = server.Address;
        using var world = new TestWorld();
        var clock = NetTime.Instance;
        var changes = new List<bool>();
        clock.IsAvailableAsObservable().OnChanged += changes.Add;

        await StepUntil(world, () => clock.IsAvailable);

        AssertNear(DateTime.Now.AddDays(-1), clock.Time);
        // A single true means that the change was announced once, with no flicker on the way.
        Assert.Equal([true], changes);
        Assert.Equal("NetTime (singleton)", clock.SceneObject.Name);
        Assert.Same(clock, NetTime.Instance);
    }

    /// <summary>
    /// A refused connection, no answer, a missing date and an unreadable date must all end the same
    /// way: one error and the device's time.
    /// </summary>
    [Theory]
    [InlineData("refused")]
    [InlineData("silent")]
    [InlineData("no date")]
    [InlineData("bad date")]
    public async Task Without_a_network_time_the_clock_is_the_device_clock_and_unavailable(string failure)
    {
        using var server = failure switch
        {
            "silent" => DateServer.Silent(),
            "no date" => DateServer.WithHeader(null),
            "bad date" => DateServer.WithHeader("Date: yesterday at noon"),
            _ => null,
        };
        NetTime.Server = server?.Address ?? DateServer.Refusing();
        // Kept short because the silent server never answers, so this timeout is what ends the
        // fetch.
        NetTime.RequestTimeout = TimeSpan.FromMilliseconds(300);
        using var world = new TestWorld();
        var clock = NetTime.Instance;

        await StepUntil(world, () => world.Errors.Count > 0);

        Assert.Equal(FAILED_FETCH, Assert.Single(world.Errors)[^FAILED_FETCH.Length..]);
        Assert.False(clock.IsAvailable);
        AssertNear(DateTime.Now, clock.Time);
    }

    [Fact]
    public async Task Losing_focus_makes_the_clock_unavailable_at_once_and_regaining_it_fetches_again()
    {
        using var server = DateServer.At(DateTime.Now.AddHours(2));
        NetTime.Server = server.Address;
        using var world = new TestWorld();
        var clock = NetTime.Instance;
        await StepUntil(world, () => clock.IsAvailable);

        world.Context.Application.SetFocused(false);
        // Checked without a frame in between: availability drops at once, while the time keeps the
        // two hours learned from the server.
        Assert.False(clock.IsAvailable);
        AssertNear(DateTime.Now.AddHours(2), clock.Time);

        world.Context.Application.SetFocused(true);
        await StepUntil(world, () => clock.IsAvailable);
        // One request came from the start and one from regaining focus.
        Assert.Equal(2, server.Requests);
    }

    [Fact]
    public async Task A_fetch_that_ends_after_focus_was_lost_leaves_the_clock_unavailable()
    {
        using var server = DateServer.HeldAt(DateTime.Now.AddHours(2));
        NetTime.Server = server.Address;
        using var world = new TestWorld();
        var clock = NetTime.Instance;
        // The request must have arrived before focus is lost, otherwise the test would not cover a
        // fetch already under way.
        await StepUntil(world, () => server.Requests == 1);

        world.Context.Application.SetFocused(false);
        server.Release();
        await StepUntil(world, () => server.Answered.IsCompleted);
        // Long enough for the answer to reach the main thread, had it been kept.
        for (var i = 0; i < 20; i++)
        {
            world.Step();
            await Task.Delay(10);
        }

        Assert.False(clock.IsAvailable);
        // The held answer was two hours ahead, so a time near the device's own proves that it was
        // dropped.
        AssertNear(DateTime.Now, clock.Time);
    }

    private static void AssertNear(DateTime expected, DateTime actual)
        => Assert.InRange(actual, expected - Tolerance, expected + Tolerance);

    // The fetch runs off the main thread; frames hand its result over.
    private static async Task StepUntil(TestWorld world, Func<bool> condition)
    {
        // Real time has to pass as well as frames: a thousand rounds with a 5 ms delay give the
        // fetch at least about five seconds.
        for (var i = 0; i < 1000; i++)
        {
            if (condition())
                return;
            world.Step();
            await Task.Delay(5);
        }
        Assert.Fail("The network clock did not settle in time.");
    }
}
