/*
 * Builds one row under a given parent, with the caption held to the left edge and the box to the
 * right. The box carries the Button and a CheckBox, which is handed that button and the two state
 * images. Both states fill the same box and neither is hidden here, so showing one at a time is up
 * to CheckBox.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Content.Windows;

/// <summary>A labelled switch row: a translated caption and a round box, green with a tick when on, grey with a cross when off.</summary>
public static class CheckBoxTemplate
{
    private const float WIDTH = 640f;
    private const float HEIGHT = 120f;
    private const float BOX = 110f;

    public static CheckBox Build(RectTransform parent, string name, string term, float y)
    {
        var row = parent.Child(name).Anchor(0.5f, 0.5f).At(0f, y).Size(WIDTH, HEIGHT);
        // The caption gets 640 - 110 - 60 = 470 units, which keeps long translations clear of the
        // box.
        row.Child("Caption").Anchor(0f, 0.5f).At(20f, 0f).Size(WIDTH - BOX - 60f, HEIGHT).AddTerm(term, 52f, TextAnchor.MiddleLeft);
        var box = row.Child("Box").Anchor(1f, 0.5f).At(-10f, 0f).Size(BOX, BOX);
        var button = box.SceneObject.AddComponent<Button>();
        button.PressScale = 0.9f;
        var active = State(box, "Active", WindowArt.Green, WindowIcons.Check.Value);
        var inactive = State(box, "Inactive", WindowArt.Off, WindowIcons.Cross.Value);
        var checkBox = box.SceneObject.AddComponent<CheckBox>();
        checkBox.Setup(button, active, inactive);
        return checkBox;
    }

    private static Image State(RectTransform box, string name, Vector4 color, Sprite icon)
    {
        var rect = box.Child(name).Stretch();
        // A radius of 55, half the box's side, turns the square into a disc.
        var image = rect.AddImage(color, BOX / 2f);
        rect.AddIcon(icon, BOX * 0.6f, 0f, 0f);
        return image;
    }
}
