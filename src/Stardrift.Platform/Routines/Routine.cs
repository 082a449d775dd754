using System.Collections;
using Stardrift.Platform.Objects;

namespace Stardrift.Platform.Routines;

/// <summary>A running routine: an iterator owned by a component, resumed on the main thread by the engine.
/// It ends when it finishes, when stopped, or when its object is disabled or destroyed.</summary>
public sealed class Routine
{
    internal Routine(Component? owner, IEnumerator body, string name)
    {
        Owner = owner;
        Body = body;
        Name = name;
    }

    public Component? Owner { get; }
    public string Name { get; }
    internal IEnumerator Body { get; }
    internal object? Waiting;
    internal double WakeAt;
    internal long LastStepFrame;
    public bool IsRunning { get; internal set; } = true;

    // Routine bodies are compiler-made classes, one per method: each one's name is worked out once.
    static readonly Dictionary<Type, string> names = new();

    /// <summary>The name a routine gets from its iterator method ("IdleReplicasRoutine" for &lt;IdleReplicasRoutine&gt;d__5).</summary>
    internal static string NameOf(IEnumerator body)
    {
        var type = body.GetType();
        if (!names.TryGetValue(type, out var name)) names[type] = name = NameOfType(type.Name);
        return name;
    }

    static string NameOfType(string typeName)
    {
        int open = typeName.IndexOf('<'), close = typeName.IndexOf('>');
        return open >= 0 && close > open ? typeName.Substring(open + 1, close - open - 1) : typeName;
    }
}
