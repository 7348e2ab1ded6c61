using Engine.Core;
using Engine.Resources;

/// <summary>
/// "Levels/Level{N}": the level files levels/Level{N}.json under the content folder, each read once into
/// a template and then cached. Template instances in a level are loaded from the resource store.
/// </summary>
public sealed class LevelTemplateProvider : IResourceProvider
{
    public const string FOLDER = "Levels";

    private const string FILES_FOLDER = "levels";
    private const string FILE_EXTENSION = ".json";

    // Far above any level a designer writes; a file beyond it is not read at all.
    private const long MAX_FILE_BYTES = 4L * 1024 * 1024;

    private readonly string _levelsDir;
    private readonly ResourceStore _store;
    private readonly Dictionary<string, SceneObject> _loaded = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reading = new(StringComparer.Ordinal);

    /// <param name="contentRoot">The content folder, which holds levels/.</param>
    /// <param name="store">Where the templates that levels place are loaded from.</param>
    public LevelTemplateProvider(string contentRoot, ResourceStore store)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(contentRoot);
        _levelsDir = Path.Combine(Path.GetFullPath(contentRoot), FILES_FOLDER);
        _store = store ?? throw new ArgumentNullException(nameof(store));
    }

    public IEnumerable<string> Paths
        => Directory.Exists(_levelsDir)
            ? Directory.EnumerateFiles(_levelsDir, "*" + FILE_EXTENSION).Select(static f => FOLDER + "/" + Path.GetFileNameWithoutExtension(f)).Order(StringComparer.Ordinal)
            : [];

    public bool TryLoad(string path, out object asset)
    {
        asset = null!;
        if (_loaded.TryGetValue(path, out var cached))
        {
            asset = cached;
            return true;
        }
        if (FileNameOf(path) is not { } name)
            return false;
        var file = Path.Combine(_levelsDir, name + FILE_EXTENSION);
        if (!File.Exists(file))
            return false;
        var shownAs = "content/" + FILES_FOLDER + "/" + name + FILE_EXTENSION;
        // A level that places itself, or levels that place each other, would build for ever.
        if (!_reading.Add(path))
            throw new LevelFormatException(shownAs, "$", "the level places itself, through \"" + path + "\"");
        try
        {
            var template = new LevelTemplateReader(shownAs, templatePath => _store.Load<SceneObject>(templatePath)).Read(ReadText(file, shownAs));
            _loaded[path] = template;
            asset = template;
            return true;
        }
        catch (LevelFormatException e)
        {
            // An asynchronous load reports only that the level is missing, so the reason goes to the log.
            Log.Error(e.Message);
            throw;
        }
        finally
        {
            _reading.Remove(path);
        }
    }

    /// <summary>
    /// The template paths a level file names, in file order and each once; none for a level that is not there
    /// or not valid JSON, whose reading will report why. Reading the file does not build them.
    /// </summary>
    public IReadOnlyList<string> TemplatesPlacedBy(string path)
    {
        if (FileNameOf(path) is not { } name)
            return [];
        var file = Path.Combine(_levelsDir, name + FILE_EXTENSION);
        if (!File.Exists(file))
            return [];
        var shownAs = "content/" + FILES_FOLDER + "/" + name + FILE_EXTENSION;
        return LevelTemplateReader.TemplatesNamedIn(ReadText(file, shownAs));
    }

    private static string ReadText(string file, string shownAs)
    {
        if (new FileInfo(file).Length > MAX_FILE_BYTES)
            throw new LevelFormatException(shownAs, "$", "the file is larger than " + (MAX_FILE_BYTES / 1024 / 1024) + " MB");
        return File.ReadAllText(file);
    }

    /// <summary>The file name a path under "Levels/" names, or none; nothing may climb out of the levels folder.</summary>
    private static string? FileNameOf(string path)
    {
        if (!path.StartsWith(FOLDER + "/", StringComparison.Ordinal))
            return null;
        var name = path[(FOLDER.Length + 1)..];
        return name.Length == 0 || name is "." or ".." || name.IndexOfAny(['/', '\\', ':']) >= 0 ? null : name;
    }
}
