/*
 * Looks up by reflection which of three per-frame methods a component type overrides, and caches
 * the answer per type so that the reflection cost is not paid for each instance.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Stardrift.Platform.Objects;

namespace Stardrift.Platform.Hosting;

/// <summary>Which per-frame callbacks a component type overrides, so the engine only calls those.</summary>
internal sealed class ComponentTypeInfo
{
    static readonly ConcurrentDictionary<Type, ComponentTypeInfo> cache = new();

    public bool HasUpdate { get; private init; }
    public bool HasFixedUpdate { get; private init; }
    public bool HasLateUpdate { get; private init; }

    public static ComponentTypeInfo For(Type type) => cache.GetOrAdd(type, static t => new ComponentTypeInfo
    {
        HasUpdate = Overrides(t, "Update"),
        HasFixedUpdate = Overrides(t, "FixedUpdate"),
        HasLateUpdate = Overrides(t, "LateUpdate"),
    });

    static bool Overrides(Type type, string method)
    {
        // Finds the most derived parameterless method, so an override inherited from an
        // intermediate class counts. A method that merely hides Component's with "new" is its own
        // base definition and does not.
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return info is not null && info.GetBaseDefinition().DeclaringType == typeof(Component) && info.DeclaringType != typeof(Component);
    }
}
