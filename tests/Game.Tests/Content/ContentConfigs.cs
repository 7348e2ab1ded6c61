using System.Collections;
using System.Reflection;
using ConfigBundler;
using Game.Tests.Data;
using metagen;

namespace Game.Tests.Content;

// global::Configs: the name alone would find the namespace Game.Tests.Configs.
/// <summary>The repository's config sources, packed once per test run, and the runtime registry over them.</summary>
internal static class ContentConfigs
{
    private static readonly Lazy<ConfigBundle> Packed = new(() => ConfigBundle.Build(SourcesDir));

    public static string SourcesDir => Path.Combine(RecordFixtures.RepoRoot(), "content", "configs");

    public static ConfigBundle Bundle => Packed.Value;

    /// <summary>A registry loaded from the freshly packed sources.</summary>
    public static global::Configs Load()
    {
        Assert.True(Bundle.Errors.Count == 0, string.Join("\n", Bundle.Errors));
        var configs = new global::Configs();
        configs.Load(new MemoryStream(Bundle.Bytes!));
        return configs;
    }

    public static IEnumerable<T> All<T>(global::Configs configs)
        where T : game.ConfBase
        => Enumerable.Range(0, configs.Count).Select(configs.At).OfType<T>();

    /// <summary>Every field value inside a record, nested records and list elements included, with the field it sits in.</summary>
    public static IEnumerable<(FieldInfo Field, object Value)> Values(object record)
    {
        foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = field.GetValue(record)!;
            foreach (var item in value is IList list ? list.Cast<object>() : [value])
            {
                yield return (field, item);
                if (item is BaseMetaStruct nested)
                {
                    foreach (var inner in Values(nested))
                        yield return inner;
                }
            }
        }
    }
}
