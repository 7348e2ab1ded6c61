/*
 * Wires a check box to a real button and two images, then checks that state, images and button
 * agree after a press or a direct change. The box hears presses through the button's click event
 * and reports flips through its own.
 */
using Engine.Core;
using Engine.Testing;
using Engine.UI;

namespace Game.Tests.Windows;

public sealed class CheckBoxTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly Button _button;
    private readonly Image _active;
    private readonly Image _inactive;
    private readonly CheckBox _box;

    public CheckBoxTests()
    {
        var root = new SceneObject("Box");
        root.AddComponent<RectTransform>();
        _button = root.AddComponent<Button>();
        _active = new SceneObject("Active", root.Transform).AddComponent<Image>();
        _inactive = new SceneObject("Inactive", root.Transform).AddComponent<Image>();
        // Inactive while the box is added, so that Setup supplies the button and images before the
        // box becomes active.
        root.SetActive(false);
        _box = root.AddComponent<CheckBox>();
        _box.Setup(_button, _active, _inactive);
        root.SetActive(true);
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(true, true, false, new[] { false })]
    [InlineData(false, true, true, new[] { true })]
    [InlineData(true, false, true, new bool[0])]
    public void A_press_flips_an_interactable_box_and_reports_the_new_state(bool start, bool interactable, bool expected, bool[] reported)
    {
        // The start state is set before subscribing, so only the press can add to the heard list.
        _box.SetState(start);
        _box.SetInteractable(interactable);
        var heard = new List<bool>();
        _box.OnChangeState += heard.Add;

        // Raises the click event itself. In the last row the box is not interactable, so it must
        // keep its state and report nothing.
        _button.OnClick.Invoke();

        Assert.Equal(expected, _box.IsChecked);
        Assert.Equal(reported, heard);
        AssertShows(expected, interactable);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void The_shown_image_and_the_button_follow_the_state(bool isChecked, bool interactable)
    {
        _box.SetInteractable(interactable);
        _box.SetState(isChecked);

        AssertShows(isChecked, interactable);
    }

    /// <summary>
    /// Exactly one image may be active, and the button's target graphic must be that same image, so
    /// the button never points at the hidden one.
    /// </summary>
    private void AssertShows(bool isChecked, bool interactable)
    {
        Assert.Equal(isChecked, _active.SceneObject.ActiveSelf);
        Assert.Equal(!isChecked, _inactive.SceneObject.ActiveSelf);
        Assert.Same(isChecked ? _active : _inactive, _button.TargetGraphic);
        Assert.Equal(interactable, _button.Interactable);
    }
}
