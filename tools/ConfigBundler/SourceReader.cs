/*
 * Walks the sources folder and turns each config file into a ConfigSource for ConfigBundle to
 * check and build. Read lists the files, ReadOne derives the string id and parses the JSON, and
 * ClassOf resolves the class named in it. Problems go into the caller's error list, and a file
 * that fails still yields a source with a null class, so references to its string id can be
 * resolved.
 */
using System.Text.Json;
using game;

namespace ConfigBundler;

/// <summary>Finds the config sources under a folder and reads each file's string id, class and JSON.</summary>
internal static class SourceReader
{
    public const string SourceSuffix = ".conf.json";
    public const string ClassProperty = "$class";

    /// <summary>Every *.conf.json below <paramref name="dir"/>, in ordinal order of their string ids; other files are not sources.</summary>
    public static List<ConfigSource> Read(string dir, List<ConfigError> errors)
    {
        var sources = new List<ConfigSource>();
        if (!Directory.Exists(dir))
        {
            errors.Add(new ConfigError(dir, "$", "the config sources folder does not exist"));
            return sources;
        }

        // Backslashes become slashes so that string ids, and the numbers computed from them, are
        // the same on each platform. The ordering keeps the errors in a stable order.
        var files = Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(dir, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
        foreach (var file in files)
        {
            // The suffix must match in case. A name such as a.CONF.JSON falls to the next branch
            // and is reported instead of being silently left out.
            if (file.EndsWith(SourceSuffix, StringComparison.Ordinal))
                sources.Add(ReadOne(dir, file, errors));
            else if (file.EndsWith(".json", StringComparison.OrdinalIgnoreCase))
                errors.Add(new ConfigError(file, "$", $"not a config source: sources are named <string id>{SourceSuffix}"));
        }
        sources.Sort((a, b) => string.CompareOrdinal(a.StrId, b.StrId));
        return sources;
    }

    private static ConfigSource ReadOne(string dir, string file, List<ConfigError> errors)
    {
        var strid = "@" + file[..^SourceSuffix.Length];
        if (!strid.All(char.IsAscii))
        {
            errors.Add(new ConfigError(file, "$", "a config's file name (its string id) must be ASCII"));
            return new ConfigSource(file, strid, null, default);
        }

        JsonElement root;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(dir, file)));
            // The clone outlives the document, which is disposed when this block ends; the plain
            // RootElement would be unusable after that.
            root = document.RootElement.Clone();
        }
        catch (JsonException e)
        {
            errors.Add(new ConfigError(file, "$", "not valid JSON: " + e.Message));
            return new ConfigSource(file, strid, null, default);
        }

        return new ConfigSource(file, strid, ClassOf(file, root, errors), root);
    }

    private static Type? ClassOf(string file, JsonElement root, List<ConfigError> errors)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            errors.Add(new ConfigError(file, "$", "expected an object, got " + JsonText.Describe(root)));
            return null;
        }
        // TryGetProperty throws on anything but an object, so the kind check above has to come
        // first.
        if (!root.TryGetProperty(ClassProperty, out var name) || name.ValueKind != JsonValueKind.String)
        {
            errors.Add(new ConfigError(file, "$", $"missing \"{ClassProperty}\": the config's class name"));
            return null;
        }
        var type = RecordModel.FindClass(name.GetString()!);
        if (type is null)
        {
            errors.Add(new ConfigError(file, "$." + ClassProperty, $"unknown class \"{name.GetString()}\""));
            return null;
        }
        // RecordModel also knows records that only occur inside others. They are refused here
        // because RecordBuilder.Build casts the new record to ConfBase.
        if (!typeof(ConfBase).IsAssignableFrom(type))
        {
            errors.Add(new ConfigError(file, "$." + ClassProperty, $"{type.Name} is not a config: a source holds a record derived from ConfBase"));
            return null;
        }
        return type;
    }
}
