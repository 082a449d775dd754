using System.Collections.Concurrent;
using System.Reflection;
using Stardrift.Platform.Objects;

namespace Stardrift.Platform.Resources;

/// <summary>The fields a data file may set on a type, by exact C# name. Records (config assets and the classes
/// nested in them) expose their public instance fields; components expose their private fields too, as designers
/// tune those. Read-only fields are left out: the template copier does not carry them over.</summary>
internal sealed class FieldTable
{
    static readonly ConcurrentDictionary<Type, FieldTable> records = new();
    static readonly ConcurrentDictionary<Type, FieldTable> components = new();

    readonly Dictionary<string, FieldInfo> fields = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<FieldInfo, bool> nullable = new();
    readonly Type type;
    readonly bool isComponent;

    FieldTable(Type type, bool isComponent)
    {
        this.type = type;
        this.isComponent = isComponent;
        if (isComponent)
        {
            // Most derived first, so a field hiding a base field of the same name wins.
            for (var t = type; t is not null && t != typeof(Component) && t != typeof(Transform); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (Settable(f)) fields.TryAdd(f.Name, f);
        }
        else
        {
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
                if (Settable(f)) fields.TryAdd(f.Name, f);
        }
    }

    public static FieldTable ForRecord(Type type) => records.GetOrAdd(type, static t => new FieldTable(t, false));
    public static FieldTable ForComponent(Type type) => components.GetOrAdd(type, static t => new FieldTable(t, true));

    public bool Has(string name) => fields.ContainsKey(name);

    public FieldInfo? Find(string name) => fields.GetValueOrDefault(name);

    /// <summary>Whether data may set <paramref name="field"/> to null: value types never, reference types only where
    /// the field is declared nullable ("Sprite? Icon", not "string Title").</summary>
    public bool AllowsNull(FieldInfo field)
    {
        if (field.FieldType.IsValueType) return Nullable.GetUnderlyingType(field.FieldType) is not null;
        return nullable.GetOrAdd(field, static f => new NullabilityInfoContext().Create(f).WriteState != NullabilityState.NotNull);
    }

    /// <summary>Why <paramref name="name"/> cannot be set, with a hint when the designer nearly had it.</summary>
    public string Unknown(string name)
    {
        foreach (var key in fields.Keys)
            if (string.Equals(key, name, StringComparison.OrdinalIgnoreCase))
                return $"unknown field \"{name}\" on {type.Name} (did you mean \"{key}\"?)";
        var any = type.GetField(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        if (any is { IsInitOnly: true }) return $"field \"{name}\" on {type.Name} is read-only";
        if (any is not null && !isComponent) return $"field \"{name}\" on {type.Name} is not public";
        if (type.GetProperty(name) is not null) return $"\"{name}\" on {type.Name} is a property; only fields are set from data";
        return $"unknown field \"{name}\" on {type.Name}";
    }

    static bool Settable(FieldInfo f) =>
        !f.IsInitOnly && !f.IsLiteral && !f.Name.Contains('<') && !typeof(Delegate).IsAssignableFrom(f.FieldType);
}
