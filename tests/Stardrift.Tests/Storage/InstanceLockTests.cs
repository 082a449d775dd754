/*
 * Checks that InstanceLock allows one holder per folder, within a process and across processes.
 * TryAcquire returns null while the folder is held and throws when it does not exist. StressChild
 * supplies the second process, which reports "locked" or "refused" on its output.
 */
using Stardrift.Platform.App;

namespace Stardrift.Tests.Storage;

public class InstanceLockTests
{
    [Fact]
    public void ASecondInstanceIsRefusedUntilTheFirstLetsGo()
    {
        using var folder = new TempFolder();
        var first = InstanceLock.TryAcquire(folder.Path);
        Assert.NotNull(first);
        Assert.Null(InstanceLock.TryAcquire(folder.Path));
        using (var other = StressChild.Start("hold-lock", folder.Path))
            Assert.Equal("refused", other.NextLine());

        first.Dispose();
        using var again = InstanceLock.TryAcquire(folder.Path);
        Assert.NotNull(again);
    }

    [Fact]
    public void AKilledHolderDoesNotBlockTheNextStart()
    {
        using var folder = new TempFolder();
        using (var holder = StressChild.Start("hold-lock", folder.Path))
        {
            Assert.Equal("locked", holder.NextLine());
            Assert.Null(InstanceLock.TryAcquire(folder.Path));
            // The child ends while it still holds the lock, so the acquire below shows that a dead
            // holder does not count.
            holder.Kill();
        }

        using var next = InstanceLock.TryAcquire(folder.Path);
        Assert.NotNull(next);
    }

    [Fact]
    public void AMissingFolderIsAnErrorNotAnotherInstance()
    {
        using var folder = new TempFolder();
        Assert.Throws<DirectoryNotFoundException>(() => InstanceLock.TryAcquire(folder.File("missing")));
    }
}
