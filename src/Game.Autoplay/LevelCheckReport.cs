/*
 * Collects the level checker's runs in the order they are added and gives them out as fixed-width
 * text lines or as one JSON document. The verdict is worked out from the rows at each call, so it
 * can change as long as runs are still being added.
 */
using System.Globalization;
using System.Text.Json;

namespace Game.Autoplay;

/// <summary>The level checker's runs: printed as a table, one line a run, and written as the JSON of --report.</summary>
public sealed class LevelCheckReport
{
    /// <summary>
    /// The column widths here mirror the alignments in Line, so change both together.
    /// </summary>
    public const string HEADER = "   id  type      finish  seed  bot       result   score  required  multiplier  coins  seconds";

    private readonly List<LevelCheckRow> _rows = [];

    public IReadOnlyList<LevelCheckRow> Rows => _rows;

    /// <summary>The runs that fail the check.</summary>
    public IEnumerable<LevelCheckRow> Failures => _rows.Where(static row => row.Fails);

    /// <summary>
    /// True also while no run has been added.
    /// </summary>
    public bool Passed => !_rows.Exists(static row => row.Fails);

    public void Add(LevelCheckRow row) => _rows.Add(row ?? throw new ArgumentNullException(nameof(row)));

    /// <summary>The table line of <paramref name="row"/>, in the columns of <see cref="HEADER"/>.</summary>
    public static string Line(LevelCheckRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        // The invariant culture keeps the decimal point the same on every machine. Widths are
        // minimums: a longer value is not cut but pushes the later columns right.
        return string.Create(CultureInfo.InvariantCulture,
            $"{row.Id,5}  {row.Type,-8}  {row.Finish,-6}  {row.Seed,4}  {row.BotName,-8}  {row.ResultName,-6}  {row.Score,6:F3}  {row.Required,8:F3}  {row.Multiplier,10}  {row.Coins,5}  {row.Seconds,7:F1}");
    }

    public void Write(Stream stream)
    {
        // Disposing the writer flushes the last JSON into the stream, which stays open for the
        // caller to close.
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteStartArray("levels");
        foreach (var row in _rows)
        {
            json.WriteStartObject();
            json.WriteNumber("id", row.Id);
            json.WriteString("type", row.Type.ToString());
            json.WriteString("finish", row.Finish);
            json.WriteNumber("seed", row.Seed);
            json.WriteString("bot", row.BotName);
            json.WriteString("result", row.ResultName);
            json.WriteNumber("score", Math.Round(row.Score, 3));
            json.WriteNumber("required", Math.Round(row.Required, 3));
            json.WriteNumber("multiplier", row.Multiplier);
            json.WriteNumber("coins", row.Coins);
            // Finer than the table: 12.37 seconds stays 12.37 here, while Line prints 12.4.
            json.WriteNumber("seconds", Math.Round(row.Seconds, 2));
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }
}
