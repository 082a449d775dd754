using Stardrift.Platform.App;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;

namespace Stardrift.Platform.Resources;

/// <summary>Loads resources by path from the assets folder at run time, each file once per type: text (.txt), images
/// and sprites (.png), templates (GameObject, .json) and typed JSON data (any record class, .json). Other facilities
/// add their types with <see cref="RegisterLoader{T}"/> (audio clips, fonts).</summary>
public sealed partial class ResourceLoader
{
    readonly Dictionary<Type, Entry> loaders = new();
    readonly Dictionary<(Type, string), object> cache = new();
    readonly HashSet<(Type, string)> loading = new();
    readonly Dictionary<Type, object> standIns = new() { [typeof(Sprite)] = Sprite.Placeholder };
    readonly Dictionary<(Type, string), ResourceException> reported = new();

    public ResourceLoader(string assetsRoot, TypeRegistry? types = null)
    {
        Root = ResourcePath.RealPath(Path.GetFullPath(assetsRoot));
        Types = types ?? new TypeRegistry();
        RegisterLoader([".txt"], TextAsset.Load);
        RegisterLoader([".png"], ImageLoader.LoadImage);
        RegisterLoader([".png"], ImageLoader.LoadSprite);
        RegisterLoader([".json"], TemplateReader.Load);
    }

    /// <summary>The assets folder, absolute.</summary>
    public string Root { get; }
    public TypeRegistry Types { get; }
    /// <summary>Where <see cref="LoadOrReport{T}"/> and stand-ins write the faults they forgive; none when null.</summary>
    public ILog? Log { get; set; }
    /// <summary>A sprite that a template or data file names but that cannot be loaded becomes the placeholder (the
    /// fault goes to <see cref="Log"/>) instead of failing the file that names it. Off by default: tools and tests
    /// want the failure.</summary>
    public bool UsesStandIns { get; set; }

    /// <summary>Loads <typeparamref name="T"/> from the first of <paramref name="extensions"/> found for a path.
    /// A later registration for the same type replaces the earlier one.</summary>
    public void RegisterLoader<T>(string[] extensions, Func<ResourceContext, T> load) where T : class
    {
        AwaitPreload();
        var exts = new string[extensions.Length];
        for (int i = 0; i < exts.Length; i++)
            exts[i] = extensions[i].StartsWith('.') ? extensions[i].ToLowerInvariant() : "." + extensions[i].ToLowerInvariant();
        loaders[typeof(T)] = new Entry(exts, load, typeof(T));
        foreach (var key in cache.Keys.ToArray())
            if (key.Item1 == typeof(T)) cache.Remove(key);
    }

    /// <summary>The resource at <paramref name="path"/>; a missing file or broken content throws <see cref="ResourceException"/>.</summary>
    public T Load<T>(string path) where T : class => (T)Load(typeof(T), path);

    /// <summary>Null when no file exists for <paramref name="path"/>; broken content still throws.</summary>
    public T? TryLoad<T>(string path) where T : class => (T?)TryLoad(typeof(T), path);

    /// <summary>The resource at <paramref name="path"/>, or, when it is missing or broken, its type's stand-in (a
    /// placeholder sprite) or null; the fault goes to <see cref="Log"/> once per path, so a picture used on many
    /// screens is reported once.</summary>
    public T? LoadOrReport<T>(string path) where T : class
    {
        AwaitPreload();
        var key = (typeof(T), path);
        if (reported.ContainsKey(key)) return (T?)StandIn(typeof(T));
        try { return Load<T>(path); }
        catch (ResourceException e)
        {
            var outcome = StandIn(typeof(T)) is null ? "it is left out" : "a placeholder is drawn";
            reported[key] = e;
            Log?.Error(e.WithOutcome(outcome).Message);
            return (T?)StandIn(typeof(T));
        }
    }

    /// <summary>A forgiving read of a JSON data file: a field that cannot be read keeps its default, a list element
    /// that cannot be read is left out (a template's or clip's place is left empty, a sprite becomes the
    /// placeholder), an unknown field is ignored; every fault goes to <paramref name="report"/> with its line and
    /// field. Null when the file is missing or unreadable as a whole (said in the report too). Not cached: each
    /// call reads the file again; what it refers to comes from the cache as usual.</summary>
    public T? LoadForgiving<T>(string path, out ReadReport report) where T : class
    {
        AwaitPreload();
        if (!RecordReader.IsRecordType(typeof(T)) || typeof(T).IsValueType)
            throw new ArgumentException($"{typeof(T).Name} is not a record read from JSON", nameof(T));
        report = new ReadReport(path.EndsWith(".json", StringComparison.OrdinalIgnoreCase) ? path : path + ".json");
        try
        {
            var normalized = ResourcePath.Normalize(path);
            if (normalized.EndsWith(".json", StringComparison.OrdinalIgnoreCase)) normalized = normalized[..^5];
            report = new ReadReport(normalized + ".json");
            var file = ResourcePath.ToFile(Root, normalized, ".json");
            if (!File.Exists(file)) throw new ResourceException(report.File, $"no resource \"{normalized}\" (looked for {report.File})");
            return (T?)ConfigAssetReader.Load(new ResourceContext(this, normalized, ".json", file), typeof(T), report);
        }
        catch (ResourceException e)
        {
            report.Unreadable = true;
            report.Add(e);
            return null;
        }
    }

    /// <summary>What stands in for a <paramref name="type"/> that cannot be loaded in a forgiving read; null for none.</summary>
    public object? StandIn(Type type)
    {
        AwaitPreload();
        return standIns.GetValueOrDefault(type);
    }

    public object Load(Type type, string path)
    {
        AwaitPreload();
        var entry = EntryFor(type, path);
        var normalized = Trim(ResourcePath.Normalize(path), entry);
        return TryLoad(type, normalized, entry) ?? throw new ResourceException(normalized + entry.Extensions[0],
            $"no resource \"{normalized}\" (looked for {string.Join(", ", Array.ConvertAll(entry.Extensions, e => normalized + e))})");
    }

    public object? TryLoad(Type type, string path)
    {
        AwaitPreload();
        var entry = EntryFor(type, path);
        return TryLoad(type, Trim(ResourcePath.Normalize(path), entry), entry);
    }

    /// <summary>Whether a path can name a <paramref name="type"/>: a registered type, a template, a component of a
    /// template, or a class read from JSON.</summary>
    public bool CanLoad(Type type)
    {
        AwaitPreload();
        return FindEntry(type) is not null;
    }

    internal bool HasCustomLoader(Type type) => loaders.ContainsKey(type);

    object? TryLoad(Type type, string path, Entry entry)
    {
        var key = (entry.CacheType, path);
        if (cache.TryGetValue(key, out var cached)) return Checked(cached, type, path + entry.Extensions[0]);

        foreach (var extension in entry.Extensions)
        {
            var file = ResourcePath.ToFile(Root, path, extension);
            if (!File.Exists(file)) continue;
            var context = new ResourceContext(this, path, extension, file);
            if (!loading.Add(key)) throw context.Error($"\"{path}\" refers back to itself");
            try
            {
                var loaded = entry.Load(context) ?? throw context.Error($"its loader returned nothing");
                cache[key] = loaded;
                return Checked(loaded, type, context.FileName);
            }
            catch (Exception e) when (e is not ResourceException)
            {
                throw context.Error($"{e.GetType().Name}: {e.Message}", e);
            }
            finally { loading.Remove(key); }
        }
        return null;
    }

    static object Checked(object loaded, Type type, string file) => type.IsInstanceOfType(loaded)
        ? loaded
        : throw new ResourceException(file, $"it holds a {loaded.GetType().Name}, not a {type.Name}");

    Entry EntryFor(Type type, string path) =>
        FindEntry(type) ?? throw new ResourceException(path, $"no loader knows {type.Name} resources");

    Entry? FindEntry(Type type)
    {
        if (loaders.TryGetValue(type, out var entry)) return entry;
        if (typeof(Component).IsAssignableFrom(type)) return new Entry([".json"], c => ComponentOf(c, type), type);
        if (RecordReader.IsRecordType(type) && !type.IsValueType)
            return new Entry([".json"], c => ConfigAssetReader.Load(c, type), typeof(ConfigAsset));
        return null;
    }

    /// <summary>A component field given a template path ("Templates/Star" for a Star) gets that template's component.</summary>
    static Component ComponentOf(ResourceContext context, Type type)
    {
        var template = context.Loader.Load<GameObject>(context.Path);
        foreach (var component in template.Components)
            if (type.IsInstanceOfType(component)) return component;
        throw context.Error($"the template has no {type.Name}");
    }

    /// <summary>Forgives a path written with its extension ("Sprites/star.png").</summary>
    static string Trim(string path, Entry entry)
    {
        foreach (var extension in entry.Extensions)
            if (path.Length > extension.Length && path.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
                return path[..^extension.Length];
        return path;
    }

    /// <summary>How one type loads. Every JSON data type shares one cache slot per path, so a file read as its base
    /// class and as its own class is one object.</summary>
    sealed record Entry(string[] Extensions, Func<ResourceContext, object> Load, Type CacheType);
}
