/*
 * Checks that outline styles are set and removed by layer name but looked up by layer index, and
 * that setting one for an unknown name throws.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public sealed class OutlineSettingsTests
{
    [Fact]
    public void NamedLayersCarryTheirOutlineUntilRemoved()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var outlines = OutlineSettings.For(world.Context);
        var water = Layers.NameToLayer("Water");

        outlines.Set("Water", new OutlineStyle(new Vector4(1f, 0f, 0f, 1f), 3f));

        Assert.True(outlines.TryGet(water, out var style));
        Assert.Equal(3f, style.Width);
        Assert.False(outlines.TryGet(Layers.Default, out _));
        // An index equal to the count lies just past the last layer, and the lookup must answer
        // false for it instead of throwing.
        Assert.False(outlines.TryGet(Layers.Count, out _));
        outlines.Remove("Water");
        Assert.False(outlines.TryGet(water, out _));
    }

    [Fact]
    public void AnUnknownLayerNameIsAnError()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);

        Assert.Throws<ArgumentException>(() => OutlineSettings.Current.Set("Nowhere", new OutlineStyle(Vector4.One, 1f)));
    }
}
