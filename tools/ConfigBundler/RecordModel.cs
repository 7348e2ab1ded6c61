using System.Reflection;
using game;
using metagen;

namespace ConfigBundler;

/// <summary>The generated records, seen by name: the classes a source may name and the fields each one has.</summary>
internal static class RecordModel
{
    // Only classes the runtime factory makes can be read back from the bundle.
    private static readonly Dictionary<string, Type> Classes = typeof(ConfBase).Assembly.GetTypes()
        .Where(t => t.Namespace == "game" && t.IsClass && !t.IsAbstract && typeof(BaseMetaStruct).IsAssignableFrom(t))
        .Where(t => AutogenBundle.id2type(((IMetaStruct)Activator.CreateInstance(t)!).CLASS_ID()) == t)
        .ToDictionary(t => t.Name, StringComparer.Ordinal);

    private static readonly Dictionary<Type, Dictionary<string, FieldInfo>> Fields = Classes.Values.ToDictionary(
        t => t,
        t => t.GetFields(BindingFlags.Public | BindingFlags.Instance).ToDictionary(f => f.Name, StringComparer.Ordinal));

    public static Type? FindClass(string name) => Classes.GetValueOrDefault(name);

    public static FieldInfo? FindField(Type record, string name) => Fields[record].GetValueOrDefault(name);

    public static IEnumerable<FieldInfo> FieldsOf(Type record) => Fields[record].Values;
}
