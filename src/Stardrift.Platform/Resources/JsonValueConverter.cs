using System.Collections;
using System.Globalization;
using System.Text.Json;
using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;

namespace Stardrift.Platform.Resources;

/// <summary>Turns one JSON value into a value of a field's type: booleans, numbers, strings, enums by name,
/// vectors as arrays, colours, arrays and lists, nested records, "#path" object references and resource paths.</summary>
internal static class JsonValueConverter
{
    /// <summary>
    /// The order of the cases matters. Bool is itself a primitive, so it must be tested before the
    /// numeric case, and Color must come before the general string case, or "#FF8000" would be
    /// taken for an object reference.
    /// </summary>
    public static object? Convert(JsonItem item, Type type, string path, ReadContext context)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        if (item.IsNull)
        {
            // Any reference type accepts null at this point, whatever its nullability annotation;
            // FieldTable.AllowsNull is the check that reads the annotation.
            if (!type.IsValueType || underlying is not null) return null;
            throw context.Fail(item, path, $"expected {Expected(type, context.Loader)}, found null");
        }
        // From here an int? is handled as an int. A boxed int can be assigned to either, so the
        // result needs no wrapping.
        type = underlying ?? type;

        if (type == typeof(string)) return item.Kind == JsonValueKind.String ? item.Text : throw Mismatch(item, type, path, context);
        if (type == typeof(bool))
            return item.Kind is JsonValueKind.True or JsonValueKind.False ? item.IsTrue : throw Mismatch(item, type, path, context);
        if (type.IsEnum) return EnumByName(item, type, path, context);
        // Decimal is named separately because the runtime does not count it as a primitive.
        if (type.IsPrimitive || type == typeof(decimal)) return Number(item, type, path, context);
        if (type == typeof(Vector2)) { var v = Floats(item, 2, 2, type, path, context); return new Vector2(v[0], v[1]); }
        if (type == typeof(Vector3)) { var v = Floats(item, 3, 3, type, path, context); return new Vector3(v[0], v[1], v[2]); }
        if (type == typeof(Vector4)) { var v = Floats(item, 4, 4, type, path, context); return new Vector4(v[0], v[1], v[2], v[3]); }
        if (type == typeof(Color)) return ColorValue(item, path, context);
        if (type == typeof(Physics2D.LayerMask)) return LayerMaskValue(item, path, context);
        if (type.IsArray) return ArrayOf(item, type.GetElementType()!, path, context);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return ListOf(item, type, path, context);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>)) return MapOf(item, type, path, context);

        // Strings, enums and colours have returned by now, so text here can only refer to
        // something: a leading '#' means an object, anything else a resource path.
        if (item.Kind == JsonValueKind.String)
            return item.Text!.StartsWith('#') ? ObjectReference.Resolve(item, type, path, context) : ResourceReference(item, type, path, context);
        // A type with a loader of its own is not read inline; an object written in its place falls
        // through to the mismatch below.
        if (item.Kind == JsonValueKind.Object && RecordReader.IsRecordType(type) && !context.Loader.HasCustomLoader(type))
            return RecordReader.Read(item, type, path, context);
        throw Mismatch(item, type, path, context);
    }

    /// <summary>Reads [x, y] or [x, y, z]-style arrays of <paramref name="min"/> to <paramref name="max"/> numbers.</summary>
    public static float[] Floats(JsonItem item, int min, int max, Type type, string path, ReadContext context)
    {
        if (item.Kind != JsonValueKind.Array || item.Items.Count < min || item.Items.Count > max)
            throw Mismatch(item, type, path, context);
        var values = new float[item.Items.Count];
        // Going through Number gives each component the float range check and an error path of its
        // own, such as "Offset[1]".
        for (int i = 0; i < values.Length; i++) values[i] = (float)Number(item.Items[i], typeof(float), $"{path}[{i}]", context);
        return values;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw Mismatch(...)"
    /// inside an expression and the compiler knows the path ends there.
    /// </summary>
    public static ResourceException Mismatch(JsonItem item, Type type, string path, ReadContext context) =>
        context.Fail(item, path, $"expected {Expected(type, context.Loader)}, found {item.Describe()}");

    /// <summary>
    /// Follows the cases of Convert in words; a type added there needs its wording here too, or it
    /// is described as a resource path.
    /// </summary>
    static string Expected(Type type, ResourceLoader loader)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string)) return "a string";
        if (type == typeof(bool)) return "true or false";
        if (type == typeof(float) || type == typeof(double) || type == typeof(decimal)) return "a number";
        // Bool, float and double were answered above, which leaves the integer types.
        if (type.IsPrimitive) return "a whole number";
        if (type.IsEnum) return $"the name of a {type.Name}";
        if (type == typeof(Vector2)) return "an array [x, y]";
        if (type == typeof(Vector3)) return "an array [x, y, z]";
        if (type == typeof(Vector4)) return "an array of 4 numbers";
        if (type == typeof(Color)) return "a colour [r, g, b, a] (0..1) or \"#RRGGBB(AA)\"";
        if (type == typeof(Physics2D.LayerMask)) return "a list of layers [0..31]";
        if (type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))) return "an array";
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>)) return "an object";
        if (type == typeof(GameObject) || typeof(Component).IsAssignableFrom(type))
            return $"a template path or an object reference \"#path\" for a {type.Name}";
        if (RecordReader.IsRecordType(type) && !loader.HasCustomLoader(type)) return $"an object or a resource path for a {type.Name}";
        return $"a resource path for a {type.Name}";
    }

    /// <summary>A layer mask is written as the list of its layers, [8, 9], or as the bits themselves.</summary>
    static Physics2D.LayerMask LayerMaskValue(JsonItem item, string path, ReadContext context)
    {
        // The bits must fit an int: 768 means layers 8 and 9 (256 + 512).
        if (item.Kind == JsonValueKind.Number) return new Physics2D.LayerMask((int)Number(item, typeof(int), path, context));
        if (item.Kind != JsonValueKind.Array) throw context.Fail(item, path, $"expected a list of layers [0..31], found {item.Describe()}");
        int bits = 0;
        for (int i = 0; i < item.Items.Count; i++)
        {
            int layer = (int)Number(item.Items[i], typeof(int), $"{path}[{i}]", context);
            // As a uint, -1 becomes 4294967295, so one comparison refuses both negative layers and
            // those above 31.
            if ((uint)layer > 31) throw context.Fail(item.Items[i], $"{path}[{i}]", $"layer {layer} is outside 0..31");
            // Setting a bit twice changes nothing, so a repeated layer is harmless.
            bits |= 1 << layer;
        }
        return new Physics2D.LayerMask(bits);
    }

    /// <summary>
    /// The result is boxed as exactly the type asked for, which the callers' direct unboxing casts
    /// to int and float depend on.
    /// </summary>
    static object Number(JsonItem item, Type type, string path, ReadContext context)
    {
        if (item.Kind != JsonValueKind.Number) throw Mismatch(item, type, path, context);
        if (type == typeof(float))
        {
            // The narrowing cast does not throw: 1e39 turns into infinity, which the next line
            // refuses.
            float f = (float)item.AsDouble();
            return float.IsFinite(f) ? f : throw context.Fail(item, path, $"{item.Text} is too large for a float");
        }
        if (type == typeof(double)) return item.AsDouble();
        // Decimal holds every long and ulong exactly, where a double would round the large ones.
        // Exponents are accepted, so 1e3 reads as 1000.
        if (!decimal.TryParse(item.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d))
            throw context.Fail(item, path, $"{item.Text} is out of range for {type.Name}");
        if (type == typeof(decimal)) return d;
        // Judged by value and not by spelling: 3.0 passes for an int, 3.5 does not.
        if (d != decimal.Truncate(d)) throw Mismatch(item, type, path, context);
        // ChangeType does the range check, so 300 for a byte overflows and is reported. The System
        // prefix is needed because plain Convert means the method above.
        try { return System.Convert.ChangeType(d, type, CultureInfo.InvariantCulture); }
        catch (Exception e) when (e is OverflowException or InvalidCastException)
        {
            throw context.Fail(item, path, $"{item.Text} is out of range for {type.Name}");
        }
    }

    static object EnumByName(JsonItem item, Type type, string path, ReadContext context)
    {
        if (item.Kind != JsonValueKind.String) throw Mismatch(item, type, path, context);
        // Names are compared exactly, case included, before parsing. Enum.Parse alone would also
        // accept numeric text such as "3" and comma-separated lists.
        foreach (var name in Enum.GetNames(type))
            if (name == item.Text) return Enum.Parse(type, name);
        throw context.Fail(item, path, $"unknown {type.Name} \"{item.Text}\" (known: {string.Join(", ", Enum.GetNames(type))})");
    }

    static Color ColorValue(JsonItem item, string path, ReadContext context)
    {
        if (item.Kind == JsonValueKind.String)
        {
            var hex = item.Text!;
            // The length is tested first, so an empty string never reaches hex[0].
            if ((hex.Length == 7 || hex.Length == 9) && hex[0] == '#'
                && uint.TryParse(hex.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgba))
            {
                // Six digits carry no alpha, so they move up one byte and get full opacity: FF8000
                // becomes FF8000FF, giving 255, 128, 0, 255.
                if (hex.Length == 7) rgba = (rgba << 8) | 0xFF;
                return new Color((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
            }
            throw Mismatch(item, typeof(Color), path, context);
        }
        var c = Floats(item, 3, 4, typeof(Color), path, context);
        // Channels written as 0 to 255 are refused, with the error placed on the offending
        // channel.
        for (int i = 0; i < c.Length; i++)
            if (c[i] < 0 || c[i] > 1) throw context.Fail(item.Items[i], $"{path}[{i}]", "colour channels run from 0 to 1");
        return new Color(c[0], c[1], c[2], c.Length == 4 ? c[3] : 1f);
    }

    static Array ArrayOf(JsonItem item, Type element, string path, ReadContext context)
    {
        if (item.Kind != JsonValueKind.Array) throw Mismatch(item, element.MakeArrayType(), path, context);
        if (context.Report is not null)
        {
            // Elements may drop entries, so the array is sized from what was kept and can be
            // shorter than the JSON list.
            var kept = Elements(item, element, path, context);
            var result = Array.CreateInstance(element, kept.Count);
            for (int i = 0; i < kept.Count; i++) result.SetValue(kept[i], i);
            return result;
        }
        var array = Array.CreateInstance(element, item.Items.Count);
        for (int i = 0; i < array.Length; i++) array.SetValue(Convert(item.Items[i], element, $"{path}[{i}]", context), i);
        return array;
    }

    static IList ListOf(JsonItem item, Type listType, string path, ReadContext context)
    {
        if (item.Kind != JsonValueKind.Array) throw Mismatch(item, listType, path, context);
        var element = listType.GetGenericArguments()[0];
        var list = (IList)Activator.CreateInstance(listType, item.Items.Count)!;
        if (context.Report is not null)
        {
            foreach (var value in Elements(item, element, path, context)) list.Add(value);
            return list;
        }
        for (int i = 0; i < item.Items.Count; i++) list.Add(Convert(item.Items[i], element, $"{path}[{i}]", context));
        return list;
    }

    /// <summary>A forgiving read of a list's elements: one that cannot be read is left out, except a template, sprite
    /// or clip, whose place stays (empty), so that the indices of the others mean what the designer meant.</summary>
    static List<object?> Elements(JsonItem item, Type element, string path, ReadContext context)
    {
        bool keepsPlace = KeepsPlace(element);
        var kept = new List<object?>(item.Items.Count);
        for (int i = 0; i < item.Items.Count; i++)
        {
            var at = $"{path}[{i}]";
            try
            {
                // Convert would accept null for a string or a nested record. Refusing it here
                // leaves such an entry out of the list and reports it, whereas a type that keeps
                // its place takes a written null without a report.
                if (item.Items[i].IsNull && !keepsPlace) throw Mismatch(item.Items[i], element, at, context);
                kept.Add(Convert(item.Items[i], element, at, context));
            }
            catch (ResourceException e)
            {
                context.Report!.Add(e.WithOutcome(keepsPlace ? "left empty" : "left out"));
                // If the second of three entries fails, a type that keeps its place yields three
                // with null at index 1; a list of numbers yields two.
                if (keepsPlace) kept.Add(null);
            }
        }
        return kept;
    }

    /// <summary>
    /// What remains after these exclusions are reference types that data names by path or "#path";
    /// their null entries can stand as gaps.
    /// </summary>
    static bool KeepsPlace(Type type) =>
        !type.IsValueType && type != typeof(string) && !type.IsArray && !type.IsGenericType && !RecordReader.IsRecordType(type);

    /// <summary>A Dictionary&lt;string, T&gt; from an object's members, in file order.</summary>
    static IDictionary MapOf(JsonItem item, Type mapType, string path, ReadContext context)
    {
        var args = mapType.GetGenericArguments();
        if (args[0] != typeof(string)) throw context.Fail(item, path, $"only dictionaries keyed by string are read from data, not {args[0].Name}");
        if (item.Kind != JsonValueKind.Object) throw context.Fail(item, path, $"expected an object, found {item.Describe()}");
        var map = (IDictionary)Activator.CreateInstance(mapType)!;
        foreach (var m in item.Members)
        {
            // JsonTree refuses a name that appears twice in one object, so no entry overwrites
            // another. Without a Report the filter below lets the fault pass, and the whole map
            // fails.
            try { map[m.Name] = Convert(m.Value, args[1], $"{path}[\"{m.Name}\"]", context); }
            catch (ResourceException e) when (context.Report is not null) { context.Report.Add(e.WithOutcome("left out")); }
        }
        return map;
    }

    static object ResourceReference(JsonItem item, Type type, string path, ReadContext context)
    {
        if (!context.Loader.CanLoad(type)) throw Mismatch(item, type, path, context);
        string target;
        try { target = ResourcePath.Normalize(item.Text!); }
        catch (ResourceException e) { throw context.Fail(item, path, e.Detail); }
        object? loaded;
        try { loaded = context.Loader.TryLoad(type, target); }
        catch (ResourceException e) when (StandsIn(type, context) is { } standIn)
        {
            Forgiven(e.Via(context.File, item.Line, path), context);
            return standIn;
        }
        catch (ResourceException e) { throw e.Via(context.File, item.Line, path); }
        if (loaded is null && StandsIn(type, context) is { } missing)
        {
            Forgiven(context.Fail(item, path, $"no resource \"{target}\""), context);
            return missing;
        }
        return loaded ?? throw context.Fail(item, path, $"no resource \"{target}\"");
    }

    /// <summary>What takes the place of a resource that cannot be loaded: in a forgiving read, or wherever the
    /// loader <see cref="ResourceLoader.UsesStandIns"/>, the type's stand-in (a sprite's placeholder).</summary>
    static object? StandsIn(Type type, ReadContext context) =>
        context.Report is not null || context.Loader.UsesStandIns ? context.Loader.StandIn(type) : null;

    static void Forgiven(ResourceException problem, ReadContext context)
    {
        var reported = problem.WithOutcome("a placeholder is drawn");
        if (context.Report is not null) context.Report.Add(reported);
        else context.Loader.Log?.Error(reported.Message);
    }
}
