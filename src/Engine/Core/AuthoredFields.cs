/*
 * Carries field values from a component to its clone and gives out the list of fields that take
 * part. ObjectCloner calls Copy for each pair once the remap holds the whole tree, so a reference
 * to any copied object finds its counterpart. Collect chooses a type's fields, BuildCopier splits
 * them into plain and deep ones, and CopyValue recurses through the deep values by their runtime
 * type. Reflection results and compiled copiers are kept per type in static concurrent
 * dictionaries.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// The authored fields of a type: its public instance fields and the fields marked [Authored], through
/// its base types. These are what instantiation copies and what content may set.
/// </summary>
public static class AuthoredFields
{
    /// <summary>
    /// Copy starts at 0 and each array element, list item or nested field adds one, so levels 0 to
    /// 32 pass. A data object that refers to itself throws at 33 instead of overflowing the stack.
    /// </summary>
    private const int MaxDepth = 32;
    /// <summary>
    /// Threads racing on a new type may both run the factory, but one result is kept. That is
    /// harmless, as the result depends on the type alone.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Cache = new();
    private static readonly ConcurrentDictionary<Type, bool> PlainTypes = new();
    private static readonly ConcurrentDictionary<Type, Copier> Copiers = new();

    /// <summary>
    /// Hands out the cached array itself, so a caller must not cast it back and change it.
    /// </summary>
    public static IReadOnlyList<FieldInfo> Of(Type type) => Cache.GetOrAdd(type, Collect);

    private static FieldInfo[] FieldsOf(Type type) => Cache.GetOrAdd(type, Collect);

    /// <summary>Copies the authored fields of <paramref name="source"/> onto <paramref name="target"/> of the same type.</summary>
    internal static void Copy(object source, object target, IReadOnlyDictionary<EngineObject, EngineObject> remap)
    {
        // Keyed by the source's runtime type; the target must be of that type too, since the
        // compiled copier casts both.
        var copier = Copiers.GetOrAdd(source.GetType(), BuildCopier);
        copier.Plain?.Invoke(source, target);
        foreach (var field in copier.Deep)
            field.SetValue(target, CopyValue(field.GetValue(source), remap, 0));
    }

    /// <summary>
    /// Plain fields go across in one compiled assignment each, with no boxing; the rest, and readonly fields,
    /// which a compiled assignment cannot write, go through reflection.
    /// </summary>
    private static Copier BuildCopier(Type type)
    {
        var all = FieldsOf(type);
        // A struct holding an object reference is not plain, so it lands in the deep group, where
        // that reference gets remapped.
        var plain = Array.FindAll(all, static f => !f.IsInitOnly && IsPlain(f.FieldType));
        var deep = Array.FindAll(all, static f => f.IsInitOnly || !IsPlain(f.FieldType));
        if (plain.Length == 0)
            return new Copier(null, deep);
        var source = Expression.Parameter(typeof(object), "source");
        var target = Expression.Parameter(typeof(object), "target");
        // The parameters are typed object so that one delegate type serves all copiers; the casts
        // happen inside.
        var typedSource = Expression.Convert(source, type);
        var typedTarget = Expression.Convert(target, type);
        var assignments = Array.ConvertAll(plain, f => (Expression)Expression.Assign(Expression.Field(typedTarget, f), Expression.Field(typedSource, f)));
        return new Copier(Expression.Lambda<Action<object, object>>(Expression.Block(assignments), source, target).Compile(), deep);
    }

    private sealed record Copier(Action<object, object>? Plain, FieldInfo[] Deep);

    /// <summary>
    /// Keeps no record of values already copied: two fields sharing one list end up with a list
    /// each.
    /// </summary>
    private static object? CopyValue(object? value, IReadOnlyDictionary<EngineObject, EngineObject> remap, int depth)
    {
        if (depth > MaxDepth)
            throw new InvalidOperationException("Authored data nests too deep to copy; is there a reference cycle?");
        switch (value)
        {
            case null:
                return null;
            // Must precede the data cases: an engine object is swapped for its copy or kept as it
            // is, and its fields are never walked from here.
            case EngineObject obj:
                return remap.TryGetValue(obj, out var copy) ? copy : obj;
            case string:
                return value;
            case IAuthoredEvent authoredEvent:
                return authoredEvent.CloneWith(remap);
            case Array array:
                return CopyArray(array, remap, depth);
        }

        var type = value.GetType();
        if (IsPlain(type))
            return value;
        // Matches List<> exactly; a class derived from it falls through to the tests below.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return CopyList((IList)value, type, remap, depth);
        if (type.IsValueType)
            return CopyStruct(value, remap, depth);
        if (IsAuthoredData(type))
            return CopyFields(value, CreateInstance(type), remap, depth);
        // Any other reference type, such as a Dictionary, is shared between source and copy.
        return value;
    }

    private static Array CopyArray(Array source, IReadOnlyDictionary<EngineObject, EngineObject> remap, int depth)
    {
        var elementType = source.GetType().GetElementType()!;
        var copy = Array.CreateInstance(elementType, source.Length);
        if (IsPlain(elementType))
        {
            Array.Copy(source, copy, source.Length);
            return copy;
        }
        for (var i = 0; i < source.Length; i++)
            copy.SetValue(CopyValue(source.GetValue(i), remap, depth + 1), i);
        return copy;
    }

    private static IList CopyList(IList source, Type listType, IReadOnlyDictionary<EngineObject, EngineObject> remap, int depth)
    {
        // The count goes to the capacity constructor, so the list starts empty and the adds below
        // do not grow it.
        var copy = (IList)Activator.CreateInstance(listType, source.Count)!;
        foreach (var item in source)
            copy.Add(CopyValue(item, remap, depth + 1));
        return copy;
    }

    private static object CopyFields(object source, object target, IReadOnlyDictionary<EngineObject, EngineObject> remap, int depth)
    {
        foreach (var field in FieldsOf(source.GetType()))
            field.SetValue(target, CopyValue(field.GetValue(source), remap, depth + 1));
        return target;
    }

    /// <summary>A struct is a value: all of it is copied, and the references inside it are remapped.</summary>
    private static object CopyStruct(object boxedStruct, IReadOnlyDictionary<EngineObject, EngineObject> remap, int depth)
    {
        // Stays boxed until returned, because SetValue must write into this one box; unboxing it
        // midway would send the writes to a separate value.
        var copy = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(boxedStruct.GetType());
        foreach (var field in boxedStruct.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            var value = field.GetValue(boxedStruct);
            field.SetValue(copy, IsPlain(field.FieldType) ? value : CopyValue(value, remap, depth + 1));
        }
        return copy;
    }

    /// <summary>
    /// Without a parameterless constructor no initializers run, so fields that are not authored
    /// stay at zero or null.
    /// </summary>
    private static object CreateInstance(Type type)
        => type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is { } constructor
            ? constructor.Invoke(null)
            : System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);

    /// <summary>The game's own [Serializable] classes; the framework marks many of its types so, and those are shared.</summary>
    private static bool IsAuthoredData(Type type)
        => type.IsDefined(typeof(SerializableAttribute), false) && type.Assembly != typeof(object).Assembly;

    /// <summary>Types whose values can be shared or copied bit for bit: nothing inside needs remapping.</summary>
    private static bool IsPlain(Type type) => PlainTypes.GetOrAdd(type, static t => ComputePlain(t, 0));

    private static bool ComputePlain(Type type, int depth)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal))
            return true;
        // Past the depth limit the answer is false, which merely sends the value down the slower
        // field-by-field path.
        if (!type.IsValueType || depth > 8)
            return false;
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (!ComputePlain(field.FieldType, depth + 1))
                return false;
        }
        return true;
    }

    private static FieldInfo[] Collect(Type type)
    {
        var fields = new List<FieldInfo>();
        // Stopping at Component keeps its bookkeeping and EngineObject's out of the copy.
        // Behaviour is still walked, so making its Slots field public would copy the source's hook
        // indexes onto the clone.
        for (var current = type; current is not null && current != typeof(Component) && current != typeof(object) && current != typeof(ValueType); current = current.BaseType)
        {
            // DeclaredOnly lists each field once, at its own level; walking the bases is what
            // finds their private marked fields.
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (IsAuthored(field))
                    fields.Add(field);
            }
        }
        return [.. fields];
    }

    private static bool IsAuthored(FieldInfo field)
    {
        // Delegates are left out even when marked, so a clone does not inherit handlers bound to
        // the source.
        if (field.IsLiteral || field.IsDefined(typeof(NonSerializedAttribute), false) || typeof(Delegate).IsAssignableFrom(field.FieldType))
            return false;
        var marked = field.IsDefined(typeof(AuthoredAttribute), false);
        // A readonly field is copied only when marked: public readonly ones are usually constants of a kind.
        if (field.IsInitOnly && !marked && !typeof(IAuthoredEvent).IsAssignableFrom(field.FieldType))
            return false;
        return field.IsPublic || marked;
    }
}
