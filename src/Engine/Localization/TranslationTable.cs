using System.Text.Json;

namespace Engine.Localization;

/// <summary>
/// Translations by term, merged from JSON sources that each map a term to its texts by language code:
/// <c>{ "term": { "en": "...", "es": "..." } }</c>. A term belongs to one source only.
/// </summary>
public sealed class TranslationTable
{
    private readonly Dictionary<string, Dictionary<string, string>> _terms = new(StringComparer.Ordinal);
    /// <summary>
    /// Which source defined each term, kept for the duplicate error. It holds the same keys as
    /// _terms, so the two must be changed together.
    /// </summary>
    private readonly Dictionary<string, string> _sources = new(StringComparer.Ordinal);

    // Far above any table of a game's texts; a larger file is not read at all.
    private const long MAX_FILE_BYTES = 4L * 1024 * 1024;

    public int Count => _terms.Count;

    /// <summary>Merges every *.json file of <paramref name="folder"/>, in name order.</summary>
    public static TranslationTable FromFolder(string folder)
    {
        var table = new TranslationTable();
        var files = Directory.GetFiles(folder, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            if (new FileInfo(file).Length > MAX_FILE_BYTES)
                throw new InvalidDataException($"Localization table '{file}' is larger than {MAX_FILE_BYTES / 1024 / 1024} MB.");
            table.Add(file, File.ReadAllText(file));
        }
        return table;
    }

    /// <summary>Merges one source; <paramref name="source"/> names it in errors.</summary>
    /// <exception cref="InvalidDataException">The text is not a map of terms to texts, or a term is already defined.</exception>
    public void Add(string source, string json)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(json);
        var parsed = Parse(source, json);
        // A separate pass before anything is stored: checking and adding in one loop would leave
        // half a source merged when a later term clashes.
        foreach (var (term, _) in parsed)
        {
            if (_sources.TryGetValue(term, out var first))
                throw new InvalidDataException($"Localization term '{term}' is defined in both '{first}' and '{source}'.");
        }
        foreach (var (term, texts) in parsed)
        {
            _terms.Add(term, texts);
            _sources.Add(term, source);
        }
    }

    public bool Contains(string term) => _terms.ContainsKey(term);

    public bool TryGet(string term, string languageCode, out string text)
    {
        text = string.Empty;
        // False covers an unknown term as well as a known one without this language.
        return _terms.TryGetValue(term, out var texts) && texts.TryGetValue(languageCode, out text!);
    }

    private static List<(string Term, Dictionary<string, string> Texts)> Parse(string source, string json)
    {
        try
        {
            // Names and texts are copied out as strings, so the result stays valid after the
            // document is disposed.
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw Malformed(source, "the root is not an object of terms");
            var terms = new List<(string, Dictionary<string, string>)>();
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                // JsonDocument keeps repeated property names, so a term written twice in one
                // source is caught here, before Add could fail on the dictionary. The message then
                // names the same source twice.
                if (!seen.Add(entry.Name))
                    throw new InvalidDataException($"Localization term '{entry.Name}' is defined in both '{source}' and '{source}'.");
                terms.Add((entry.Name, Texts(source, entry)));
            }
            return terms;
        }
        catch (JsonException exception)
        {
            // Turns a syntax error into the InvalidDataException that Add documents. The ones
            // thrown inside the try block are not JsonExceptions and pass through unchanged.
            throw Malformed(source, exception.Message);
        }
    }

    private static Dictionary<string, string> Texts(string source, JsonProperty entry)
    {
        if (entry.Value.ValueKind != JsonValueKind.Object)
            throw Malformed(source, $"term '{entry.Name}' is not an object of texts by language");
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var text in entry.Value.EnumerateObject())
        {
            if (text.Value.ValueKind != JsonValueKind.String)
                throw Malformed(source, $"the '{text.Name}' text of term '{entry.Name}' is not a string");
            // A language repeated within one term keeps its last text, unlike a repeated term,
            // which is an error. GetString cannot return null here, because a JSON null has its
            // own kind and was rejected above.
            texts[text.Name] = text.Value.GetString()!;
        }
        return texts;
    }

    private static InvalidDataException Malformed(string source, string reason)
        => new($"Localization file '{source}' is malformed: {reason}.");
}
