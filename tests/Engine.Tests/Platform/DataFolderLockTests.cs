/*
 * Checks that a data folder lock has one holder at a time: a second TryTake returns null until the
 * first lock has been disposed.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class DataFolderLockTests
{
    [Fact]
    public void OnlyOneHolderAtATimeAndTheLockIsFreeOnceReleased()
    {
        using var temp = new TempFolder();
        var folder = temp.File("data");

        var first = DataFolderLock.TryTake(folder);
        Assert.NotNull(first);
        Assert.Null(DataFolderLock.TryTake(folder));

        first.Dispose();
        using var second = DataFolderLock.TryTake(folder);
        Assert.NotNull(second);
    }
}
