namespace Stardrift.Platform.Storage;

/// <summary>
/// The engine's persistent key-value store of ints, floats and strings. Keys are case-sensitive; a key holds one
/// value of one kind, and setting it with another kind replaces it. Reading a key of another kind returns the
/// default (no conversions: GetFloat of an int key is the default, as is GetString of a float key).
/// Used from the main thread only. Changes are written at the end of the frame in which they were made.
/// </summary>
public interface ISettingsStore
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    void DeleteKey(string key);

    /// <summary>Writes every change now; when it returns, the values are durable on disk.</summary>
    void Save();

    /// <summary>Called by the engine once at the end of every frame: the frame's changes, if any, go out in one write.</summary>
    void EndOfFrame();

    /// <summary>Called on quit: writes what is pending and waits for the last write to finish.</summary>
    void Shutdown();
}
