/*
 * Checks that a level built in slices over many frames ends up the same as one built in one go,
 * stays hidden until it is complete, and can be collected after a level change. A slice of zero
 * time stretches the build, while the test steps the world by hand until the load task completes.
 * Describe turns a level into lines of text, so two builds can be compared as lists.
 */
using Engine.Core;

namespace Game.Tests.Loop;

/// <summary>A level built a slice a frame: a plain runway, whose hooks draw nothing at random.</summary>
public sealed class LevelBuildTests : IDisposable
{
    /// <summary>
    /// Paths that pass below this node are described without a pose. The node's own path ends in
    /// the name with no slash after it, so its pose is still compared.
    /// </summary>
    private const string ARMATURE = "Armature";

    private readonly LoopFixture _fixture = new(completed: 4);

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_level_built_over_many_frames_equals_the_level_built_at_once()
    {
        var session = _fixture.Session;
        session.BuildAtOnce = true;
        var atOnce = Describe(_fixture.LoadLevel());
        session.BuildAtOnce = false;
        // With no time to spend per frame, the build has to yield as often as it can.
        session.BuildSlice = TimeSpan.Zero;

        var load = _fixture.World.OnMainThread(() => session.LoadLevel(-1));
        var frames = 0;
        // The cap ends the loop if the load never completes; the asserts after it then fail
        // instead of the test hanging.
        while (!load.IsCompleted && frames < 20_000)
        {
            _fixture.World.Step();
            frames++;
        }
        Assert.Null(load.Exception);
        Assert.True(load.IsCompletedSuccessfully);

        // Guards the comparison: a build that finished within a few frames would not show that
        // slicing leaves the result unchanged.
        Assert.True(frames > 10, $"the build took {frames} frames");
        Assert.Equal(atOnce, Describe(_fixture.Level));
    }

    [Fact]
    public void Nothing_of_a_level_shows_or_plays_before_it_is_complete()
    {
        var session = _fixture.Session;
        session.BuildSlice = TimeSpan.Zero;
        var load = _fixture.World.OnMainThread(() => session.LoadLevel(-1));

        var halfway = 0;
        while (!load.IsCompleted && halfway < 20_000)
        {
            Assert.True(session.IsBuilding);
            Assert.Null(session.Level);
            // The window may not exist yet during the build, and a missing window counts as not
            // visible.
            Assert.False(_fixture.Windows.GetWindow<MainWindow>()?.IsVisible() ?? false);
            // Whatever presses Play meanwhile finds no level to start.
            Assert.Throws<InvalidOperationException>(() => session.Launch().MoveNext());
            _fixture.World.Step();
            halfway++;
        }
        Assert.Null(load.Exception);
        Assert.True(load.IsCompletedSuccessfully);

        Assert.True(halfway > 10, $"the build took {halfway} frames");
        Assert.False(session.IsBuilding);
        Assert.True(_fixture.Windows.GetWindow<MainWindow>()!.IsVisible());
        // The search includes inactive objects, so a component destroyed on a hidden part of the
        // level is noticed too.
        Assert.All(_fixture.Level.GetComponentsInChildren<Behaviour>(true), static b => Assert.True(b.IsAlive()));
        Assert.Null(_fixture.Level.GetComponent<Game.LevelRewardTimer>());
    }

    [Fact]
    public void A_level_change_lets_the_old_level_be_collected()
    {
        var old = OldLevel();
        _fixture.LoadLevel();
        _fixture.World.Step();

        // The first collection queues finalizers of unreachable objects; the second frees what
        // those finalizers were still keeping.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(old.IsAlive, "something still holds the old level");
    }

    // Kept out of the test's own frame, so that no local of the test holds the level.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference OldLevel() => new(_fixture.LoadLevel().SceneObject);

    /// <summary>
    /// Lists the objects depth first, so a difference in child order shows up as well as one in
    /// name, state, transform or components.
    /// </summary>
    private static List<string> Describe(Level level)
    {
        var lines = new List<string>();
        Describe(level.SceneObject, "", lines);
        return lines;
    }

    private static void Describe(SceneObject obj, string path, List<string> lines)
    {
        // The path grows with the depth, so two objects of the same name under different parents
        // give different lines.
        var here = path + "/" + obj.Name;
        var t = obj.Transform;
        var components = string.Join(",", obj.GetComponents<Component>().Select(static c => c.GetType().Name));
        // The heroine's bones stand where her animator last posed them, which depends on the frame, not on the build.
        var pose = here.Contains("/" + ARMATURE + "/", StringComparison.Ordinal) ? "" : $"{t.LocalPosition} {t.LocalRotation} {t.LocalScale}";
        lines.Add($"{here} {obj.ActiveSelf} {pose} {components}");
        foreach (var child in t.Children)
            Describe(child.SceneObject, here, lines);
    }
}
