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

    // Only a lock held by another process means another instance: a lock file that cannot be opened at all (a full
    // disk, a read-only folder) used to be reported as "already running" and kept the game from starting.
    [Theory]
    [InlineData("missing folder")]
    [InlineData("folder in its place")]
    [InlineData("symlink loop")] // a plain IOException with its own code, as a full disk or a read-only disk gives
    public void ALockFileThatCannotBeOpenedIsAnErrorNotAnotherInstance(string trouble)
    {
        using var folder = new TempFolder();
        string path = folder.File("app.lock");
        switch (trouble)
        {
            case "missing folder": path = Path.Combine(folder.File("missing"), "app.lock"); break;
            case "folder in its place": Directory.CreateDirectory(path); break;
            case "symlink loop": File.CreateSymbolicLink(path, path); break;
        }

        var e = Record.Exception(() => InstanceLock.TryAcquire(path)?.Dispose());

        Assert.True(e is IOException or UnauthorizedAccessException, $"{trouble}: {e?.GetType().Name ?? "no exception"}");
    }
}
