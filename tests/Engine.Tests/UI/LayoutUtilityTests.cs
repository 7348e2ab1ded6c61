/*
 * Checks which minimum, preferred and flexible widths LayoutUtility reports when a text and a
 * layout element sit on the same object. The theory builds the object, sets the element's widths
 * and reads all three back; a -1 leaves that width to the text, or to 0 when there is none.
 */
using System.Numerics;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class LayoutUtilityTests
{
    // The text "abcde" at size 40 asks for min 0, preferred 100 and no flexible width.
    [Theory]
    [InlineData(true, false, -1f, -1f, -1f, 0f, 100f, 0f)]
    [InlineData(true, true, -1f, -1f, -1f, 0f, 100f, 0f)]
    [InlineData(true, true, -1f, 30f, -1f, 0f, 30f, 0f)]
    [InlineData(true, true, 150f, -1f, -1f, 150f, 150f, 0f)]
    [InlineData(true, true, 10f, -1f, 2f, 10f, 100f, 2f)]
    [InlineData(false, true, -1f, -1f, -1f, 0f, 0f, 0f)]
    [InlineData(false, true, 5f, 7f, 3f, 5f, 7f, 3f)]
    public void LayoutElementOverridesWhatItSets(bool hasText, bool elementEnabled, float min, float preferred, float flexible, float expectedMin, float expectedPreferred, float expectedFlexible)
    {
        using var world = new TestWorld();
        var ui = new UiRig(world);
        var rect = ui.Rect("Item", null, new Vector2(300f, 100f));
        if (hasText)
        {
            var text = rect.SceneObject.AddComponent<Text>();
            text.Content = "abcde";
            text.FontSize = 40f;
        }
        var element = rect.SceneObject.AddComponent<LayoutElement>();
        element.MinWidth = min;
        element.PreferredWidth = preferred;
        element.FlexibleWidth = flexible;
        element.Enabled = elementEnabled;
        // A disabled element gets a 30 that would win if it counted, so the expected 100 shows
        // that the text alone decides.
        if (!elementEnabled)
            element.PreferredWidth = 30f;

        Assert.Equal(expectedMin, LayoutUtility.GetMinSize(rect, RectAxis.Horizontal));
        // A minimum also lifts the preferred width: with a minimum of 150, the text's 100 comes
        // out as 150.
        Assert.Equal(expectedPreferred, LayoutUtility.GetPreferredSize(rect, RectAxis.Horizontal));
        Assert.Equal(expectedFlexible, LayoutUtility.GetFlexibleSize(rect, RectAxis.Horizontal));
    }
}
