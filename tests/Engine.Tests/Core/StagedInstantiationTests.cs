/*
 * Compares EngineObject.InstantiateStaged, which copies an object tree over repeated Step calls,
 * with Instantiate, which copies it at once. The caller steps until Step returns true and then
 * calls Finish once to get the copy. Tree builds a template with links inside and outside itself,
 * and Describe turns a tree into lines that can be compared. The hook test reads the static
 * HookProbe.Journal, which it replaces first.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Core;

public sealed class StagedInstantiationTests
{
    // A slice of nothing copies one object a step; a long one copies the whole tree in its first step.
    public static TheoryData<double> Slices => [0, 0.05, 10_000];

    [Theory]
    [MemberData(nameof(Slices))]
    public void A_copy_made_over_many_steps_equals_the_copy_made_at_once(double sliceMs)
    {
        using var world = new TestWorld();
        var outside = world.Create("outside");
        var template = Tree(outside);
        var holder = world.Create("holder");

        var atOnce = EngineObject.Instantiate(template, holder.Transform);
        var staged = EngineObject.InstantiateStaged(template, holder.Transform);
        // Counting starts at 1 because the Step call that returns true does not run the loop body.
        var steps = 1;
        while (!staged.Step(TimeSpan.FromMilliseconds(sliceMs)))
            steps++;
        var copy = staged.Finish();

        Assert.Equal(Describe(atOnce), Describe(copy));
        // Comparing with the template as well catches a mistake that both ways of copying share.
        Assert.Equal(Describe(template), Describe(copy));
        var linker = copy.GetComponentInChildren<InstantiateTests.Linker>(true)!;
        // Links into the tree must point at the copy's own objects, while a link to an object
        // outside it stays as it was. Describe sees only names and cannot tell these apart.
        Assert.Same(copy.Transform.Find("arm/hand"), linker.Target);
        Assert.Same(linker, linker.Self);
        Assert.Same(outside, linker.Outside);
        Assert.Same(holder.Transform, copy.Transform.Parent);
        if (sliceMs == 0)
            Assert.True(steps >= 5, $"the tree of four objects took {steps} steps");
        if (sliceMs == 10_000)
            Assert.Equal(1, steps);
    }

    [Fact]
    public void The_copy_runs_no_hooks_until_it_is_finished_and_cannot_be_finished_half_made()
    {
        using var world = new TestWorld();
        // A fresh list keeps out hooks noted by earlier tests.
        var journal = HookProbe.Journal = [];
        var template = SceneObject.CreateTemplate("root");
        template.AddComponent<HookProbe>().Label = "root";
        new SceneObject("child", template.Transform).AddComponent<HookProbe>().Label = "child";
        var staged = EngineObject.InstantiateStaged(template);

        // One empty slice leaves the two-object tree unfinished, so Finish must throw. The refusal
        // must not spoil the copy, which is stepped on and finished below.
        Assert.False(staged.Step(TimeSpan.Zero));
        Assert.Throws<InvalidOperationException>(() => staged.Finish());
        while (!staged.Step(TimeSpan.Zero))
            world.Step();
        Assert.Empty(journal);

        var copy = staged.Finish();

        // Finish itself runs these hooks, the parent's pair before the child's. Start is absent
        // because no frame has run since.
        Assert.Equal(["root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable"], journal);
        Assert.True(copy.ActiveInHierarchy);
        Assert.Throws<ObjectDisposedException>(() => staged.Finish());
    }

    [Fact]
    public void A_copy_whose_parent_went_away_meanwhile_is_refused()
    {
        using var world = new TestWorld();
        var template = Tree(world.Create("outside"));
        var holder = world.Create("holder");
        var staged = EngineObject.InstantiateStaged(template, holder.Transform);
        // One slice while the holder still exists makes sure that the copy is under way when its
        // parent goes.
        staged.Step(TimeSpan.Zero);

        EngineObject.Destroy(holder);
        world.Step();
        // The remaining slices must still complete without the parent; the refusal comes from
        // Finish.
        while (!staged.Step(TimeSpan.Zero))
        {
        }

        Assert.Throws<ArgumentException>(() => staged.Finish());
    }

    // A root with a linker, an inactive arm with a hand, and a leg that comes after the arm.
    private static SceneObject Tree(SceneObject outside)
    {
        var root = SceneObject.CreateTemplate("root");
        root.Tag = "Player";
        root.Layer = 3;
        root.Transform.LocalPosition = new Vector3(1, 2, 3);
        var arm = new SceneObject("arm", root.Transform);
        arm.Transform.LocalEulerAngles = new Vector3(0, 45, 0);
        arm.SetActive(false);
        var hand = new SceneObject("hand", arm.Transform);
        hand.Transform.LocalScale = new Vector3(2, 2, 2);
        hand.AddComponent<HookProbe>().Label = "hand";
        var leg = new SceneObject("leg", root.Transform);
        leg.Transform.LocalPosition = new Vector3(0, -1, 0);
        var linker = leg.AddComponent<InstantiateTests.Linker>();
        linker.Target = hand.Transform;
        linker.Self = linker;
        linker.Outside = outside;
        // The hand comes before the arm, against tree order, so a copy that reorders the list
        // shows in Describe.
        linker.Bricks = [hand.Transform, arm.Transform];
        linker.Hidden = 5;
        return root;
    }

    /// <summary>
    /// Paths begin at the given root, so a copy under a holder and a template without a parent give
    /// equal lines.
    /// </summary>
    private static List<string> Describe(SceneObject root)
    {
        var lines = new List<string>();
        Describe(root, "", lines);
        return lines;
    }

    /// <summary>
    /// Writes an object before its children and the children in sibling order, so a changed order
    /// makes the lists differ. Only local values are written, which keeps the parent's pose out of
    /// the comparison.
    /// </summary>
    private static void Describe(SceneObject obj, string path, List<string> lines)
    {
        var here = path + "/" + obj.Name;
        var components = string.Join(",", obj.GetComponents<Component>().Select(static c => c.GetType().Name));
        var t = obj.Transform;
        lines.Add($"{here} {obj.Tag} {obj.Layer} {obj.ActiveSelf} {t.LocalPosition} {t.LocalRotation} {t.LocalScale} {components}");
        if (obj.GetComponent<InstantiateTests.Linker>() is { } linker)
        {
            lines.Add($"{here} links {linker.Target?.Name} {linker.Self is not null} {linker.Outside?.Name} {string.Join(",", linker.Bricks.Select(static b => b.Name))} {linker.HiddenValue}");
        }
        foreach (var child in t.Children)
            Describe(child.SceneObject, here, lines);
    }
}
