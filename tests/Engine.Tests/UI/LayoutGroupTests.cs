/*
 * Checks how horizontal and vertical layout groups place and size their children, and that a
 * settled layout causes no further work. A test makes a group with the Group helper, adds plain
 * rects or LayoutProbe elements, steps the world so that layout runs, and reads the result through
 * LayoutProbe.Placement. Uncontrolled switches off child sizing and force expansion, which leaves
 * placement alone to be tested. The theory data runs the same rules along both axes or with
 * several alignments.
 */
using System.Numerics;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

// Placements are (left inset, top inset, width, height) inside the group.
public sealed class LayoutGroupTests
{
    /// <summary>
    /// The second child starts after the first one's size and the spacing of 5: 10 + 50 + 5 = 65
    /// across, or 30 + 60 + 5 = 95 down. Reversing puts B at the padded corner and A after it, at
    /// 10 + 70 + 5 = 85 or 30 + 80 + 5 = 115.
    /// </summary>
    public static TheoryData<bool, bool, Vector4, Vector4> FixedChildren => new()
    {
        { false, false, new(10f, 30f, 50f, 60f), new(65f, 30f, 70f, 80f) },
        { false, true, new(85f, 30f, 50f, 60f), new(10f, 30f, 70f, 80f) },
        { true, false, new(10f, 30f, 50f, 60f), new(10f, 95f, 70f, 80f) },
        { true, true, new(10f, 115f, 50f, 60f), new(10f, 30f, 70f, 80f) },
    };

    // Children along the line: min 20 each, preferred 50, 100, 50, flexible 0, 1, 3; padding 10, spacing 10.
    public static TheoryData<bool, float, float[], float[]> SharedSpace => new()
    {
        { false, 400f, [10f, 70f, 220f], [50f, 140f, 170f] },
        { false, 240f, [10f, 70f, 180f], [50f, 100f, 50f] },
        { false, 170f, [10f, 55f, 125f], [35f, 60f, 35f] },
        { false, 80f, [10f, 40f, 70f], [20f, 20f, 20f] },
        { true, 400f, [10f, 70f, 220f], [50f, 140f, 170f] },
        { true, 240f, [10f, 70f, 180f], [50f, 100f, 50f] },
        { true, 170f, [10f, 55f, 125f], [35f, 60f, 35f] },
        { true, 80f, [10f, 40f, 70f], [20f, 20f, 20f] },
    };

    /// <summary>
    /// Preferred widths of 50 and 100 leave 250 of the 400 spare, and each child's slot gains half,
    /// giving 175 and 225. Without size control a child keeps its size and is aligned inside its
    /// slot: centred, A starts at (175 - 50) / 2 = 62.5. With control it fills the slot, so the
    /// alignment makes no difference.
    /// </summary>
    public static TheoryData<bool, TextAnchor, Vector4, Vector4> ForceExpand => new()
    {
        { false, TextAnchor.UpperLeft, new(0f, 0f, 50f, 60f), new(175f, 0f, 100f, 80f) },
        { false, TextAnchor.MiddleCenter, new(62.5f, 120f, 50f, 60f), new(237.5f, 110f, 100f, 80f) },
        { true, TextAnchor.UpperLeft, new(0f, 0f, 175f, 300f), new(175f, 0f, 225f, 300f) },
        { true, TextAnchor.LowerRight, new(0f, 0f, 175f, 300f), new(175f, 0f, 225f, 300f) },
    };

    [Theory]
    [MemberData(nameof(FixedChildren))]
    public void FixedSizeChildrenLineUpFromThePaddedCorner(bool vertical, bool reverse, Vector4 first, Vector4 second)
    {
        using var world = new TestWorld();
        var ui = new UiRig(world);
        var group = Group(ui, vertical, new Vector2(400f, 300f));
        group.Padding = new RectOffset(10, 20, 30, 40);
        group.Spacing = 5f;
        group.ReverseArrangement = reverse;
        Uncontrolled(group);
        // The offset is there to be overwritten: the group must set the position itself, whatever
        // it was before.
        var a = ui.Rect("A", group.Transform, new Vector2(50f, 60f), new Vector2(33f, -21f));
        var b = ui.Rect("B", group.Transform, new Vector2(70f, 80f));

        world.Step();

        Assert.Equal(first, LayoutProbe.Placement(a));
        Assert.Equal(second, LayoutProbe.Placement(b));
    }

    /// <summary>
    /// Padding and spacing take 40 of the space. At 400 the children share 360, which is 160 above
    /// their preferred total, split 0:1:3 into 0, 40 and 120. At 170 they share 130, halfway
    /// between the minimum total of 60 and the preferred 200, so each is halfway between its own
    /// two sizes. At 80 they stay at their minimum and run past the padding.
    /// </summary>
    [Theory]
    [MemberData(nameof(SharedSpace))]
    public void ControlledChildrenGetPreferredSizesGrownByFlexibleOrShrunkTowardMinimum(bool vertical, float space, float[] insets, float[] sizes)
    {
        using var world = new TestWorld();
        var ui = new UiRig(world);
        var group = Group(ui, vertical, vertical ? new Vector2(300f, space) : new Vector2(space, 300f));
        group.Padding = new RectOffset(10, 10, 10, 10);
        group.Spacing = 10f;
        // Force expansion would hand spare space even to the child whose flexible size is 0, and
        // would stretch children across the line.
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = false;
        float[] preferred = [50f, 100f, 50f];
        float[] flexible = [0f, 1f, 3f];
        var children = new RectTransform[3];
        for (var i = 0; i < children.Length; i++)
        {
            children[i] = vertical
                ? LayoutProbe.Element(ui, $"C{i}", group.Transform, new Vector2(7f), minHeight: 20f, preferredHeight: preferred[i], flexibleHeight: flexible[i], preferredWidth: 40f)
                : LayoutProbe.Element(ui, $"C{i}", group.Transform, new Vector2(7f), minWidth: 20f, preferredWidth: preferred[i], flexibleWidth: flexible[i], preferredHeight: 40f);
        }

        world.Step();

        for (var i = 0; i < children.Length; i++)
        {
            var placement = LayoutProbe.Placement(children[i]);
            // Reduces both directions to an inset and a size, so the same expected numbers serve
            // rows and columns.
            var along = vertical ? new Vector2(placement.Y, placement.W) : new Vector2(placement.X, placement.Z);
            var across = vertical ? new Vector2(placement.X, placement.Z) : new Vector2(placement.Y, placement.W);
            Assert.Equal(new Vector2(insets[i], sizes[i]), along);
            Assert.Equal(new Vector2(10f, 40f), across);
        }
    }

    [Theory]
    [MemberData(nameof(ForceExpand))]
    public void ForceExpandSharesSpareSpaceEvenWithoutFlexibleSizes(bool control, TextAnchor alignment, Vector4 first, Vector4 second)
    {
        using var world = new TestWorld();
        var ui = new UiRig(world);
        var group = Group(ui, false, new Vector2(400f, 300f));
        group.ChildAlignment = alignment;
        // The force-expand flags keep their starting values here, and the expected slots depend on
        // expansion in both directions.
        group.ChildControlWidth = group.ChildControlHeight = control;
        var a = LayoutProbe.Element(ui, "A", group.Transform, new Vector2(50f, 60f), preferredWidth: 50f, preferredHeight: 60f);
        var b = LayoutProbe.Element(ui, "B", group.Transform, new Vector2(100f, 80f), preferredWidth: 100f, preferredHeight: 80f);

        world.Step();

        Assert.Equal(first, LayoutProbe.Placement(a));
        Assert.Equal(second, LayoutProbe.Placement(b));
    }

    // Two fixed children 50 x 60 and 70 x 80 in 400 x 300, padding 10, 20, 30, 40, spacing 10.
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 10f, 30f, 30f)]
    [InlineData(TextAnchor.UpperCenter, 130f, 30f, 30f)]
    [InlineData(TextAnchor.UpperRight, 250f, 30f, 30f)]
    [InlineData(TextAnchor.MiddleLeft, 10f, 115f, 105f)]
    [InlineData(TextAnchor.MiddleCenter, 130f, 115f, 105f)]
    [InlineData(TextAnchor.MiddleRight, 250f, 115f, 105f)]
    [InlineData(TextAnchor.LowerLeft, 10f, 200f, 180f)]
    [InlineData(TextAnchor.LowerCenter, 130f, 200f, 180f)]
    [InlineData(TextAnchor.LowerRight, 250f, 200f, 180f)]
    public void ChildAlignmentPlacesTheRowInThePaddedSpace(TextAnchor alignment, float left, float firstTop, float secondTop)
    {
        using var world = new TestWorld();
        var ui = new UiRig(world);
        var group = Group(ui, false, new Vector2(400f, 300f));
        group.Padding = new RectOffset(10, 20, 30, 40);
        group.Spacing = 10f;
        group.ChildAlignment = alignment;
        Uncontrolled(group);
        var a = ui.Rect("A", group.Transform, new Vector2(50f, 60f));
        var b = ui.Rect("B", group.Transform, new Vector2(70f, 80f));

        world.Step();

        // The row is 50 + 10 + 70 = 130 wide in an inner width of 370, so 240 is spare: centring
        // adds 120 to the left padding and right alignment adds 240.
        Assert.Equal(new Vector4(left, firstTop, 50f, 60f), LayoutProbe.Placement(a));
        // Across the row a child is aligned by its own height. In the inner height of 230 the
        // middle is 30 + 170 / 2 = 115 for the first child and 30 + 150 / 2 = 105 for the second.
        Assert.Equal(new Vector4(left + 60f, secondTop, 70f, 80f), LayoutProbe.Placement(b));
    }

    [Fact]
    public void InactiveAndIgnoredChildrenAreLeftOut()
    {
        using var world = new TestWorld();
        var ui = new UiRig(world);
        var group = Group(ui, true, new Vector2(400f, 300f));
        group.Spacing = 10f;
        Uncontrolled(group);
        var a = ui.Rect("A", group.Transform, new Vector2(50f, 60f));
        ui.Rect("Inactive", group.Transform, new Vector2(50f, 70f)).SceneObject.SetActive(false);
        var ignored = ui.Rect("Ignored", group.Transform, new Vector2(50f, 80f), new Vector2(123f, 45f));
        ignored.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        // IgnoreLayout on a disabled LayoutElement has no effect, so this child still takes its
        // place in the column.
        var counted = ui.Rect("DisabledIgnore", group.Transform, new Vector2(50f, 90f));
        var disabled = counted.SceneObject.AddComponent<LayoutElement>();
        disabled.IgnoreLayout = true;
        disabled.Enabled = false;
        var last = ui.Rect("Last", group.Transform, new Vector2(50f, 100f));

        world.Step();

        Assert.Equal(0f, LayoutProbe.Placement(a).Y);
        // Just A and one spacing come before it, 60 + 10 = 70. The inactive and the ignored child
        // add neither their height nor a gap.
        Assert.Equal(70f, LayoutProbe.Placement(counted).Y);
        Assert.Equal(170f, LayoutProbe.Placement(last).Y);
        Assert.Equal(new Vector2(123f, 45f), ignored.AnchoredPosition);
        // The preferred height leaves out the same children as the placement: 60 + 90 + 100 and
        // two gaps of 10.
        Assert.Equal(270f, LayoutUtility.GetPreferredSize(group.RectTransform, RectAxis.Vertical));
    }

    /// <summary>
    /// Once the first frame has settled the layout, running it again must not write to the
    /// transforms, not even the same values in a way that marks them as changed. Anything that
    /// reacts to HasChanged would otherwise be triggered in every frame.
    /// </summary>
    [Fact]
    public void SteadyLayoutLeavesTransformsUntouched()
    {
        using var world = new TestWorld();
        var ui = new UiRig(world);
        var group = Group(ui, false, new Vector2(410f, 300f));
        group.ChildAlignment = TextAnchor.MiddleCenter;
        group.Padding = new RectOffset(3, 7, 11, 13);
        group.Spacing = 3f;
        var children = new RectTransform[3];
        for (var i = 0; i < children.Length; i++)
            children[i] = LayoutProbe.Element(ui, $"C{i}", group.Transform, new Vector2(10f), preferredWidth: 33f * (i + 1), flexibleWidth: i, preferredHeight: 17f);
        world.Step();
        var placements = new Vector4[children.Length];
        for (var i = 0; i < children.Length; i++)
        {
            placements[i] = LayoutProbe.Placement(children[i]);
            // The first layout has set this flag, so it must be cleared before the frames under
            // test.
            children[i].Transform.HasChanged = false;
        }

        world.Step(3);

        for (var i = 0; i < children.Length; i++)
        {
            Assert.False(children[i].Transform.HasChanged);
            Assert.Equal(placements[i], LayoutProbe.Placement(children[i]));
        }
    }

    /// <summary>
    /// Nests a fitter, a vertical group, a row with a wrapping label and a grid, so the repeated
    /// pass covers the layout types together and not one at a time.
    /// </summary>
    [Fact]
    public void SteadyLayoutAllocatesNothing()
    {
        using var world = new TestWorld();
        var ui = new UiRig(world);
        var list = Group(ui, true, new Vector2(500f, 800f));
        list.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var row = ui.Rect("Row", list.Transform, new Vector2(10f)).SceneObject.AddComponent<HorizontalLayoutGroup>();
        LayoutProbe.Element(ui, "Icon", row.Transform, new Vector2(10f), preferredWidth: 64f, preferredHeight: 64f);
        var label = ui.Rect("Label", row.Transform, new Vector2(10f)).SceneObject.AddComponent<Text>();
        label.Content = "a caption long enough to wrap";
        var grid = ui.Rect("Grid", list.Transform, new Vector2(10f)).SceneObject.AddComponent<GridLayoutGroup>();
        for (var i = 0; i < 5; i++)
            ui.Rect($"Cell{i}", grid.Transform, new Vector2(10f));
        // First-time work such as creating buffers may allocate, so it is done before counting
        // begins.
        world.Step(2);

        // The counter covers this thread alone. The UI system is run directly, without a world
        // step, so allocations by the rest of the frame do not count.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
            UiSystem.Current.Run();

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Returns the base type of both groups, so a test can set their common properties without
    /// knowing the direction.
    /// </summary>
    private static HorizontalOrVerticalLayoutGroup Group(UiRig ui, bool vertical, Vector2 size)
    {
        var obj = ui.Rect("Group", null, size).SceneObject;
        return vertical ? obj.AddComponent<VerticalLayoutGroup>() : obj.AddComponent<HorizontalLayoutGroup>();
    }

    /// <summary>
    /// Children keep the size they were created with and spare space stays unshared, so expected
    /// placements follow from sizes, padding, spacing and alignment.
    /// </summary>
    private static void Uncontrolled(HorizontalOrVerticalLayoutGroup group)
    {
        group.ChildControlWidth = group.ChildControlHeight = false;
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = false;
    }
}
