using System.Reflection;
using System.Text.Json;
using Stardrift.Platform.Objects;

namespace Stardrift.Platform.Resources;

/// <summary>Reads a JSON object into a record: a class (or struct) whose public fields are set by name, starting
/// from the defaults its field initialisers give. A "type" member picks a concrete class by name where the field's
/// type is abstract (or a base class), through the loader's <see cref="TypeRegistry"/>.</summary>
internal static class RecordReader
{
    public const string TypeMember = "type";

    /// <summary>Types read from JSON objects, as opposed to scalars, collections and objects of a scene.</summary>
    public static bool IsRecordType(Type type) =>
        type != typeof(string) && !type.IsArray && !type.IsPrimitive && !type.IsEnum && !typeof(Delegate).IsAssignableFrom(type)
        && !typeof(EngineObject).IsAssignableFrom(type)
        && (type.IsValueType || type.IsAbstract || type.IsInterface || HasDefaultConstructor(type));

    public static bool HasDefaultConstructor(Type type) =>
        type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null;

    public static object Read(JsonItem item, Type declared, string path, ReadContext context)
    {
        var concrete = ConcreteType(item, declared, path, context);
        var instance = Activator.CreateInstance(concrete, nonPublic: true)!;
        var fields = FieldTable.ForRecord(concrete);
        context.Report?.Place(instance, item, path);
        Populate(instance, item, fields, path, context, skipTypeMember: !fields.Has(TypeMember));
        return instance;
    }

    /// <summary>Sets <paramref name="instance"/>'s fields from <paramref name="item"/>'s members; an unknown name is an
    /// error. Members that <paramref name="reserved"/> claims are left to the caller.</summary>
    public static void Populate(object instance, JsonItem item, FieldTable fields, string path, ReadContext context,
        bool skipTypeMember, Func<string, bool>? reserved = null)
    {
        foreach (var member in item.Members)
        {
            if (skipTypeMember && member.Name == TypeMember) continue;
            if (reserved is not null && reserved(member.Name)) continue;
            var fieldPath = ReadContext.Join(path, member.Name);
            var field = fields.Find(member.Name);
            if (field is null)
            {
                context.Forgive(context.Fail(member, fieldPath, fields.Unknown(member.Name)), "ignored");
                continue;
            }
            if (context.Report is null)
            {
                field.SetValue(instance, JsonValueConverter.Convert(member.Value, field.FieldType, fieldPath, context));
                continue;
            }
            try
            {
                if (member.Value.IsNull && !fields.AllowsNull(field))
                    throw JsonValueConverter.Mismatch(member.Value, field.FieldType, fieldPath, context);
                field.SetValue(instance, JsonValueConverter.Convert(member.Value, field.FieldType, fieldPath, context));
            }
            catch (ResourceException e)
            {
                context.Report.Add(e.WithOutcome($"the default {Describe(field.GetValue(instance))} is used"));
            }
        }
    }

    /// <summary>A field's value in the words of a message: "2", "\"\"", "an empty list", "none".</summary>
    public static string Describe(object? value) => value switch
    {
        null => "(none)",
        string text => $"\"{text}\"",
        bool b => b ? "true" : "false",
        IFormattable number => number.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        System.Collections.ICollection { Count: 0 } => "(empty)",
        _ => $"({value.GetType().Name})",
    };

    /// <summary>The declared type, or the class that the object's "type" member names (which must derive from it).</summary>
    public static Type ConcreteType(JsonItem item, Type declared, string path, ReadContext context)
    {
        bool typeIsField = !declared.IsAbstract && !declared.IsInterface && FieldTable.ForRecord(declared).Has(TypeMember);
        var named = typeIsField ? null : item.Find(TypeMember);
        if (named is null)
        {
            if (!declared.IsAbstract && !declared.IsInterface) return declared;
            var known = string.Join(", ", context.Loader.Types.KnownKinds(declared));
            throw context.Fail(item, path, $"expected a \"type\" member naming a kind of {declared.Name} (known: {known})");
        }
        var at = ReadContext.Join(path, TypeMember);
        if (named.Value.Kind != JsonValueKind.String)
            throw context.Fail(named.Value, at, $"expected a type name, found {named.Value.Describe()}");
        var type = context.Loader.Types.Find(named.Value.Text!, declared, out var error) ?? throw context.Fail(named.Value, at, error);
        if (!type.IsValueType && !HasDefaultConstructor(type))
            throw context.Fail(named.Value, at, $"{type.Name} has no parameterless constructor, so data cannot create it");
        return type;
    }
}
