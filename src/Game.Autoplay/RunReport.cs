using System.Text.Json;

namespace Game.Autoplay;

/// <summary>What a run measured and played, written as the JSON report of the command line's --report.</summary>
public sealed record RunReport
{
    public double BootMs { get; init; }

    public int Frames { get; init; }

    public double FrameMsAvg { get; init; }

    public double FrameMsP99 { get; init; }

    public double AllocBytesPerFrame { get; init; }

    public int Coins { get; init; }

    /// <summary>The coin balance when the run's recording began, after the boot.</summary>
    public int CoinsAtStart { get; init; }

    public IReadOnlyList<string> Errors { get; init; } = [];

    public IReadOnlyList<LevelRecord> Levels { get; init; } = [];

    public void Write(Stream stream)
    {
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteNumber("bootMs", Math.Round(BootMs, 1));
        json.WriteNumber("frames", Frames);
        json.WriteNumber("frameMsAvg", Math.Round(FrameMsAvg, 3));
        json.WriteNumber("frameMsP99", Math.Round(FrameMsP99, 3));
        json.WriteNumber("allocBytesPerFrame", Math.Round(AllocBytesPerFrame, 1));
        json.WriteNumber("levelsCompleted", Levels.Count);
        json.WriteNumber("coinsAtStart", CoinsAtStart);
        json.WriteNumber("coins", Coins);
        json.WriteStartArray("errors");
        foreach (var error in Errors)
            json.WriteStringValue(error);
        json.WriteEndArray();
        json.WriteStartArray("levels");
        foreach (var level in Levels)
        {
            json.WriteStartObject();
            json.WriteNumber("id", level.Id);
            json.WriteString("result", level.Result.ToString());
            json.WriteNumber("multiplier", level.Multiplier);
            json.WriteNumber("coins", level.Coins);
            json.WriteNumber("score", Math.Round(level.Score, 3));
            json.WriteNumber("shown", level.Shown);
            json.WriteNumber("paid", level.Paid);
            json.WriteNumber("otherIncome", level.OtherIncome);
            json.WriteNumber("spent", level.Spent);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }
}
