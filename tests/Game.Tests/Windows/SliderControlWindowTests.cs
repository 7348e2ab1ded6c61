/*
 * Opens the slider control window with a list of keys and checks its layout, the keys it reports
 * and the movement of its handle. Slider value i belongs to item i, and only the first three keys
 * get items, while every key gets a circle. Show opens the window, records its choices in _clicks
 * and waits for layout; Press and Drag then feed pointer input frame by frame. The tests compare
 * _clicks, in order, with the expected keys, and ActiveStates with the item that should be lit.
 * The tests of gliding also depend on how many frames Press uses.
 */
using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Engine.UI;

namespace Game.Tests.Windows;

public sealed class SliderControlWindowTests : IDisposable
{
    private const string CONTROL = "View/SliderControl/";

    private readonly MenuWindowsFixture _fixture = new();
    /// <summary>
    /// Keys reported by the window, in order. xUnit creates a new instance of the class for each
    /// test case, so the list starts empty.
    /// </summary>
    private readonly List<uint> _clicks = [];

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Five keys give five circles but three items; two keys give two of each.
    /// </summary>
    [Theory]
    [InlineData(new uint[] { 7, 8, 9 }, 3)]
    [InlineData(new uint[] { 4, 30, 2, 11, 5 }, 3)]
    [InlineData(new uint[] { 6, 1 }, 2)]
    public void The_first_three_keys_get_items_and_every_key_a_circle_with_the_line_and_slider_sized_to_them(uint[] keys, int items)
    {
        var window = Show(keys);

        var backgrounds = Active(window, "ItemsPanel/Background/CircleBackgrounds");
        Assert.Equal(items, Items(window).Length);
        Assert.Equal(keys.Length, backgrounds.Length);
        Assert.Equal(keys.Length, Active(window, "ItemsPanel/Background/CircleForegrounds").Length);
        Assert.False(Find(window, "ItemsPanel/Items/ItemTemplate").ActiveSelf);
        Assert.All(Items(window), static item => Assert.NotNull(item.ActiveImage!.Sprite));

        // Circles are laid out in a row, so the line and the slider follow their real places.
        var distance = Centre(backgrounds[^1]).X - Centre(backgrounds[0]).X;
        Assert.True(distance > 0f);
        Assert.Equal(distance, Rect(window, "ItemsPanel/Background/Line").Size.X, 2);
        Assert.Equal(distance + 217f, Rect(window, "Slider").Size.X, 2);
        // One unit per gap between circles: five keys give a maximum of 4, which puts value i on
        // circle i.
        Assert.Equal(keys.Length - 1, Slider(window).MaxValue);
        // The handle rides from circle to circle.
        Slider(window).Value = keys.Length - 1;
        Items(window)[0].OnPointerDown(new PointerEventData());
        _fixture.World.Step();
        Assert.Equal(Centre(backgrounds[0]).X, Centre(Rect(window, "Slider/Handle Slide Area/Handle")).X, 1);
    }

    /// <summary>
    /// An item's range starts above the half unit below it, and an exact half goes to the lower
    /// item: 0.5 chooses item 0, 0.6 and 1.5 choose item 1. The last item is reached from 1.6 to 2,
    /// but 2.3 and 3.6 lie past it and leave the starting item chosen.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 1, 0)]
    [InlineData(0.5f, 1, 0)]
    [InlineData(0.6f, 0, 1)]
    [InlineData(1.5f, 0, 1)]
    [InlineData(1.6f, 0, 2)]
    [InlineData(2f, 0, 2)]
    [InlineData(2.3f, 0, 0)]
    [InlineData(3.6f, 1, 1)]
    public void A_held_handle_chooses_the_item_whose_range_holds_the_value(float value, int start, int chosen)
    {
        uint[] keys = [20, 21, 22, 23, 24];
        var window = Show(keys);
        Press(Items(window)[start]);
        // Drops the key reported by the setup press, so that only a choice made by the slider
        // value is compared.
        _clicks.Clear();
        var handle = Find(window, "Slider/Handle Slide Area/Handle").GetComponent<SliderHandle>()!;

        // Marks the handle as held without using the pointer. While it is held the value must stay
        // where it was put, not glide to the chosen item.
        handle.HandleIsPressed = true;
        Slider(window).Value = value;
        _fixture.World.Step();

        Assert.Equal(chosen == start ? [] : [keys[chosen]], _clicks);
        Assert.Equal(ActiveStates(3, chosen), ActiveStates(window));
        Assert.Equal(value, Slider(window).Value);
    }

    [Fact]
    public void Dragging_the_handle_chooses_each_item_it_reaches_once_and_puts_its_icon_on_the_handle()
    {
        var window = Show([7, 8, 9]);
        Press(Items(window)[0]);
        var circles = Active(window, "ItemsPanel/Background/CircleBackgrounds");
        var icon = Find(window, "Slider/Handle Slide Area/Handle/BehaviourIcon").GetComponent<Image>()!;
        var input = _fixture.World.Input;

        // Item 0 is already chosen, so the handle sits on this circle and grabbing it must not
        // report key 7 a second time.
        input.PointerDown(Centre(circles[0]));
        _fixture.World.Step();
        Drag(Centre(circles[0]), Centre(circles[2]));
        // Read while the handle is over the third item, because the next drag changes the icon
        // again.
        var rushIcon = icon.Sprite;
        Drag(Centre(circles[2]), Centre(circles[1]));
        input.PointerUp();
        _fixture.World.Step();

        // 7 comes from the setup press, 8 and 9 from the drag to the right, and the last 8 from
        // the drag back.
        Assert.Equal([7u, 8u, 9u, 8u], _clicks);
        Assert.Same(Items(window)[2].ActiveImage!.Sprite, rushIcon);
        Assert.Same(Items(window)[1].ActiveImage!.Sprite, icon.Sprite);
        Assert.Equal(ActiveStates(3, 1), ActiveStates(window));
    }

    [Fact]
    public void A_released_handle_glides_to_the_chosen_item_at_most_twenty_per_second_without_choosing_on_the_way()
    {
        var window = Show([7, 8, 9]);
        var slider = Slider(window);
        Press(Items(window)[2]);
        // The first choice jumps to its value: two frames of gliding at 20 per second would not
        // cover 2 units.
        Assert.Equal(2f, slider.Value);

        // The two frames of the press already glide at full speed.
        Press(Items(window)[0]);
        // At 1/60 s a frame, each frame moves 20/60, about 0.333. The two frames of the press take
        // the value from 2 to about 1.333, and four more bring it to 0, the count expected below.
        Assert.Equal(2f - (2f * 20f * Time.DeltaTime), slider.Value, 4);
        var steps = new List<float>();
        // The limit of 30 frames ends the loop if the handle never arrives, and the count check
        // then fails.
        for (var previous = slider.Value; slider.Value > 0f && steps.Count < 30; previous = slider.Value)
        {
            _fixture.World.Step();
            steps.Add(previous - slider.Value);
        }
        _fixture.World.Step(5);

        Assert.Equal(0f, slider.Value);
        Assert.Equal(4, steps.Count);
        Assert.All(steps, static step => Assert.InRange(step, 0f, (20f * Time.DeltaTime) + 1e-4f));
        // Key 8 must be absent although the value passes 1 on its way from 2 to 0.
        Assert.Equal([9u, 7u], _clicks);
        Assert.Equal(ActiveStates(3, 0), ActiveStates(window));
    }

    [Fact]
    public void A_press_on_an_item_chooses_it_and_the_handle_shows_only_while_an_item_is_chosen()
    {
        var window = Show([7, 8, 9]);
        var handle = Find(window, "Slider/Handle Slide Area/Handle");
        _fixture.World.Step(3);
        Assert.False(handle.ActiveSelf);
        // No index equals -1, so this expects all three items to be inactive.
        Assert.Equal(ActiveStates(3, -1), ActiveStates(window));

        Press(Items(window)[1]);

        Assert.Equal([8u], _clicks);
        Assert.True(handle.ActiveSelf);
        Assert.Equal(ActiveStates(3, 1), ActiveStates(window));
        Assert.Equal(1f, Slider(window).Value);
        Assert.Same(Items(window)[1].ActiveImage!.Sprite, handle.Transform.Find("BehaviourIcon")!.SceneObject.GetComponent<Image>()!.Sprite);

        // Showing the window again clears the choice, so the handle that was visible must hide.
        Show([7, 8, 9]);
        _fixture.World.Step();
        Assert.False(handle.ActiveSelf);
    }

    [Fact]
    public void Showing_again_drops_the_old_listeners_and_passes_each_choice_on_once()
    {
        var window = Show([7, 8, 9]);
        var newer = new List<uint>();

        // Calls the window directly, because the Show helper would subscribe _clicks again and
        // hide whether the old listener was dropped.
        window.Show([3, 4]);
        window.OnButtonClick += newer.Add;
        _fixture.World.Step(2);
        Press(Items(window)[1]);

        Assert.Empty(_clicks);
        Assert.Equal([4u], newer);
        Assert.Equal(2, Items(window).Length);
    }

    private SliderControlWindow Show(uint[] keys)
    {
        var window = _fixture.Windows.ShowWindow<SliderControlWindow, IReadOnlyList<uint>>(keys)!;
        // Must follow ShowWindow, since showing drops the listeners added earlier. The waits after
        // it let the window become visible and its layout settle before positions are read.
        window.OnButtonClick += _clicks.Add;
        _fixture.World.StepUntil(() => _fixture.Windows.IsWindowVisible<SliderControlWindow>(), 200);
        _fixture.World.Step(2);
        return window;
    }

    private void Press(SliderItem item)
    {
        // Down and up get a frame each, so the window sees them separately.
        _fixture.World.Input.PointerDown(Centre(item.GetComponent<RectTransform>()!));
        _fixture.World.Step();
        _fixture.World.Input.PointerUp();
        _fixture.World.Step();
    }

    // Moves the held pointer in small steps, a frame each.
    private void Drag(Vector2 from, Vector2 to)
    {
        // Small steps take the handle through the item in between; one jump from end to end could
        // pass over it. The last step has i equal to STEPS and lands exactly on the target.
        const int STEPS = 24;
        for (var i = 1; i <= STEPS; i++)
        {
            _fixture.World.Input.MovePointer(Vector2.Lerp(from, to, i / (float)STEPS));
            _fixture.World.Step();
        }
    }

    private static SliderItem[] Items(SliderControlWindow window)
        => [.. Find(window, "ItemsPanel/Items").Transform.Children.Select(static c => c.SceneObject.GetComponent<SliderItem>()).OfType<SliderItem>().Where(static i => i.SceneObject.ActiveSelf)];

    // Which items show their active image; each shows exactly one of its two.
    private static bool[] ActiveStates(SliderControlWindow window) => [.. Items(window).Select(static item =>
    {
        var active = item.Transform.Find("ActiveItemImg")!.SceneObject.ActiveSelf;
        Assert.NotEqual(active, item.Transform.Find("InactiveItemImg")!.SceneObject.ActiveSelf);
        Assert.Equal(active, item.IsActive);
        return active;
    })];

    private static bool[] ActiveStates(int count, int active) => [.. Enumerable.Range(0, count).Select(i => i == active)];

    private static RectTransform[] Active(SliderControlWindow window, string row)
        => [.. Find(window, row).Transform.Children.Where(static c => c.SceneObject.ActiveSelf).Select(static c => c.SceneObject.GetComponent<RectTransform>()!)];

    private static Slider Slider(SliderControlWindow window) => Find(window, "Slider").GetComponent<Slider>()!;

    private static RectTransform Rect(SliderControlWindow window, string path) => Find(window, path).GetComponent<RectTransform>()!;

    private static SceneObject Find(SliderControlWindow window, string path) => window.Transform.Find(CONTROL + path)!.SceneObject;

    private static Vector2 Centre(RectTransform rect)
    {
        // Corners 0 and 2 lie diagonally opposite, so their average is the centre.
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2f;
        return new Vector2(centre.X, centre.Y);
    }
}
