using System.Reflection;

namespace Stardrift.Platform.Resources;

/// <summary>Finds the classes that data files name: component kinds in templates and the concrete kinds behind
/// abstract fields ("type": "StarsCollected"). Only assemblies registered here are searched; the platform's own is
/// registered from the start, the game registers its own at boot. A name is a class's simple name, or its full
/// name where two registered classes share a simple name.</summary>
public sealed class TypeRegistry
{
    readonly List<Assembly> assemblies = new();
    readonly Dictionary<string, List<Type>> byName = new(StringComparer.Ordinal);

    public TypeRegistry() => RegisterAssembly(typeof(TypeRegistry).Assembly);

    public IReadOnlyList<Assembly> Assemblies => assemblies;

    public void RegisterAssembly(Assembly assembly)
    {
        if (assemblies.Contains(assembly)) return;
        assemblies.Add(assembly);
        foreach (var type in LoadableTypes(assembly))
        {
            if (type.IsGenericTypeDefinition || type.Name.Contains('<') || type.IsInterface) continue;
            Add(type.Name, type);
            if (type.FullName is { } full) Add(full, type);
        }
    }

    /// <summary>The concrete class called <paramref name="name"/> that can stand where a <paramref name="baseType"/>
    /// is expected; null with the reason in <paramref name="error"/> otherwise.</summary>
    public Type? Find(string name, Type baseType, out string error)
    {
        error = "";
        Type? found = null;
        if (byName.TryGetValue(name, out var candidates))
        {
            foreach (var t in candidates)
            {
                if (!baseType.IsAssignableFrom(t) || t.IsAbstract) continue;
                if (found is not null && found != t)
                {
                    error = $"\"{name}\" could be {found.FullName} or {t.FullName}: use the full name";
                    return null;
                }
                found = t;
            }
            if (found is null)
            {
                error = $"{name} is not a kind of {baseType.Name}";
                return null;
            }
            return found;
        }
        error = $"unknown type \"{name}\" for {baseType.Name} (known: {string.Join(", ", KnownKinds(baseType))})";
        return null;
    }

    /// <summary>Simple names of the registered concrete classes that can stand for <paramref name="baseType"/>.</summary>
    public List<string> KnownKinds(Type baseType)
    {
        var names = new List<string>();
        foreach (var (key, types) in byName)
            foreach (var t in types)
                if (key == t.Name && !t.IsAbstract && baseType.IsAssignableFrom(t) && !names.Contains(key)) names.Add(key);
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    void Add(string key, Type type)
    {
        if (!byName.TryGetValue(key, out var list)) byName[key] = list = new List<Type>(1);
        if (!list.Contains(type)) list.Add(type);
    }

    static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t is not null)!; }
    }
}
