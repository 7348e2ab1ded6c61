/*
 * Holds a game's preferences in memory, in one dictionary for each value type, and mirrors them to
 * a JSON file with one section per dictionary. The constructor loads the file; after that the
 * getters and setters touch only memory, and setters and deletes raise a dirty flag when something
 * really changes. Nothing reaches the disk until Save is called, and it does no work while the
 * flag is down. Loading is all or nothing: one unusable entry empties the store and moves the file
 * aside. No lock is taken, so calls on one store must not overlap.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine.Platform;

/// <summary>
/// Key-value preferences (int, float, string) kept in a JSON file. A key holds one type;
/// reading it as another type gives the default, as the game expects of player preferences.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>
    /// These names are the file format: Write emits them and Read matches them. Changing one makes
    /// existing files fail to load as having an unknown section.
    /// </summary>
    private const string IntsSection = "ints";
    private const string FloatsSection = "floats";
    private const string StringsSection = "strings";

    // Far above what any game keeps in its preferences; a larger file is set aside unread.
    private const long MaxFileBytes = 4L * 1024 * 1024;

    private static readonly JsonWriterOptions _writerOptions = new()
    {
        Indented = true,

        // The file is never embedded in HTML; keep non-ASCII keys readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// A key sits in at most one of the three dictionaries. Setters keep this by removing it from
    /// the other two, and Read by refusing repeats. Ordinal comparison makes "Level" and "level"
    /// different keys.
    /// </summary>
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    /// <summary>
    /// True while memory holds changes the file lacks. Loading leaves it false, even when a damaged
    /// file was set aside, so Save creates no new file until something is set.
    /// </summary>
    private bool _dirty;

    /// <summary>Opens the store, loading <paramref name="filePath"/> when it exists.</summary>
    public PreferenceStore(string filePath)
    {
        // Made absolute once, so a later change of working directory cannot redirect saves.
        FilePath = Path.GetFullPath(filePath);
        Load();
    }

    public string FilePath { get; }

    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out int value) ? value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => _floats.TryGetValue(key, out float value) ? value : defaultValue;

    public string GetString(string key, string defaultValue = "") => _strings.TryGetValue(key, out string? value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        // An equal value already stored as an int means no write is due. A key holding the float 1
        // is not found here, so SetInt(key, 1) goes on to replace it and changes the key's type.
        if (_ints.TryGetValue(key, out int old) && old == value)
        {
            return;
        }

        _floats.Remove(key);
        _strings.Remove(key);
        _ints[key] = value;
        _dirty = true;
    }

    /// <summary>
    /// With ==, storing -0 over 0 would be skipped and the sign lost, while storing the same NaN
    /// again would always count as a change, since NaN never equals itself.
    /// </summary>
    public void SetFloat(string key, float value)
    {
        // Bitwise, so that 0 and -0 (or a NaN) count as changes when they are.
        if (_floats.TryGetValue(key, out float old) && BitConverter.SingleToInt32Bits(old) == BitConverter.SingleToInt32Bits(value))
        {
            return;
        }

        _ints.Remove(key);
        _strings.Remove(key);
        _floats[key] = value;
        _dirty = true;
    }

    public void SetString(string key, string value)
    {
        // A null would be written as JSON null, which TryReadString rejects, so the next load
        // would discard the whole file.
        ArgumentNullException.ThrowIfNull(value);
        if (_strings.TryGetValue(key, out string? old) && string.Equals(old, value, StringComparison.Ordinal))
        {
            return;
        }

        _ints.Remove(key);
        _floats.Remove(key);
        _strings[key] = value;
        _dirty = true;
    }

    public void DeleteKey(string key)
    {
        // The single | runs all three removals whatever the earlier ones return.
        if (_ints.Remove(key) | _floats.Remove(key) | _strings.Remove(key))
        {
            _dirty = true;
        }
    }

    public void DeleteAll()
    {
        if (_ints.Count + _floats.Count + _strings.Count == 0)
        {
            return;
        }

        _ints.Clear();
        _floats.Clear();
        _strings.Clear();
        _dirty = true;
    }

    /// <summary>
    /// Writes the file atomically when anything changed since the last save. A failure is
    /// logged and the changes stay pending for the next save.
    /// </summary>
    public void Save()
    {
        if (!_dirty)
        {
            return;
        }

        // A crash mid-write leaves only this temporary file behind; the real file stays whole.
        string tempPath = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                // Disposing the writer pushes its buffered JSON into the stream, so this block has
                // to close before the flush to disk.
                using (var writer = new Utf8JsonWriter(stream, _writerOptions))
                {
                    Write(writer);
                }

                // The bytes must be on disk before the rename; otherwise a power cut could leave
                // the real name pointing at incomplete content.
                stream.Flush(flushToDisk: true);
            }

            File.Move(tempPath, FilePath, overwrite: true);
            // Cleared only once the move has succeeded, so any earlier failure leaves the changes
            // pending.
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Could not save preferences to '{FilePath}': {e.Message}");
            TryDelete(tempPath);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is harmless: loading never reads it and the next save replaces it.
        }
    }

    /// <summary>
    /// Only for values that are not finite: a finite 2 would come out as "Infinity". NaN is tested
    /// first because NaN &gt; 0 is false and would yield "-Infinity".
    /// </summary>
    private static string FloatLiteral(float value) =>
        float.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity";

    /// <summary>
    /// Keys are sorted so that equal contents give the same file whatever order they were set in.
    /// Empty sections are written too.
    /// </summary>
    private void Write(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();

        writer.WriteStartObject(IntsSection);
        foreach (var (key, value) in _ints.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            writer.WriteNumber(key, value);
        }

        writer.WriteEndObject();

        writer.WriteStartObject(FloatsSection);
        foreach (var (key, value) in _floats.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            // JSON has no NaN or infinities; they go as the names System.Text.Json also reads.
            if (float.IsFinite(value))
            {
                writer.WriteNumber(key, value);
            }
            else
            {
                writer.WriteString(key, FloatLiteral(value));
            }
        }

        writer.WriteEndObject();

        writer.WriteStartObject(StringsSection);
        foreach (var (key, value) in _strings.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            writer.WriteString(key, value);
        }

        writer.WriteEndObject();

        writer.WriteEndObject();
    }

    private void Load()
    {
        if (!File.Exists(FilePath))
        {
            return;
        }

        string? problem;
        try
        {
            using var stream = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.Read);
            // Checked before parsing, so an oversized file is never read into memory. Exactly
            // 4,194,304 bytes still loads; one more does not.
            if (stream.Length > MaxFileBytes)
            {
                problem = "the file is larger than " + (MaxFileBytes / 1024 / 1024) + " MB";
            }
            else
            {
                using var document = JsonDocument.Parse(stream);
                problem = Read(document.RootElement);
            }
        }
        catch (JsonException e)
        {
            problem = e.Message;
        }
        catch (InvalidOperationException e)
        {
            // Raised for text that is not valid UTF-8.
            problem = e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }

        // The stream is closed by now, which matters because an open handle without delete sharing
        // would block the move on Windows.
        if (problem is not null)
        {
            // Read fills the dictionaries as it goes, so a failure at a late entry leaves earlier
            // ones behind; they are dropped here.
            _ints.Clear();
            _floats.Clear();
            _strings.Clear();
            SetAside(problem);
        }
    }

    private void SetAside(string problem)
    {
        // Kept rather than deleted, so a player's progress can still be recovered by hand.
        string damagedPath = FilePath + ".damaged";
        try
        {
            // Only one damaged copy is kept; a newer one replaces it.
            File.Move(FilePath, damagedPath, overwrite: true);
            EngineLog.Warning($"Preferences file '{FilePath}' is damaged ({problem}); moved it to '{damagedPath}' and starting empty.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Preferences file '{FilePath}' is damaged ({problem}) and could not be moved aside ({e.Message}); starting empty.");
        }
    }

    /// <summary>
    /// Returns null on success, otherwise the reason for refusing the file. Sections may be
    /// missing, so {} loads as an empty store.
    /// </summary>
    private string? Read(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            return $"expected an object at the top, found {root.ValueKind}";
        }

        foreach (var section in root.EnumerateObject())
        {
            Func<JsonProperty, bool>? tryRead = section.Name switch
            {
                IntsSection => TryReadInt,
                FloatsSection => TryReadFloat,
                StringsSection => TryReadString,
                _ => null,
            };
            // Save writes only the known sections, so accepting another would lose its contents at
            // the next save. A new section needs a case above and a block in Write.
            if (tryRead is null)
            {
                return $"unknown section '{section.Name}'";
            }

            if (section.Value.ValueKind != JsonValueKind.Object)
            {
                return $"section '{section.Name}' is not an object";
            }

            foreach (var entry in section.Value.EnumerateObject())
            {
                // Looks in all three dictionaries, so "lives" under both ints and floats is
                // refused. It also keeps the Add calls below from throwing on a duplicate, an
                // exception Load does not catch.
                if (HasKey(entry.Name))
                {
                    return $"key '{entry.Name}' appears more than once";
                }

                if (!tryRead(entry))
                {
                    return $"key '{entry.Name}' in '{section.Name}' has an unusable value {entry.Value.ValueKind}";
                }
            }
        }

        return null;
    }

    private bool TryReadInt(JsonProperty entry)
    {
        // The kind is tested first because TryGetInt32 throws on anything but a number. Both 1.5
        // and 3000000000 return false here.
        if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out int value))
        {
            return false;
        }

        _ints.Add(entry.Name, value);
        return true;
    }

    private bool TryReadFloat(JsonProperty entry)
    {
        float value;
        if (entry.Value.ValueKind == JsonValueKind.Number)
        {
            if (!entry.Value.TryGetSingle(out value))
            {
                return false;
            }
        }
        else if (entry.Value.ValueKind == JsonValueKind.String)
        {
            // These names must match FloatLiteral exactly, case included; "nan" is refused.
            switch (entry.Value.GetString())
            {
                case "NaN":
                    value = float.NaN;
                    break;
                case "Infinity":
                    value = float.PositiveInfinity;
                    break;
                case "-Infinity":
                    value = float.NegativeInfinity;
                    break;
                default:
                    return false;
            }
        }
        else
        {
            return false;
        }

        _floats.Add(entry.Name, value);
        return true;
    }

    private bool TryReadString(JsonProperty entry)
    {
        // JSON null is refused as well, so GetString below cannot return null.
        if (entry.Value.ValueKind != JsonValueKind.String)
        {
            return false;
        }

        _strings.Add(entry.Name, entry.Value.GetString()!);
        return true;
    }
}
