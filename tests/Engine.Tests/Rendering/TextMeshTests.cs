/*
 * Checks that TextMesh bounds are placed by the anchor and, for a billboard, also cover the text
 * when it turns around that anchor.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Testing;
using Engine.Tests.Mathematics;
using Engine.UI;

namespace Engine.Tests.Rendering;

public sealed class TextMeshTests
{
    /// <summary>
    /// Two lines, the longer with four characters, give a block of 2 by 2.4 at character size 1:
    /// 0.5 per character and 1.2 per line. UpperLeft hangs it right and down from the origin, and
    /// LowerRight puts it left and up.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, -2.4f, 2f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, -1f, -1.2f, 1f, 1.2f)]
    [InlineData(TextAnchor.LowerRight, -2f, 0f, 0f, 2.4f)]
    public void BoundsPlaceTheEstimatedBlockByItsAnchor(TextAnchor anchor, float minX, float minY, float maxX, float maxY)
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var text = world.Create<TextMesh>("band");
        text.Transform.Position = new Vector3(0f, 0f, 5f);
        text.Text = "ab\nWIDE";
        text.CharacterSize = 1f;
        text.Anchor = anchor;

        var bounds = text.WorldBounds;

        AssertMath.Near(new Vector3(minX, minY, 5f), bounds.Min);
        AssertMath.Near(new Vector3(maxX, maxY, 5f), bounds.Max);
    }

    [Fact]
    public void BillboardBoundsHoldTheTextWhicheverWayItTurns()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var text = world.Create<TextMesh>("band");
        text.Text = "WIDE";
        text.Anchor = TextAnchor.MiddleLeft;
        text.Billboard = true;

        var bounds = text.WorldBounds;

        // Unturned, left-anchored text reaches only towards positive X, so both points are inside
        // only if the bounds allow for turning.
        Assert.True(bounds.Contains(new Vector3(0f, 0f, -1.9f)) && bounds.Contains(new Vector3(-1.9f, 0f, 0f)), $"{bounds}");
    }
}
