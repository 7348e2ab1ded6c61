using Content;
using System.Diagnostics;
using System.Globalization;
using Engine.Scenes;

namespace Game.Autoplay;

/// <summary>
/// Plays catalogue levels with the bots, each run booting the real game headless in a fresh data folder of its own
/// with that level first, and tells whether the careful bot wins every one.
/// </summary>
public sealed class LevelChecker(LevelCheckOptions options)
{
    private readonly LevelCheckOptions _options = options ?? throw new ArgumentNullException(nameof(options));

    public LevelCheckReport Report { get; } = new();

    /// <summary>The level catalogue of the content the runs play.</summary>
    public IReadOnlyList<LevelData> ReadCatalogue() => LevelCatalogue.Read(_options.Content);

    /// <summary>
    /// Plays every level of <paramref name="levels"/> with each bot at each seed, prints a table line a run to
    /// <paramref name="output"/> and the runs that fail or never end to <paramref name="error"/>; true when none fails.
    /// </summary>
    public bool Run(IReadOnlyList<LevelData> levels, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(levels);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        var clock = Stopwatch.StartNew();
        output.WriteLine(LevelCheckReport.HEADER);
        foreach (var level in levels)
        {
            foreach (var bot in _options.Bots)
            {
                for (var seed = 0; seed < _options.Seeds; seed++)
                {
                    var row = Play(level, bot, seed);
                    Report.Add(row);
                    output.WriteLine(LevelCheckReport.Line(row));
                }
            }
        }
        foreach (var failure in Report.Failures)
            error.WriteLine($"Level {failure.Id} ({failure.BotName} bot, seed {failure.Seed}): {(failure.Result is null ? "never ended" : failure.ResultName + ", not won")}.");
        var failed = Report.Failures.Count();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Checked {levels.Count} levels in {Report.Rows.Count} runs, {clock.Elapsed.TotalSeconds:F1} s: {(failed == 0 ? "the careful bot won every level and every run ended" : failed + " runs failed")}."));
        return Report.Passed;
    }

    private LevelCheckRow Play(LevelData level, BotMode bot, int seed)
    {
        using var engine = new FreshEngine();
        engine.Register(_options.Content);
        SequenceBuilder.Random = new Random(seed);
        AdsSettings.Seed = seed;
        AdsSettings.Mode = _options.Ads;
        RunSettings.FirstLevel = level.ID;
        SceneManager.LoadScene(GameScenes.LOADER);
        var run = LevelCheckRun.Create(engine.Host.Input, bot, _options.TimeLimit);
        while (!engine.Host.QuitRequested)
            engine.Host.RunFrame();
        return new LevelCheckRow(level.ID, level.Type, run.Finish, seed, bot, run.Result, run.Score, run.Required, run.Multiplier, run.Coins, run.Seconds);
    }
}
