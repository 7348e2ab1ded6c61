/*
 * Exercises pointer handling from hit testing up to button clicks and drags. The first tests ask
 * UiSystem directly what lies under the middle of the screen; the later ones queue presses, moves
 * and releases on the test world's input and step the world so that they take effect. MakeButton
 * supplies a button with a click log, and DragProbe records the drag callbacks, so the tests can
 * compare the order and number of events.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class PointerEventTests
{
    /// <summary>
    /// The middle of the default test screen, where centred elements overlap, so one point can test
    /// what is on top.
    /// </summary>
    private static readonly Vector2 Centre = new(540f, 960f);

    public enum Blocker
    {
        None,
        GroupNotBlocking,
        NotARaycastTarget,
        Inactive,
        MaskedOut,
    }

    /// <summary>
    /// Front lies over Back at the tested point. The holder between them has no graphic, so it is
    /// not a hit itself, and each blocker must let the ray through to Back.
    /// </summary>
    [Theory]
    [InlineData(Blocker.None, "Front")]
    [InlineData(Blocker.GroupNotBlocking, "Back")]
    [InlineData(Blocker.NotARaycastTarget, "Back")]
    [InlineData(Blocker.Inactive, "Back")]
    [InlineData(Blocker.MaskedOut, "Back")]
    public void TheTopmostGraphicThatCatchesPointersIsHit(Blocker blocker, string expected)
    {
        using var world = new TestWorld();
        var ui = new UiRig(world);
        ui.Image("Back", null, new Vector2(400f, 400f));
        var holder = ui.Rect("Holder", null, new Vector2(400f, 400f));
        var front = ui.Image("Front", holder.Transform, new Vector2(200f, 200f));
        switch (blocker)
        {
            case Blocker.GroupNotBlocking:
                holder.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                break;
            case Blocker.NotARaycastTarget:
                front.RaycastTarget = false;
                break;
            case Blocker.Inactive:
                front.SceneObject.SetActive(false);
                break;
            case Blocker.MaskedOut:
                // The holder shrinks to 10 x 10 and moves 300 to the right, while Front moves 300
                // back. Front therefore still covers the centre, but the mask spans only x 835 to
                // 845, so clipping alone can rule it out.
                holder.SizeDelta = new Vector2(10f, 10f);
                holder.AnchoredPosition = new Vector2(300f, 0f);
                holder.SceneObject.AddComponent<RectMask>();
                front.RectTransform.AnchoredPosition = new Vector2(-300f, 0f);
                break;
        }

        Assert.Equal(expected, UiSystem.Current.Raycast(Centre)?.Name);
    }

    [Fact]
    public void LaterSiblingsAndHigherSortingCanvasesAreOnTop()
    {
        using var world = new TestWorld();
        var ui = new UiRig(world);
        ui.Image("First", null, new Vector2(400f, 400f));
        var second = ui.Image("Second", null, new Vector2(400f, 400f));
        Assert.Equal("Second", UiSystem.Current.Raycast(Centre)?.Name);

        // Moving Second to the front of the sibling list puts it at the bottom of the draw order,
        // which leaves First on top.
        second.Transform.SetAsFirstSibling();
        Assert.Equal("First", UiSystem.Current.Raycast(Centre)?.Name);

        // The overlay canvas is created later but keeps its default order at first, so First still
        // wins against it with 5. Only raising the overlay to 6 puts its image on top.
        ui.Canvas.SortingOrder = 5;
        var overlay = new UiRig(world);
        ui.Image("Overlay", overlay.Canvas.Transform, new Vector2(400f, 400f));
        Assert.Equal("First", UiSystem.Current.Raycast(Centre)?.Name);
        overlay.Canvas.SortingOrder = 6;
        Assert.Equal("Overlay", UiSystem.Current.Raycast(Centre)?.Name);
    }

    [Fact]
    public void AButtonClicksOnceWhenPressedAndReleasedOverIt()
    {
        using var world = new TestWorld();
        var ui = new UiRig(world);
        var button = MakeButton(ui, out var clicks);

        world.Input.PointerDown(Centre);
        world.Step();
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedColor, button.TargetGraphic!.Tint);
        world.Input.PointerUp();
        // The extra steps after the release would expose a click that is raised again in a later
        // frame.
        world.Step(3);

        Assert.Single(clicks);
        Assert.False(button.IsPressed);
        Assert.Equal(button.NormalColor, button.TargetGraphic.Tint);
    }

    public enum Spoiler
    {
        ReleasedElsewhere,
        NotInteractable,
        GroupNotInteractable,
        DraggedAway,
    }

    [Theory]
    [InlineData(Spoiler.ReleasedElsewhere)]
    [InlineData(Spoiler.NotInteractable)]
    [InlineData(Spoiler.GroupNotInteractable)]
    [InlineData(Spoiler.DraggedAway)]
    public void AButtonDoesNotClick(Spoiler spoiler)
    {
        using var world = new TestWorld();
        var ui = new UiRig(world);
        var button = MakeButton(ui, out var clicks);
        // The probe sits on the button itself, so the same press can turn into either a click or a
        // drag.
        var drag = button.SceneObject.AddComponent<DragProbe>();
        var release = Centre;
        switch (spoiler)
        {
            case Spoiler.ReleasedElsewhere:
                release = new Vector2(100f, 100f);
                break;
            case Spoiler.NotInteractable:
                button.Interactable = false;
                break;
            case Spoiler.GroupNotInteractable:
                // The group goes on the holder, not on the button, so the case shows that a
                // parent's setting reaches its children.
                button.Transform.Parent!.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
                break;
        }

        world.Input.PointerDown(Centre);
        world.Step();
        if (spoiler == Spoiler.DraggedAway)
        {
            // The pointer leaves by 30 pixels and comes back, so the release is over the button
            // again. The click must be lost because a drag began, not because of where the pointer
            // ended.
            world.Input.MovePointer(Centre + new Vector2(30f, 0f));
            world.Step();
            world.Input.MovePointer(Centre);
            world.Step();
        }
        world.Input.MovePointer(release);
        world.Input.PointerUp();
        world.Step(2);

        Assert.Empty(clicks);
        // The first move gives both "begin" and "drag", the way back gives the second "drag", and
        // the release gives "end".
        if (spoiler == Spoiler.DraggedAway)
            Assert.Equal(["begin", "drag", "drag", "end"], drag.Events);
    }

    [Fact]
    public void ADragReportsItsMovementInScreenPixels()
    {
        using var world = new TestWorld();
        var ui = new UiRig(world);
        var probe = ui.Image("Pad", null, new Vector2(400f, 400f)).SceneObject.AddComponent<DragProbe>();

        world.Input.PointerDown(Centre);
        world.Step();
        // Four pixels are too few to start a drag, so the probe must stay empty here.
        world.Input.MovePointer(Centre + new Vector2(4f, 0f));
        world.Step();
        Assert.Empty(probe.Events);
        world.Input.MovePointer(Centre + new Vector2(12f, -5f));
        world.Step();
        world.Input.PointerUp();
        world.Step();

        Assert.Equal(["begin", "drag", "end"], probe.Events);
        // The delta counts from the previous pointer position, not from the press: (12, -5) minus
        // (4, 0) is (8, -5).
        Assert.Equal(new Vector2(8f, -5f), probe.LastDelta);
    }

    private static Button MakeButton(UiRig ui, out List<int> clicks)
    {
        var holder = ui.Rect("Holder", null, new Vector2(600f, 600f));
        var image = ui.Image("Button", holder.Transform, new Vector2(300f, 120f));
        var button = image.SceneObject.AddComponent<Button>();
        // A lambda cannot capture an out parameter, so the listener writes to a local list. The
        // caller receives that same list and sees clicks added after this method returns.
        var log = new List<int>();
        button.OnClick.AddListener(() => log.Add(1));
        clicks = log;
        // One step lets the new objects settle before a test sends input to them.
        ui.World.Step();
        return button;
    }

    private sealed class DragProbe : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Events { get; } = [];

        /// <summary>
        /// Overwritten by each drag callback, so it holds the latest movement and not a sum.
        /// </summary>
        public Vector2 LastDelta { get; private set; }

        public void OnBeginDrag(PointerEventData eventData) => Events.Add("begin");

        public void OnDrag(PointerEventData eventData)
        {
            Events.Add("drag");
            LastDelta = eventData.Delta;
        }

        public void OnEndDrag(PointerEventData eventData) => Events.Add("end");
    }
}
