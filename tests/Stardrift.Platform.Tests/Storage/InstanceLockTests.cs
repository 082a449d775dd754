using Stardrift.Platform.App;
using Stardrift.Testing;

namespace Stardrift.Platform.Tests.Storage;

public class InstanceLockTests
{
    [Fact]
    public void ASecondInstanceIsRefusedUntilTheFirstLetsGo()
    {
        using var folder = new TempFolder();
        var first = InstanceLock.TryAcquire(folder.File("app.lock"));
        Assert.NotNull(first);
        Assert.Null(InstanceLock.TryAcquire(folder.File("app.lock")));
        using (var other = StressChild.Start("hold-lock", folder.File("app.lock")))
            Assert.Equal("refused", other.NextLine());

        first.Dispose();
        using var again = InstanceLock.TryAcquire(folder.File("app.lock"));
        Assert.NotNull(again);
    }

    [Fact]
    public void AKilledHolderDoesNotBlockTheNextStart()
    {
        using var folder = new TempFolder();
        using (var holder = StressChild.Start("hold-lock", folder.File("app.lock")))
        {
            Assert.Equal("locked", holder.NextLine());
            Assert.Null(InstanceLock.TryAcquire(folder.File("app.lock")));
            holder.Kill();
        }

        using var next = InstanceLock.TryAcquire(folder.File("app.lock"));
        Assert.NotNull(next);
    }

    [Fact]
    public void AMissingFolderIsAnErrorNotAnotherInstance()
    {
        using var folder = new TempFolder();
        Assert.Throws<DirectoryNotFoundException>(() => InstanceLock.TryAcquire(Path.Combine(folder.File("missing"), "app.lock")));
    }
}
