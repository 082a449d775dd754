using Stardrift.Platform.Storage;

namespace Stardrift.StoreStress;

/// <summary>
/// The values of save number n: everything follows from the counter, so a reader can tell whether a loaded
/// store is one whole save or a mix of two.
/// </summary>
public static class StressValues
{
    public const string CounterKey = "counter";
    private const int KeyCycle = 300;

    public static void Write(ISettingsStore store, int n)
    {
        store.SetInt(CounterKey, n);
        store.SetFloat("ratio", n / 7f);
        store.SetString("payload", Payload(n));
        store.SetInt("k" + (n % KeyCycle), n);
    }

    /// <summary>Null when the store is one whole save; otherwise what is wrong with it.</summary>
    public static string? Check(ISettingsStore store)
    {
        int n = store.GetInt(CounterKey, -1);
        if (n < 1)
            return $"no counter ({n})";
        if (BitConverter.SingleToInt32Bits(store.GetFloat("ratio")) != BitConverter.SingleToInt32Bits(n / 7f))
            return $"ratio {store.GetFloat("ratio")} does not belong to save {n}";
        if (store.GetString("payload") != Payload(n))
            return $"payload of length {store.GetString("payload").Length} does not belong to save {n}";
        for (int m = Math.Max(1, n - KeyCycle + 1); m <= n; m++)
        {
            if (store.GetInt("k" + (m % KeyCycle), -1) != m)
                return $"key k{m % KeyCycle} does not belong to save {n}";
        }
        return null;
    }

    private static string Payload(int n) => new((char)('a' + n % 26), n % 5000);
}
