/*
 * Checks that a sprite's painter runs only once when its pixels are read straight after a
 * background paint is requested, and that a later request returns an already completed task.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class SpritePaintTests
{
    [Fact]
    public async Task A_sprite_painted_in_the_background_is_painted_once_and_read_as_painted()
    {
        var paints = 0;
        var sprite = new Sprite("dot", 2, 1, pixels =>
        {
            Interlocked.Increment(ref paints);
            pixels.Fill(200);
        });

        var background = sprite.PaintInBackground();
        var read = sprite.Pixels.ToArray();
        await background;

        // 2 x 1 pixels at 4 bytes each give 8 bytes.
        Assert.Equal(Enumerable.Repeat((byte)200, 8), read);
        Assert.Equal(1, paints);
        Assert.True(sprite.PaintInBackground().IsCompletedSuccessfully);
        Assert.Equal(1, paints);
    }
}
