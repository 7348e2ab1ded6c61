using System.Text.Json;

namespace Game.Autoplay;

/// <summary>What a run measured and played, written as the JSON report of the command line's --report.</summary>
public sealed record RunReport
{
    public double BootMs { get; init; }

    /// <summary>The points the boot passed, from the start of the program to the menu.</summary>
    public IReadOnlyList<BootStep> BootSteps { get; init; } = [];

    public int Frames { get; init; }

    /// <summary>Frames a second over the frames after the boot.</summary>
    public double FramesPerSecond { get; init; }

    public double FrameMsAvg { get; init; }

    public double FrameMsP99 { get; init; }

    public double FrameMsMax { get; init; }

    /// <summary>Frames after the boot that took longer than 1/30 s.</summary>
    public int FramesOver33Ms { get; init; }

    /// <summary>The garbage collections of each generation over the recorded run.</summary>
    public CollectionCounts CollectionCounts { get; init; }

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
        json.WriteNumber("framesPerSecond", Math.Round(FramesPerSecond, 1));
        json.WriteNumber("frameMsAvg", Math.Round(FrameMsAvg, 3));
        json.WriteNumber("frameMsP99", Math.Round(FrameMsP99, 3));
        json.WriteNumber("frameMsMax", Math.Round(FrameMsMax, 3));
        json.WriteNumber("framesOver33ms", FramesOver33Ms);
        json.WriteStartArray("gcCounts");
        json.WriteNumberValue(CollectionCounts.Gen0);
        json.WriteNumberValue(CollectionCounts.Gen1);
        json.WriteNumberValue(CollectionCounts.Gen2);
        json.WriteEndArray();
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
        WriteBootSteps(json);
        json.WriteEndObject();
    }

    // Each step with the milliseconds, JIT milliseconds, compiled methods and allocated bytes it took since the one before.
    private void WriteBootSteps(Utf8JsonWriter json)
    {
        json.WriteStartArray("bootSteps");
        BootStep? before = null;
        foreach (var step in BootSteps)
        {
            json.WriteStartObject();
            json.WriteString("step", step.Name);
            json.WriteNumber("atMs", Math.Round(step.AtMs, 1));
            json.WriteNumber("ms", Math.Round(step.AtMs - (before?.AtMs ?? 0), 1));
            json.WriteNumber("jitMs", Math.Round(step.JitMs - (before?.JitMs ?? 0), 1));
            json.WriteNumber("jitMethods", step.JitMethods - (before?.JitMethods ?? 0));
            json.WriteNumber("allocBytes", step.AllocatedBytes - (before?.AllocatedBytes ?? 0));
            json.WriteEndObject();
            before = step;
        }
        json.WriteEndArray();
    }
}
