/*
 * Checks what EngineObject.Instantiate copies, what it shares and what it redirects, for templates
 * and for live objects. Linker carries one field for each kind of value under test, Counter
 * receives calls from copied events, and Spawner instantiates from its own Awake to nest one copy
 * inside another. The tests author an object, copy it, and then compare the copy with the source,
 * which must stay unchanged.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Core;

public sealed class InstantiateTests
{
    [Fact]
    public void References_inside_the_tree_point_at_the_copies_and_references_outside_stay()
    {
        using var world = new TestWorld();
        // Not part of the template's tree, so the copy must keep pointing at this same object.
        var outside = world.Create("outside");
        var template = SceneObject.CreateTemplate("wall");
        var brick = new SceneObject("brick", template.Transform);
        var wall = template.AddComponent<Linker>();
        wall.Target = brick.Transform;
        wall.Self = wall;
        wall.Outside = outside;
        wall.Bricks = [brick.Transform];
        wall.Array = [brick];
        wall.Nested = new Settings { Speed = 3f, Marker = brick };
        wall.Pose = new Pose(2, brick.Transform);
        wall.Hidden = 7;
        wall.RuntimeOnly = 9;

        var copy = EngineObject.Instantiate(wall);
        var copiedBrick = copy.Transform.Find("brick")!;

        Assert.NotSame(wall, copy);
        Assert.Same(copiedBrick, copy.Target);
        Assert.Same(copy, copy.Self);
        Assert.Same(outside, copy.Outside);
        Assert.Same(copiedBrick, Assert.Single(copy.Bricks));
        // The list itself has to be new; a shared one would let a change to the copy's bricks
        // reach the template.
        Assert.NotSame(wall.Bricks, copy.Bricks);
        Assert.Same(copiedBrick.SceneObject, Assert.Single(copy.Array));
        Assert.NotSame(wall.Nested, copy.Nested);
        Assert.Equal(3f, copy.Nested.Speed);
        Assert.Same(copiedBrick.SceneObject, copy.Nested.Marker);
        Assert.Same(copiedBrick, copy.Pose.Anchor);
        Assert.Equal(2, copy.Pose.Index);
        // Both fields are private. The one marked Authored is carried over, while the unmarked one
        // falls back to 0 although the source holds 9.
        Assert.Equal(7, copy.HiddenValue);
        Assert.Equal(0, copy.RuntimeOnlyValue);
        Assert.Same(wall.Shared, copy.Shared);
        // Redirecting the references must be done on the copy only, so the template still points
        // at its own brick.
        Assert.Same(template.Transform.GetChild(0), wall.Target);
    }

    [Fact]
    public void Copying_a_live_object_keeps_its_pose_and_active_state_and_runs_hooks_for_what_is_active()
    {
        using var world = new TestWorld();
        var journal = HookProbe.Journal = [];
        var original = world.Create("original");
        original.Transform.Position = new Vector3(1, 2, 3);
        original.Transform.EulerAngles = new Vector3(0, 90, 0);
        var inactiveChild = world.Create("sleeper", original.Transform);
        inactiveChild.AddComponent<HookProbe>();
        inactiveChild.SetActive(false);
        world.Step();
        // The probe was added while its object was still active and has already written hooks. The
        // local is the same list as HookProbe.Journal, so clearing it leaves only what the copies
        // write.
        journal.Clear();

        var parent = world.Create("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        // Without keeping the world position, (1, 2, 3) is read as local to the parent at (10, 0,
        // 0), which gives (11, 2, 3). The next copy keeps its world position instead.
        var underParent = EngineObject.Instantiate(original, parent.Transform, worldPositionStays: false);
        var kept = EngineObject.Instantiate(original, parent.Transform, worldPositionStays: true);
        var free = EngineObject.Instantiate(original);

        AssertNear(new Vector3(11, 2, 3), underParent.Transform.Position);
        AssertNear(new Vector3(1, 2, 3), kept.Transform.Position);
        AssertNear(new Vector3(1, 2, 3), free.Transform.Position);
        AssertNear(new Vector3(0, 90, 0), free.Transform.EulerAngles);
        Assert.False(free.Transform.Find("sleeper")!.SceneObject.ActiveSelf);
        // The copied probes sit on inactive objects, so copying them must not run Awake or
        // OnEnable.
        Assert.Empty(journal);
        Assert.Same(world.Scene, free.Scene);
        Assert.Same(parent.Transform, underParent.Transform.Parent);
    }

    [Fact]
    public void Bound_listeners_are_copied_with_their_targets_and_code_listeners_are_not()
    {
        using var world = new TestWorld();
        var template = SceneObject.CreateTemplate("door");
        var counter = new SceneObject("counter", template.Transform).AddComponent<Counter>();
        var trigger = template.AddComponent<Linker>();
        trigger.Opened.Persistent.Add(new PersistentListener(counter, nameof(Counter.Add)));
        // The 10 is stored with the listener and passed on each call, whereas the listener on
        // Scored takes the number given to Invoke.
        trigger.Opened.Persistent.Add(new PersistentListener(counter, nameof(Counter.AddAmount), 10));
        trigger.Scored.Persistent.Add(new PersistentListener(counter, nameof(Counter.AddAmount)));
        var codeCalls = 0;
        trigger.Opened.AddListener(() => codeCalls++);

        var copy = EngineObject.Instantiate(trigger);
        var copiedCounter = copy.GetComponentInChildren<Counter>()!;
        copy.Opened.Invoke();
        copy.Scored.Invoke(5);

        // Add gives 1, the stored argument 10 and the invoked value 5. The template's counter
        // stays at 0, because the listeners' targets were redirected to the copied one.
        Assert.Equal(16, copiedCounter.Total);
        Assert.Equal(0, counter.Total);
        Assert.Equal(0, codeCalls);
    }

    [Fact]
    public void Instantiating_something_gone_is_an_error()
    {
        using var world = new TestWorld();
        var obj = world.Create("gone");
        // Destroy would leave the object in place until the frame ends, so the immediate form is
        // needed here.
        EngineObject.DestroyImmediate(obj);

        Assert.Throws<ArgumentException>(() => EngineObject.Instantiate(obj));
    }

    [Fact]
    public void A_copy_that_instantiates_while_it_wakes_gets_its_own_references_and_so_does_the_nested_copy()
    {
        using var world = new TestWorld();
        var part = SceneObject.CreateTemplate("part");
        var partLinker = part.AddComponent<Linker>();
        partLinker.Self = partLinker;
        var template = SceneObject.CreateTemplate("holder");
        var spawner = template.AddComponent<Spawner>();
        spawner.Part = part;
        spawner.Self = spawner;

        // Copying the spawner runs its Awake, which starts a second Instantiate inside the first.
        // The two must not mix up their pairs of source and copy, or one of the Self references
        // would point at the wrong object. The second call shows that nothing is left over from
        // the first.
        var first = EngineObject.Instantiate(spawner);
        var second = EngineObject.Instantiate(spawner);

        foreach (var copy in new[] { first, second })
        {
            Assert.Same(copy, copy.Self);
            var spawned = Assert.IsType<Linker>(copy.Spawned);
            Assert.Same(spawned, spawned.Self);
            Assert.NotSame(partLinker, spawned);
        }
        Assert.NotSame(first.Spawned, second.Spawned);
    }

    /// <summary>
    /// The tolerance allows for rounding when angles and parent transforms are converted.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Serializable]
    public sealed class Settings
    {
        public float Speed;
        public SceneObject? Marker;
    }

    /// <summary>
    /// A struct that holds a reference: the copy needs the anchor redirected inside the value, with
    /// the index kept.
    /// </summary>
    public readonly record struct Pose(int Index, Transform Anchor);

    public sealed class Linker : Behaviour
    {
        public Transform? Target;
        public Linker? Self;
        public SceneObject? Outside;
        public List<Transform> Bricks = [];
        public SceneObject[] Array = [];
        public Settings Nested = new();
        public Pose Pose;
        /// <summary>
        /// Readonly, so a copy keeps the event made by its own initializer or has the field set by
        /// other means than plain assignment; either way its listeners must arrive.
        /// </summary>
        public readonly AuthoredEvent Opened = new();
        public AuthoredEvent<int> Scored = new();
        public object Shared = new();

        [Authored]
        private int _hidden;

        private int _runtimeOnly;

        public int Hidden
        {
            set => _hidden = value;
        }

        public int HiddenValue => _hidden;

        public int RuntimeOnly
        {
            set => _runtimeOnly = value;
        }

        public int RuntimeOnlyValue => _runtimeOnly;
    }

    public sealed class Spawner : Behaviour
    {
        public SceneObject? Part;
        public Spawner? Self;

        public Linker? Spawned { get; private set; }

        protected internal override void Awake()
        {
            // The template is skipped so that a part is only ever spawned under a real copy.
            if (Part is not null && !SceneObject.IsTemplate)
                Spawned = Instantiate(Part, Transform).GetComponent<Linker>();
        }
    }

    public sealed class Counter : Behaviour
    {
        public int Total { get; private set; }

        public void Add() => Total++;

        public void AddAmount(int amount) => Total += amount;
    }
}
