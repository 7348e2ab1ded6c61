/*
 * Runs the level checker over small catalogues of fixture levels and compares its verdict, report
 * rows, printed lines and errors with the expected ones. The level ids are turned into fixture
 * folders, FixtureContent supplies them to the checker as its content, and a careful and a
 * careless bot play each level. The same runs are then read back from the JSON that the report
 * writes.
 */
using System.Text.Json;
using Game.Autoplay;

namespace Game.Tests.Autoplay;

public sealed class LevelCheckerTests
{
    /// <summary>
    /// Runs that never end last this long, so it has to stay above the time the winning bots need.
    /// </summary>
    private const float TIME_LIMIT = 20f;

    // Both bots win the gates level at its finish line, nobody passes the lost dance, nothing ends the level without a
    // finish, and a wall across the middle stops the bot that never steers for ever.
    public static TheoryData<uint[], string[], string[]> Catalogues => new()
    {
        { [50], ["50 careful WIN LINE", "50 careless WIN LINE"], [] },
        {
            [50, 51],
            ["50 careful WIN LINE", "50 careless WIN LINE", "51 careful FAIL DANCE", "51 careless FAIL DANCE"],
            ["Level 51 (careful bot, seed 0): FAIL, not won."]
        },
        {
            [52],
            ["52 careful NONE -", "52 careless NONE -"],
            ["Level 52 (careful bot, seed 0): never ended.", "Level 52 (careless bot, seed 0): never ended."]
        },
        {
            [53],
            ["53 careful WIN LINE", "53 careless NONE -"],
            ["Level 53 (careless bot, seed 0): never ended."]
        },
    };

    [Theory]
    [MemberData(nameof(Catalogues))]
    public void The_check_fails_when_the_careful_bot_does_not_win_a_level_or_a_level_never_ends(uint[] ids, string[] runs, string[] errors)
    {
        var content = new FixtureContent([.. ids.Select(static id => (id, Folder(id)))]);
        // One seed gives one run per bot and level, which is why each id appears twice in the
        // expected runs.
        var checker = new LevelChecker(new LevelCheckOptions { Seeds = 1, TimeLimit = TIME_LIMIT, Content = content.Register });
        var output = new StringWriter();
        var error = new StringWriter();

        var passed = checker.Run(checker.ReadCatalogue(), output, error);

        // A lost level is an error for the careful bot only: level 51 fails with both bots but
        // gives one message. A level that never ends is an error for either bot.
        Assert.Equal(errors.Length == 0, passed);
        Assert.Equal(runs, checker.Report.Rows.Select(static row => $"{row.Id} {row.BotName} {row.ResultName} {row.Finish}"));
        // Dropping empty entries turns an untouched error output into an empty array, which
        // matches a row that expects no errors.
        Assert.Equal(errors, error.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        foreach (var row in checker.Report.Rows)
        {
            Assert.Contains(LevelCheckReport.Line(row), output.ToString(), StringComparison.Ordinal);
            Assert.Equal(0, row.Seed);
            // A level that never ends is timed to the limit from her first step.
            Assert.InRange(row.Seconds, row.Result is null ? TIME_LIMIT - 0.1f : 1f, TIME_LIMIT + 0.1f);
        }
        Assert.Equal(runs, ReportedRuns(checker.Report));
    }

    /// <summary>
    /// Rebuilds the "id bot result finish" lines from the written JSON, so they compare directly
    /// with the expected runs.
    /// </summary>
    private static IEnumerable<string> ReportedRuns(LevelCheckReport report)
    {
        using var stream = new MemoryStream();
        report.Write(stream);
        using var json = JsonDocument.Parse(stream.ToArray());
        var levels = json.RootElement.GetProperty("levels").EnumerateArray().ToList();
        // Names are compared in order, so a property that is added, renamed or moved fails here.
        Assert.All(levels, static level => Assert.Equal(
            ["id", "type", "finish", "seed", "bot", "result", "score", "required", "multiplier", "coins", "seconds"],
            level.EnumerateObject().Select(static property => property.Name)));
        return [.. levels.Select(static level => $"{level.GetProperty("id").GetUInt32()} {level.GetProperty("bot").GetString()} {level.GetProperty("result").GetString()} {level.GetProperty("finish").GetString()}")];
    }

    /// <summary>
    /// Level 52 falls through to the default, so a new id without its own case would also play the
    /// level without a finish.
    /// </summary>
    private static string Folder(uint id) => id switch
    {
        50 => "TwoGates",
        51 => "LostDance",
        53 => "WallAcross",
        _ => "NoFinish",
    };
}
