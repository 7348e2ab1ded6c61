/*
 * Checks when and how requests from LoadAsync finish, using a TestWorld that advances frames by
 * hand. A request stays pending until the end of a later frame, then raises Completed and resumes
 * awaiting code on the main thread. LoadProbe and FlowStarter issue requests from inside a frame,
 * while other tests issue them between steps. Missing assets, failing builders and throwing
 * handlers must still let requests finish.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Resources;
using Engine.Testing;
using Engine.Timing;

namespace Engine.Tests.Resources;

public sealed class ResourceRequestTests
{
    [Fact]
    public void A_request_made_in_a_frame_completes_at_the_end_of_the_next_frame_on_the_main_thread()
    {
        using var world = new TestWorld();
        world.Context.Resources.AddProvider(Code("Main/Game"));
        var probe = world.Create<LoadProbe>("probe");
        probe.RequestInFrame = 3;
        var mainThread = Environment.CurrentManagedThreadId;
        string? completion = null;
        // Set before stepping, because the probe calls it inside Update right after making the
        // request. The handler is thus attached while the request is still pending, and it records
        // frame, thread and asset at the moment of completion.
        probe.Requested = request => request.Completed += _ => completion = $"frame {Time.FrameCount} thread {Environment.CurrentManagedThreadId} asset {request.Asset?.Path}";

        world.Step(3);
        Assert.NotNull(probe.Request);
        Assert.False(probe.Request.IsDone);
        Assert.Null(completion);

        world.Step();

        Assert.Equal($"frame 4 thread {mainThread} asset Main/Game", completion);
        Assert.True(probe.Request.IsDone);
        Assert.Equal("Main/Game", probe.Request.Asset?.Path);
        // Done only after LateUpdate: it completes in the end-of-frame phase.
        Assert.Equal(["3 late: pending", "4 late: pending"], probe.Journal);
    }

    [Fact]
    public void A_request_made_between_frames_completes_in_the_next_frame()
    {
        using var world = new TestWorld();
        world.Context.Resources.AddProvider(Code("Levels/Level3"));
        world.Step(2);

        var request = world.Context.Resources.LoadAsync<Named>("Levels/Level3");
        // The builder could run at once, but the request still reports pending until a frame has
        // passed.
        Assert.False(request.IsDone);
        Assert.Null(request.Asset);
        world.Step();

        Assert.True(request.IsDone);
        Assert.Equal("Levels/Level3", request.Asset?.Path);
    }

    [Fact]
    public void Awaiting_a_request_resumes_on_the_main_thread_once_it_is_done()
    {
        using var world = new TestWorld();
        world.Context.Resources.AddProvider(Code("UI/Windows/Main"));
        var mainThread = Environment.CurrentManagedThreadId;
        var journal = new List<string>();

        async Task Flow()
        {
            // Runs from Start in frame 1. The request then completes at the end of frame 2, which
            // gives the two journal lines.
            journal.Add($"ask {Time.FrameCount}");
            var request = EngineContext.Require().Resources.LoadAsync<Named>("UI/Windows/Main");
            await request;
            journal.Add($"resume {Time.FrameCount} main {Environment.CurrentManagedThreadId == mainThread} {request.Asset?.Path}");
        }

        // Create does not run Start; that happens in the first step, so Run can still be assigned
        // here.
        world.Create<FlowStarter>("starter").Run = Flow;
        world.Step(4);

        Assert.Equal(["ask 1", "resume 2 main True UI/Windows/Main"], journal);
    }

    /// <summary>
    /// Three ways to end without a Named: no such path, a builder that returns a string, and a
    /// builder that throws. Each must finish the request and raise Completed exactly once.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("other type")]
    [InlineData("builder throws")]
    public void A_request_for_nothing_usable_completes_without_an_asset(string kind)
    {
        using var world = new TestWorld();
        var code = new CodeResourceProvider();
        code.Register("Data/Text", () => "plain text");
        code.Register("Data/Broken", () => throw new FormatException("bad data"));
        world.Context.Resources.AddProvider(code);
        var path = kind switch
        {
            "missing" => "Data/Nothing",
            "other type" => "Data/Text",
            _ => "Data/Broken",
        };
        var completions = 0;

        var request = world.Context.Resources.LoadAsync<Named>(path);
        request.Completed += _ => completions++;
        world.Step();

        Assert.True(request.IsDone);
        Assert.Null(request.Asset);
        Assert.Equal(1, completions);
        // Only an exception fills Error, and it is kept on the request instead of escaping from
        // LoadAsync or Step. A missing path or a wrong type leaves both Asset and Error null.
        if (kind == "builder throws")
            Assert.Equal("bad data", Assert.IsType<FormatException>(request.Error).Message);
        else
            Assert.Null(request.Error);
    }

    [Fact]
    public void A_failing_completion_handler_is_logged_and_spoils_no_other_request()
    {
        using var world = new TestWorld();
        var builds = 0;
        var code = new CodeResourceProvider();
        code.Register("Main/Game", () =>
        {
            builds++;
            return new Named("Main/Game");
        });
        code.Register("Main/Persistent", () => new Named("Main/Persistent"));
        world.Context.Resources.AddProvider(code);
        var resources = world.Context.Resources;

        var failing = resources.LoadAsync<Named>("Main/Game");
        // Attached before the await below, so the flow has to resume even though an earlier
        // handler has thrown.
        failing.Completed += _ => throw new InvalidOperationException("handler broke");
        var resumed = false;
        async Task AwaitFailing()
        {
            await failing;
            resumed = true;
        }
        // Runs as far as the await and returns a pending task, since no frame has passed yet.
        var awaiting = AwaitFailing();
        var other = resources.LoadAsync<Named>("Main/Persistent");
        world.Step();

        Assert.True(resumed);
        // The handler's exception belongs to the handler alone: the awaiting task must not fail
        // with it, and the text goes to the world's error log.
        Assert.True(awaiting.IsCompletedSuccessfully);
        Assert.True(other.IsDone);
        Assert.Equal("Main/Persistent", other.Asset?.Path);
        Assert.Contains(world.Errors, line => line.Contains("handler broke", StringComparison.Ordinal));

        var later = resources.LoadAsync<Named>("Main/Game");
        world.Step();

        Assert.True(later.IsDone);
        // The asset had been built and cached before the handler threw, so a new request returns
        // the same instance and the builder is not run again.
        Assert.Same(failing.Asset, later.Asset);
        Assert.Equal(1, builds);
    }

    private static CodeResourceProvider Code(string path)
    {
        var code = new CodeResourceProvider();
        code.Register(path, () => new Named(path));
        return code;
    }

    /// <summary>
    /// Makes one request in a chosen frame and notes its state in LateUpdate. Its path is fixed to
    /// "Main/Game", so the test has to register that path.
    /// </summary>
    private sealed class LoadProbe : Behaviour
    {
        public int RequestInFrame;
        public Action<ResourceRequest<Named>>? Requested;

        public ResourceRequest<Named>? Request { get; private set; }

        public List<string> Journal { get; } = [];

        protected internal override void Update()
        {
            if (Time.FrameCount != RequestInFrame)
                return;
            Request = EngineContext.Require().Resources.LoadAsync<Named>("Main/Game");
            Requested?.Invoke(Request);
        }

        protected internal override void LateUpdate()
        {
            // LateUpdate follows Update, so the journal starts in the frame of the request. A
            // "pending" entry in the completing frame proves that completion comes after this
            // phase.
            if (Request is not null)
                Journal.Add($"{Time.FrameCount} late: {(Request.IsDone ? "done" : "pending")}");
        }
    }

    private sealed class FlowStarter : Behaviour
    {
        public Func<Task>? Run;

        /// <summary>
        /// The task is dropped, so an exception in the flow would show only as missing journal
        /// lines. Run must be assigned before the first frame.
        /// </summary>
        protected internal override void Start() => _ = Run!();
    }
}
