using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;

namespace Stardrift.Services;

/// <summary>A label whose text is the translation of <see cref="LocalizationKey"/>, refreshed when the language
/// changes. Code that writes a label (a level number, an item's name) hands it the key and the arguments with
/// <see cref="Show"/>, so the label follows a language switch like a fixed one.</summary>
public sealed class LocalizedText : Component
{
    public string LocalizationKey = "";

    object?[]? arguments;
    bool listening;

    /// <summary>The label's <see cref="LocalizedText"/>, added when it has none.</summary>
    public static LocalizedText On(Text label) =>
        label.GetComponent<LocalizedText>() ?? label.GameObject.AddComponent<LocalizedText>();

    /// <summary>Shows the translation of <paramref name="key"/>, used as a composite format with
    /// <paramref name="args"/> when there are any (a <see cref="LocalizedArgument"/> is translated too), now and after
    /// every language change.</summary>
    public void Show(string key, params object?[] args)
    {
        LocalizationKey = key;
        arguments = args.Length > 0 ? args : null;
        Listen();
        Refresh();
    }

    protected override void Start()
    {
        Refresh();
        Listen();
    }

    protected override void OnDestroy()
    {
        if (listening) LocalizationManager.LocalizationChanged -= Refresh;
        listening = false;
    }

    void Listen()
    {
        if (listening) return;
        listening = true;
        LocalizationManager.LocalizationChanged += Refresh;
    }

    void Refresh()
    {
        if (GetComponent<Text>() is not { } label) return;
        if (arguments is null)
        {
            label.Value = LocalizationManager.Localize(LocalizationKey);
            return;
        }
        var args = new object?[arguments.Length];
        for (int i = 0; i < args.Length; i++)
            args[i] = arguments[i] is LocalizedArgument nested ? LocalizationManager.Localize(nested.Key) : arguments[i];
        label.Value = LocalizationManager.Localize(LocalizationKey, args);
    }
}

/// <summary>An argument of a <see cref="LocalizedText"/> that is itself a key: shown translated.</summary>
public readonly record struct LocalizedArgument(string Key);
