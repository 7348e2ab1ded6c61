/*
 * Queues one blocked write and two newer ones on the same OrderedSaves, then checks from the
 * recorded player ids and the returned results that the writes ran in snapshot order and the
 * newest came last.
 */
using game;

namespace Game.Tests.Persistence;

public sealed class OrderedSavesTests
{
    [Fact]
    public async Task Writes_take_turns_and_an_older_snapshot_never_lands_after_a_newer_one()
    {
        var saves = new OrderedSaves();
        var written = new List<uint>();
        using var firstStarted = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        PersistError Record(DataSave save)
        {
            lock (written)
                written.Add(save.local.player.id);
            return new PersistError(PersistCode.OK);
        }

        // The first write holds the writer while two newer snapshots queue behind it, one of them on the main thread.
        var first = saves.Queue(Snapshot(1), save =>
        {
            firstStarted.Set();
            release.Wait();
            return Record(save);
        });
        firstStarted.Wait();
        var second = saves.Queue(Snapshot(2), Record);
        var third = Task.Run(() => saves.Write(Snapshot(3), Record));
        // Gives the task above time to reach Write; the asserts allow for it arriving later.
        Thread.Sleep(50);
        release.Set();
        var results = await Task.WhenAll(first, second, third);

        Assert.Equal(3u, written[^1]);
        Assert.Equal(written.Order(), written);
        // Snapshot 2 may be skipped once 3 is waiting: written is then [1, 3] and its result null,
        // otherwise written is [1, 2, 3] and the result is set.
        Assert.Equal(written.Count == 3, results[1] is not null);
        Assert.NotNull(results[0]);
        Assert.NotNull(results[2]);
    }

    private static DataSave Snapshot(uint number)
    {
        var local = GameData.CreateInitial();
        local.player.id = number;
        return new DataSave { local = local, remote = GameData.CreateInitial() };
    }
}
