using System.Globalization;

namespace Stardrift.Platform.Tests.Storage;

/// <summary>Runs the current thread under another culture until disposed.</summary>
internal sealed class CultureScope : IDisposable
{
    private readonly CultureInfo saved = CultureInfo.CurrentCulture;

    public CultureScope(string name) => CultureInfo.CurrentCulture = new CultureInfo(name);

    public void Dispose() => CultureInfo.CurrentCulture = saved;
}
