/*
 * Checks the shared buffers behind TempBuffer.Get: three arrays are handed out in rotation, and
 * Cleanup zeroes them.
 */
namespace Game.Tests.Configs;

public sealed class TempBufferTests
{
    [Fact]
    public void Three_buffers_come_round_in_turn_and_grow_in_place()
    {
        var a = TempBuffer.Get(16);
        var b = TempBuffer.Get(16);
        var c = TempBuffer.Get(16);
        // The fourth call comes back to a's slot. One byte more than a holds forces a larger array
        // there, so the next calls must give b, c and then grown.
        var grown = TempBuffer.Get(a.Length + 1);

        Assert.Equal(3, new HashSet<byte[]>([a, b, c]).Count);
        Assert.NotSame(a, grown);
        Assert.Equal(a.Length + 1, grown.Length);
        Assert.Same(b, TempBuffer.Get(b.Length));
        Assert.Same(c, TempBuffer.Get(1));
        Assert.Same(grown, TempBuffer.Get(1));
        Assert.True(TempBuffer.stats_max_buf >= grown.Length);
    }

    [Fact]
    public void Cleanup_zeroes_every_buffer()
    {
        var buffers = Enumerable.Range(0, 3).Select(_ => TempBuffer.Get(8)).ToArray();
        foreach (var buffer in buffers)
            buffer.AsSpan().Fill(0xab);

        TempBuffer.Cleanup();

        Assert.All(buffers, buffer => Assert.All(buffer, b => Assert.Equal(0, b)));
    }
}
