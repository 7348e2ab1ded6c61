using System.Collections;
using System.Numerics;
using System.Reflection;
using Engine.Core;

/// <summary>Turns level-file values into the values of authored fields, by the field's type.</summary>
internal static class LevelFieldValues
{
    private const string BACKING_FIELD_SUFFIX = ">k__BackingField";

    /// <summary>The authored field called <paramref name="name"/> (an authored auto-property answers to its property name).</summary>
    public static FieldInfo? Find(Type type, string name)
    {
        foreach (var field in AuthoredFields.Of(type))
        {
            if (NameOf(field) == name)
                return field;
        }
        return null;
    }

    public static string NameOf(FieldInfo field)
        => field.Name.StartsWith('<') && field.Name.EndsWith(BACKING_FIELD_SUFFIX, StringComparison.Ordinal)
            ? field.Name[1..^BACKING_FIELD_SUFFIX.Length]
            : field.Name;

    public static bool IsReference(Type type) => typeof(EngineObject).IsAssignableFrom(ElementOf(type) ?? type);

    public static bool IsEvent(Type type) => type == typeof(AuthoredEvent) || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(AuthoredEvent<>));

    /// <summary>The element type of an array or list field, or none.</summary>
    public static Type? ElementOf(Type type)
        => type.IsArray ? type.GetElementType()
            : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
            : null;

    /// <summary>A plain value: a number, a flag, a text, an enumeration member by name, a vector, or a list of these.</summary>
    public static object Convert(LevelJson value, Type type)
    {
        if (IsReference(type))
            throw value.Error("a reference to an object; set it under \"references\" by id");
        if (IsEvent(type))
            throw value.Error("an event; bind it under \"listeners\"");
        if (ElementOf(type) is { } element)
            return Sequence(type, element, value.Items().Select(item => Convert(item, element)));
        if (type.IsEnum)
            return Enumeration(value, type);
        if (type == typeof(bool))
            return value.Bool();
        if (type == typeof(int))
            return value.Int();
        if (type == typeof(uint))
            return value.UInt();
        if (type == typeof(long))
            return value.Long();
        if (type == typeof(float))
            return value.Float();
        if (type == typeof(double))
            return value.Double();
        if (type == typeof(string))
            return value.String();
        if (type == typeof(Vector2))
            return value.Vector2();
        if (type == typeof(Vector3))
            return value.Vector3();
        if (type == typeof(Vector4))
            return value.Vector4();
        throw value.Error("a field of type " + type.Name + " cannot be set from a level file");
    }

    /// <summary>An array or list of <paramref name="element"/> holding <paramref name="items"/>.</summary>
    public static object Sequence(Type type, Type element, IEnumerable<object> items)
    {
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
        foreach (var item in items)
            list.Add(item);
        if (!type.IsArray)
            return list;
        var array = Array.CreateInstance(element, list.Count);
        list.CopyTo(array, 0);
        return array;
    }

    private static object Enumeration(LevelJson value, Type type)
    {
        var name = value.String();
        return Enum.GetNames(type).Contains(name, StringComparer.Ordinal)
            ? Enum.Parse(type, name)
            : throw value.Error("expected one of " + string.Join(", ", Enum.GetNames(type)));
    }
}
