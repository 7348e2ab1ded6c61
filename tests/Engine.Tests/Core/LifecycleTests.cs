/*
 * Checks the order in which the engine calls a component's hooks, and when destroyed objects stop
 * being alive. Each test builds its own TestWorld, moves frames on with Step, and reads what the
 * probes wrote to the static HookProbe.Journal, which a test replaces before it adds probes. The
 * table-driven cases share one test method, and the others cover destruction, templates and
 * throwing hooks. The small behaviours at the end of the class give Update something to do.
 */
using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Core;

public sealed class LifecycleTests
{
    private static HookProbe AddProbe(SceneObject obj) => obj.AddComponent<HookProbe>();

    /// <summary>A probed parent with a probed child, past their first frame, with the journal cleared.</summary>
    private static SceneObject StartedParentWithChild(TestWorld world, List<string> journal)
    {
        // The step uses up Awake, OnEnable, Start and the first Update, so a scenario sees only
        // what it causes itself. The list is cleared in place because the probes go on writing to
        // that same instance.
        var parent = world.Create("parent");
        AddProbe(parent);
        AddProbe(world.Create("child", parent.Transform));
        world.Step();
        journal.Clear();
        return parent;
    }

    /// <summary>
    /// Each row holds a name, the actions and the expected journal. The actions write "--" markers
    /// into the list the probes use, so the expected order also shows on which side of a frame or
    /// call a hook ran.
    /// </summary>
    public static TheoryData<string, Action<TestWorld, List<string>>, string[]> Scenarios => new()
    {
        {
            "create active",
            (world, journal) =>
            {
                AddProbe(world.Create("a"));
                journal.Add("--frame");
                world.Step();
            },
            ["a.Awake", "a.OnEnable", "--frame", "a.Start", "a.Update"]
        },
        {
            "create inactive then activate",
            (world, journal) =>
            {
                var obj = world.Create("a");
                // Deactivated before the probe is added, so even Awake has to wait. The marker
                // comes first in the expected list, which shows that the step before it ran no
                // hook.
                obj.SetActive(false);
                AddProbe(obj);
                world.Step();
                journal.Add("--activate");
                obj.SetActive(true);
                world.Step();
            },
            ["--activate", "a.Awake", "a.OnEnable", "a.Start", "a.Update"]
        },
        {
            "disable and enable",
            (world, journal) =>
            {
                var probe = AddProbe(world.Create("a"));
                world.Step();
                journal.Add("--disable");
                // The frame stepped while disabled adds no Update. Enabling again brings OnEnable
                // and Update but no second Start.
                probe.Enabled = false;
                world.Step();
                journal.Add("--enable");
                probe.Enabled = true;
                world.Step();
            },
            ["a.Awake", "a.OnEnable", "a.Start", "a.Update", "--disable", "a.OnDisable", "--enable", "a.OnEnable", "a.Update"]
        },
        {
            "component disabled before its first frame starts only when enabled",
            (world, journal) =>
            {
                var probe = AddProbe(world.Create("a"));
                // Awake and OnEnable already ran inside AddProbe, so OnDisable follows them at
                // once. Start stays pending through the disabled frame and runs in the first
                // enabled one.
                probe.Enabled = false;
                world.Step();
                journal.Add("--enable");
                probe.Enabled = true;
                world.Step();
            },
            ["a.Awake", "a.OnEnable", "a.OnDisable", "--enable", "a.OnEnable", "a.Start", "a.Update"]
        },
        {
            "destroy parent with children",
            (world, journal) =>
            {
                var parent = StartedParentWithChild(world, journal);
                // Destroy only schedules the work: the marker is written before any hook, and both
                // objects still get an Update in the next step. Teardown then goes child first,
                // with OnDisable before OnDestroy on each object.
                EngineObject.Destroy(parent);
                journal.Add("--end of frame");
                world.Step();
            },
            ["--end of frame", "parent.Update", "child.Update", "child.OnDisable", "child.OnDestroy", "parent.OnDisable", "parent.OnDestroy"]
        },
        {
            "deactivating the parent disables the children",
            (world, journal) =>
            {
                var parent = StartedParentWithChild(world, journal);
                parent.SetActive(false);
                world.Step();
                // No step follows, so both OnEnable entries must come from this call itself,
                // parent before child.
                parent.SetActive(true);
            },
            ["parent.OnDisable", "child.OnDisable", "parent.OnEnable", "child.OnEnable"]
        },
        {
            "create during Update starts next frame",
            (world, journal) =>
            {
                // The spawner is no probe and writes nothing. Its Update creates the object in the
                // first step, which gives Awake and OnEnable there and leaves Start and Update to
                // the second.
                world.Create<Spawner>("spawner");
                world.Step();
                journal.Add("--next frame");
                world.Step();
            },
            ["spawned.Awake", "spawned.OnEnable", "--next frame", "spawned.Start", "spawned.Update"]
        },
        {
            "awake of a template copy sees its authored fields",
            (world, journal) =>
            {
                var template = SceneObject.CreateTemplate("t");
                // Adding the probe to a template records nothing, so the label can be set
                // afterwards. The copy's Awake is logged as "copy", so the label was already in
                // place when the hook ran.
                template.AddComponent<HookProbe>().Label = "copy";
                journal.Add("--instantiate");
                EngineObject.Instantiate(template);
            },
            ["--instantiate", "copy.Awake", "copy.OnEnable"]
        },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Hooks_run_in_order(string scenario, Action<TestWorld, List<string>> act, string[] expected)
    {
        using var world = new TestWorld();
        var journal = HookProbe.Journal = [];
        act(world, journal);
        Assert.True(expected.SequenceEqual(journal), $"{scenario}: got [{string.Join(", ", journal)}]");
        // A throwing hook ends up in world.Errors and not in the test, so this list has to be
        // checked separately.
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void Destroyed_objects_are_not_alive_after_the_frame_ends()
    {
        using var world = new TestWorld();
        var parent = world.Create("parent");
        var child = world.Create<HookProbe>("child", parent.Transform);
        world.Step();

        EngineObject.Destroy(parent);
        // Destroy has been called, but the objects count as alive until the next step ends.
        Assert.True(parent.IsAlive());
        Assert.True(child.IsAlive());

        world.Step();
        Assert.False(parent.IsAlive());
        Assert.False(child.IsAlive());
        Assert.False(child.SceneObject.IsAlive());
        Assert.DoesNotContain(parent.Transform, world.Scene.RootTransforms);
        // The cast gives null a static type, so the extension method can be called on it and
        // answer false.
        Assert.False(((EngineObject?)null).IsAlive());
    }

    [Fact]
    public void Destroy_with_a_delay_waits_for_scaled_time()
    {
        using var world = new TestWorld(frameTime: 0.1);
        var obj = world.Create("timed");
        EngineObject.Destroy(obj, 0.5f);
        // Four frames of 0.1 make 0.4, short of the 0.5 delay; two more make 0.6. Neither check
        // falls on 0.5 itself, where rounding could decide.
        world.Step(4);
        Assert.True(obj.IsAlive());
        world.Step(2);
        Assert.False(obj.IsAlive());
    }

    [Fact]
    public void DestroyImmediate_runs_the_hooks_at_once_and_a_destroyed_component_leaves_its_object()
    {
        using var world = new TestWorld();
        var journal = HookProbe.Journal = [];
        var obj = world.Create("a");
        var probe = AddProbe(obj);
        // No frame is stepped, so the journal has no Start, and OnDisable and OnDestroy must come
        // from this call.
        EngineObject.DestroyImmediate(probe);

        Assert.Equal(["a.Awake", "a.OnEnable", "a.OnDisable", "a.OnDestroy"], journal);
        Assert.False(probe.IsAlive());
        Assert.True(obj.IsAlive());
        Assert.Null(obj.GetComponent<HookProbe>());
        // A transform can't be destroyed apart from its object; the call throws.
        Assert.Throws<InvalidOperationException>(() => EngineObject.DestroyImmediate(obj.Transform));
    }

    [Fact]
    public void Template_objects_never_run_hooks()
    {
        using var world = new TestWorld();
        var journal = HookProbe.Journal = [];
        var template = SceneObject.CreateTemplate("t");
        AddProbe(template);
        // The child becomes a template through its parent, as the IsTemplate check below shows.
        AddProbe(new SceneObject("child", template.Transform));
        world.Step(3);

        Assert.Empty(journal);
        Assert.Null(template.Scene);
        Assert.True(template.Transform.GetChild(0).SceneObject.IsTemplate);
        Assert.Throws<InvalidOperationException>(() => template.Transform.SetParent(world.Create("live").Transform));
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_frame_goes_on()
    {
        using var world = new TestWorld();
        // Created before the counter and throwing in both frames. Two errors and two counted
        // updates show that a throw neither disables the behaviour nor stops the others.
        world.Create<Thrower>("bad");
        var counter = world.Create<Counter>("good");
        world.Step(2);

        Assert.Equal(2, counter.Updates);
        Assert.Equal(2, world.Errors.Count);
        Assert.Contains("Thrower", world.Errors[0], StringComparison.Ordinal);
    }

    private sealed class Spawner : Behaviour
    {
        /// <summary>
        /// Limits the spawner to one object; without it the second step would add another Awake and
        /// OnEnable to the journal.
        /// </summary>
        private bool _spawned;

        protected internal override void Update()
        {
            if (_spawned)
                return;
            _spawned = true;
            AddProbe(new SceneObject("spawned"));
        }
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    public sealed class Counter : Behaviour
    {
        public int Updates { get; private set; }

        protected internal override void Update() => Updates++;
    }
}
