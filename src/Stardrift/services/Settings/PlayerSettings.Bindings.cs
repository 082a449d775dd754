using Stardrift.Core;
using Stardrift.Platform.Input;
using Stardrift.Platform.Storage;

namespace Stardrift.Services;

public static partial class PlayerSettings
{
    /// <summary>Prefix of the stored bindings: "Binding_" + the action's name holds its controls as a text
    /// (<see cref="BindingText"/>). An action without one keeps its defaults.</summary>
    public const string BindingKeyPrefix = "Binding_";

    static readonly Dictionary<string, InputBinding[]> bindings = new(StringComparer.Ordinal);
    static readonly List<string> unreadableBindings = [];

    /// <summary>The actions the player has rebound, with their controls.</summary>
    public static IReadOnlyDictionary<string, InputBinding[]> Bindings => bindings;

    /// <summary>The stored keys whose bindings could not be read at the last <see cref="Load"/>: those actions keep
    /// their defaults.</summary>
    public static IReadOnlyList<string> UnreadableBindings => unreadableBindings;

    /// <summary>Stores the player's own controls of <paramref name="action"/>.</summary>
    public static void SetBindings(string action, IReadOnlyList<InputBinding> controls)
    {
        bindings[action] = [.. controls];
        store?.SetString(BindingKeyPrefix + action, BindingText.Format(controls));
        Changed?.Invoke(Setting.Bindings);
    }

    /// <summary>Forgets every action's own controls: all go back to their defaults.</summary>
    public static void ClearBindings()
    {
        foreach (var action in GameActions.Rebindable) store?.DeleteKey(BindingKeyPrefix + action);
        bindings.Clear();
        Changed?.Invoke(Setting.Bindings);
    }

    static void LoadBindings(ISettingsStore from)
    {
        bindings.Clear();
        unreadableBindings.Clear();
        foreach (var action in GameActions.Rebindable)
        {
            var key = BindingKeyPrefix + action;
            if (!from.HasKey(key)) continue;
            if (BindingText.Parse(from.GetString(key)) is { } controls) bindings[action] = controls;
            else unreadableBindings.Add(key);
        }
    }
}
