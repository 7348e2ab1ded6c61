/*
 * Clicks through a dropdown built by DropdownRig and checks its open list, value, caption and
 * change events. The rig builds the dropdown and its inactive list template, records notifications
 * in Changes and steps one frame before a test clicks. Opening the list adds item buttons and a
 * full-screen blocker outside the dropdown's own hierarchy, and Items finds those buttons again
 * from the canvas. Click positions are screen points with y pointing up, worked out from the rig's
 * fixed sizes.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class DropdownTests
{
    private static readonly Vector2 DropdownCentre = new(540f, 960f);
    /// <summary>
    /// Well below the list, whose 300 high template would reach down from 920 to 620, so a hit here
    /// can come from the blocker but not from an item.
    /// </summary>
    private static readonly Vector2 Outside = new(540f, 300f);

    [Fact]
    public void ClickingOpensAListWithOneItemPerOptionAndTheCurrentOneMarked()
    {
        using var world = new TestWorld();
        var rig = new DropdownRig(world);
        rig.Dropdown.SetValueWithoutNotify(1);

        rig.Ui.Click(DropdownCentre);

        Assert.True(rig.Dropdown.IsExpanded);
        var items = rig.Items();
        Assert.Equal(["Red", "Green", "Blue"], items.Select(item => item.GetComponentInChildren<Text>()!.Content));
        Assert.Equal([false, true, false], items.Select(item => item.Transform.Find("Checkmark")!.SceneObject.ActiveSelf));
        // The ray may hit a child of the item, such as its label, so the search climbs to the
        // enclosing button before comparing.
        for (var i = 0; i < items.Count; i++)
            Assert.Same(items[i], UiSystem.Current.Raycast(ItemCentre(i))?.GetComponentInParent<Button>()?.SceneObject);
        Assert.Equal("Blocker", UiSystem.Current.Raycast(Outside)?.Name);
    }

    [Fact]
    public void ClickingAnItemChoosesItAndCloses()
    {
        using var world = new TestWorld();
        var rig = new DropdownRig(world);

        rig.Ui.Click(DropdownCentre);
        rig.Ui.Click(ItemCentre(2));

        Assert.Equal(2, rig.Dropdown.Value);
        Assert.Equal("Blue", rig.Caption.Content);
        Assert.Equal([2], rig.Changes);
        Assert.False(rig.Dropdown.IsExpanded);
        Assert.Empty(rig.Items());
        // The dropdown is hit again at its centre and nothing is hit outside it, which shows that
        // the blocker went away together with the list.
        Assert.Same(rig.Dropdown, UiSystem.Current.Raycast(DropdownCentre)?.GetComponentInParent<Dropdown>());
        Assert.Null(UiSystem.Current.Raycast(Outside));
    }

    /// <summary>
    /// Two ways to close the list and keep the value: a click beside it, or a click on the item
    /// that is already chosen.
    /// </summary>
    public enum Dismissal
    {
        Blocker,
        CurrentItem,
    }

    [Theory]
    [InlineData(Dismissal.Blocker)]
    [InlineData(Dismissal.CurrentItem)]
    public void ClosingWithoutAChoiceChangesNothing(Dismissal dismissal)
    {
        using var world = new TestWorld();
        var rig = new DropdownRig(world);

        rig.Ui.Click(DropdownCentre);
        // The value starts at 0, so item 0 is the current one, and choosing it again must raise no
        // change event.
        rig.Ui.Click(dismissal == Dismissal.Blocker ? Outside : ItemCentre(0));

        Assert.False(rig.Dropdown.IsExpanded);
        Assert.Empty(rig.Items());
        Assert.Equal(0, rig.Dropdown.Value);
        Assert.Equal("Red", rig.Caption.Content);
        Assert.Empty(rig.Changes);
    }

    /// <summary>
    /// Interaction is blocked either on the dropdown itself or by a CanvasGroup above it on the
    /// canvas. Show is called directly as well, since it must refuse just as a click does.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANonInteractableDropdownIgnoresClicks(bool throughGroup)
    {
        using var world = new TestWorld();
        var rig = new DropdownRig(world);
        if (throughGroup)
            rig.Ui.Canvas.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        else
            rig.Dropdown.Interactable = false;

        rig.Ui.Click(DropdownCentre);
        rig.Dropdown.Show();

        Assert.False(rig.Dropdown.IsExpanded);
        Assert.Empty(rig.Items());
    }

    [Fact]
    public void TheValueIsClampedToTheOptions()
    {
        using var world = new TestWorld();
        var rig = new DropdownRig(world);

        // With three options, 7 becomes index 2 and is reported as 2, the clamped value. The -3
        // becomes 0 and updates the caption, but adds nothing to Changes.
        rig.Dropdown.Value = 7;
        rig.Dropdown.SetValueWithoutNotify(-3);

        Assert.Equal([2], rig.Changes);
        Assert.Equal(0, rig.Dropdown.Value);
        Assert.Equal("Red", rig.Caption.Content);
    }

    /// <summary>Items are 60 high, stacked down from the dropdown's bottom edge at y 920.</summary>
    private static Vector2 ItemCentre(int index) => new(540f, 890f - (60f * index));

    /// <summary>A 400 x 80 dropdown of three colours in the middle of the screen, its list template below it.</summary>
    private sealed class DropdownRig
    {
        public DropdownRig(TestWorld world)
        {
            Ui = new UiRig(world);
            var body = Ui.Image("Dropdown", null, new Vector2(400f, 80f));
            Caption = UiRig.Stretch(Ui.Rect("Caption", body.Transform, Vector2.Zero)).SceneObject.AddComponent<Text>();

            var template = Ui.Image("Template", body.Transform, Vector2.Zero).RectTransform;
            // Both anchors lie on the parent's bottom edge and the pivot is at the template's top,
            // so it hangs from y 920. A width delta of 0 makes it as wide as the dropdown.
            template.AnchorMin = Vector2.Zero;
            template.AnchorMax = Vector2.UnitX;
            template.Pivot = new Vector2(0.5f, 1f);
            template.SizeDelta = new Vector2(0f, 300f);
            template.AnchoredPosition = Vector2.Zero;
            var content = TopRow(Ui.Rect("Content", template.Transform, Vector2.Zero));
            var item = TopRow(Ui.Image("Item", content.Transform, Vector2.Zero).RectTransform);
            item.SceneObject.AddComponent<Button>();
            UiRig.Stretch(Ui.Rect("Label", item.Transform, Vector2.Zero)).SceneObject.AddComponent<Text>();
            var checkmark = Ui.Image("Checkmark", item.Transform, new Vector2(40f, 40f));
            // The template serves as a pattern for the list and must not show or take clicks
            // itself.
            template.SceneObject.SetActive(false);

            Dropdown = body.SceneObject.AddComponent<Dropdown>();
            Dropdown.Options = ["Red", "Green", "Blue"];
            Dropdown.CaptionText = Caption;
            Dropdown.Template = template;
            Dropdown.ItemCheckmark = checkmark;
            // The caption has no text of its own, so this call fills in "Red" for the starting
            // value 0.
            Dropdown.RefreshShownValue();
            // Added after the setup calls, so Changes holds just what a test causes.
            Dropdown.OnValueChanged.AddListener(Changes.Add);
            world.Step();
        }

        public UiRig Ui { get; }

        public Dropdown Dropdown { get; }

        public Text Caption { get; }

        public List<int> Changes { get; } = [];

        /// <summary>The items of the open list: the live buttons under the canvas but outside the dropdown.</summary>
        public List<SceneObject> Items()
        {
            var items = new List<SceneObject>();
            foreach (var button in Ui.Canvas.SceneObject.GetComponentsInChildren<Button>())
            {
                // The template has a button too, and it lies under the dropdown, so the hierarchy
                // test keeps it out of the result. The blocker is left out by its name.
                if (button.IsAlive() && button.Name != "Blocker" && !button.Transform.IsChildOf(Dropdown.Transform))
                    items.Add(button.SceneObject);
            }
            return items;
        }

        /// <summary>Full width, 60 high, hanging from the parent's top edge.</summary>
        private static RectTransform TopRow(RectTransform rect)
        {
            rect.AnchorMin = Vector2.UnitY;
            rect.AnchorMax = Vector2.One;
            rect.Pivot = new Vector2(0.5f, 1f);
            rect.SizeDelta = new Vector2(0f, 60f);
            rect.AnchoredPosition = Vector2.Zero;
            return rect;
        }
    }
}
