/*
 * Checks the command line at two levels. CommandLine.Parse alone is tested for the options it
 * yields and for the CommandLineException that gives the reason for a refusal. GameProgram.Run is
 * tested in this process for what a caller sees: the exit code, the text on the two writers and
 * the files left in the data folder. Tests that play frames make a uniquely named temporary folder
 * and delete it in a finally block. The ad mode is static state shared by the process, so the test
 * that changes it also sets it back.
 */
using Engine.Desktop;
using Game.Desktop;

namespace Game.Tests.Desktop;

public sealed class CommandLineTests
{
    [Fact]
    public void Known_options_are_read()
    {
        // Zero is a valid seed, though the counts and frame numbers must be above zero. The folder
        // with a space is one array element, so it needs no quoting.
        var options = CommandLine.Parse([
            "--headless", "--frames", "120", "--data-dir", "/tmp/rr data", "--seed", "0", "--autoplay", "--levels", "3",
            "--screenshot", "/tmp/shot.png", "--screenshot-frame", "100", "--ads", "never", "--report", "/tmp/report.json",
        ]);

        // Two separately built objects are compared, so this relies on LaunchOptions having value
        // equality. An option added to the arguments above must be added here as well.
        Assert.Equal(new LaunchOptions
        {
            Headless = true,
            Frames = 120,
            DataDir = "/tmp/rr data",
            Seed = 0,
            Autoplay = true,
            Levels = 3,
            Screenshot = "/tmp/shot.png",
            ScreenshotFrame = 100,
            Ads = AdsMode.Never,
            Report = "/tmp/report.json",
        }, options);
        Assert.Equal(new LaunchOptions(), CommandLine.Parse([]));
    }

    /// <summary>
    /// The last row shows what the level check accepts beside it: a bot without autoplay, a start
    /// level, a seed count, a report and an ad mode. It also puts the check before the headless
    /// option it depends on, so order does not matter.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--autoplay", "--bot", "careless", "--level", "7" }, "careless", 7u, false, null)]
    [InlineData(new[] { "--autoplay", "--bot", "careful" }, "careful", null, false, null)]
    [InlineData(new[] { "--headless", "--check-levels" }, null, null, true, null)]
    [InlineData(new[] { "--check-levels", "--headless", "--seeds", "5", "--bot", "careless", "--level", "12", "--report", "r.json", "--ads", "never" }, "careless", 12u, true, 5)]
    public void The_bot_the_start_level_and_the_level_check_are_read(string[] args, string? bot, uint? level, bool check, int? seeds)
    {
        var options = CommandLine.Parse(args);

        // An absent bot stays null through the conditional call; otherwise the enum name in lower
        // case must be the word given on the command line.
        Assert.Equal(bot, options.Bot?.ToString().ToLowerInvariant());
        Assert.Equal(level, options.Level);
        Assert.Equal(check, options.CheckLevels);
        Assert.Equal(seeds, options.Seeds);
    }

    /// <summary>
    /// A frame limit or autoplay leaves the pacing capped; it takes the explicit option to lift it,
    /// wherever that stands among the others.
    /// </summary>
    [Theory]
    [InlineData(new string[0], FramePacing.Capped)]
    [InlineData(new[] { "--uncapped" }, FramePacing.Uncapped)]
    [InlineData(new[] { "--autoplay", "--levels", "2", "--uncapped", "--report", "r.json" }, FramePacing.Uncapped)]
    [InlineData(new[] { "--autoplay", "--frames", "600" }, FramePacing.Capped)]
    public void Uncapped_takes_the_window_off_its_frame_pacing(string[] args, FramePacing pacing)
        => Assert.Equal(pacing, GameProgram.PacingOf(CommandLine.Parse(args)));

    [Theory]
    [InlineData("sim", "Sim")]
    [InlineData("always", "Always")]
    [InlineData("never", "Never")]
    public void Every_ads_mode_is_read(string value, string expected)
        => Assert.Equal(expected, CommandLine.Parse(["--ads", value]).Ads.ToString());

    /// <summary>
    /// The explicit screenshot frame wins over the frame limit, which wins over frame 1. With 300
    /// frames and a screenshot frame of 240 the result is 240; with 300 alone it is 300; with
    /// neither it is 1.
    /// </summary>
    [Theory]
    [InlineData(null, null, 1)]
    [InlineData(300, null, 300)]
    [InlineData(300, 240, 240)]
    [InlineData(null, 50, 50)]
    public void The_screenshot_is_due_at_its_frame_else_the_last_else_the_first(int? frames, int? screenshotFrame, int expected)
    {
        var args = new List<string> { "--screenshot", "/tmp/shot.png" };
        // Each option is added when its value is not null, so a null row tests an absent option
        // and not an empty value.
        if (frames is { } f)
            args.AddRange(["--frames", f.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        if (screenshotFrame is { } s)
            args.AddRange(["--screenshot-frame", s.ToString(System.Globalization.CultureInfo.InvariantCulture)]);

        Assert.Equal(expected, CommandLine.Parse(args).ScreenshotDueFrame);
    }

    /// <summary>
    /// The first string of a row is the expected reason and the rest are gathered into the
    /// arguments. A following word such as --headless is not taken as the value of --frames, so the
    /// value counts as missing, while -5 is taken as the value and refused for its range. Empty and
    /// blank values count as missing too. Options are also checked against each other, for example
    /// screenshot frame 50 against a limit of 10 frames.
    /// </summary>
    [Theory]
    [InlineData("Unknown option \"--fullscreen\"", "--fullscreen")]
    [InlineData("Unknown option \"headless\"", "headless")]
    [InlineData("\"--frames\" needs a value", "--frames")]
    [InlineData("\"--frames\" needs a value", "--frames", "--headless")]
    [InlineData("whole number above zero, not \"0\"", "--frames", "0")]
    [InlineData("whole number above zero, not \"-5\"", "--frames", "-5")]
    [InlineData("whole number above zero, not \"1e3\"", "--frames", "1e3")]
    [InlineData("\"--data-dir\" needs a value", "--data-dir")]
    [InlineData("\"--data-dir\" needs a value", "--data-dir", "")]
    [InlineData("\"--report\" needs a value", "--headless", "--report", "  ")]
    [InlineData("\"--seed\" needs a whole number, zero or more, not \"-1\"", "--seed", "-1")]
    [InlineData("\"--levels\" needs a whole number above zero, not \"0\"", "--levels", "0")]
    [InlineData("\"--ads\" takes sim, always or never, not \"sometimes\"", "--ads", "sometimes")]
    [InlineData("\"--screenshot\" needs a value", "--screenshot")]
    [InlineData("\"--screenshot-frame\" needs \"--screenshot PATH\"", "--screenshot-frame", "5")]
    [InlineData("frame 50, after the last of \"--frames 10\"", "--frames", "10", "--screenshot", "a.png", "--screenshot-frame", "50")]
    [InlineData("\"--report\" needs a value", "--report")]
    [InlineData("\"--seed\" is given twice", "--seed", "1", "--seed", "2")]
    [InlineData("\"--headless\" is given twice", "--headless", "--frames", "5", "--headless")]
    [InlineData("\"--bot\" is given twice", "--autoplay", "--bot", "careful", "--bot", "careless")]
    [InlineData("\"--level\" needs a value", "--level")]
    [InlineData("\"--level\" needs a whole number above zero, not \"0\"", "--level", "0")]
    [InlineData("\"--bot\" takes careful or careless, not \"reckless\"", "--autoplay", "--bot", "reckless")]
    [InlineData("\"--bot\" needs \"--autoplay\" or \"--check-levels\"", "--bot", "careless")]
    [InlineData("\"--check-levels\" needs \"--headless\"", "--check-levels")]
    [InlineData("\"--seeds\" needs \"--check-levels\"", "--headless", "--seeds", "2")]
    [InlineData("\"--seeds\" needs a whole number above zero, not \"0\"", "--headless", "--check-levels", "--seeds", "0")]
    [InlineData("\"--frames\" cannot be used with \"--check-levels\"", "--headless", "--check-levels", "--frames", "5")]
    [InlineData("\"--autoplay\" cannot be used with \"--check-levels\"", "--autoplay", "--headless", "--check-levels")]
    [InlineData("\"--data-dir\" cannot be used with \"--check-levels\"", "--headless", "--check-levels", "--data-dir", "/tmp/rr")]
    [InlineData("\"--uncapped\" needs the window", "--headless", "--uncapped")]
    [InlineData("\"--boot-profile\" cannot be used with \"--check-levels\"", "--headless", "--check-levels", "--boot-profile")]
    public void Bad_command_lines_are_refused_with_the_reason(string reason, params string[] args)
    {
        var error = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
        // Matching a part of the message ties the test to the reason and leaves the surrounding
        // wording free.
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Here the refusal goes through GameProgram.Run, which must turn it into an exit code and text
    /// instead of letting an exception out.
    /// </summary>
    [Theory]
    [InlineData("Unknown option \"--bogus\"", "--bogus")]
    // A level the catalogue does not hold is refused before any run, with the window or without, and by the level check.
    [InlineData("\"--level\" names level 99, which is not in the level catalogue", "--headless", "--frames", "1", "--level", "99")]
    [InlineData("\"--level\" names level 99, which is not in the level catalogue", "--level", "99")]
    [InlineData("\"--level\" names level 99, which is not in the level catalogue", "--headless", "--check-levels", "--level", "99")]
    public void A_bad_command_line_prints_the_reason_and_the_usage_and_exits_2(string reason, params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        var code = GameProgram.Run(args, output, error);

        Assert.Equal(GameProgram.ExitUsage, code);
        Assert.Contains(reason, error.ToString(), StringComparison.Ordinal);
        Assert.Contains("Usage: RunwayRush", error.ToString(), StringComparison.Ordinal);
        // The usage belongs on the error writer in this case, so a caller reading the normal
        // output gets nothing from a refused run.
        Assert.Empty(output.ToString());
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_0()
    {
        var output = new StringWriter();
        var error = new StringWriter();

        var code = GameProgram.Run(["--help"], output, error);

        Assert.Equal(GameProgram.ExitOk, code);
        // Asked-for help goes to the normal output and must be the usage text exactly, plus one
        // line end; the error writer stays empty, the reverse of a refused command line.
        Assert.Equal(CommandLine.Usage + Environment.NewLine, output.ToString());
        Assert.Empty(error.ToString());
    }

    [Fact]
    public void The_usage_and_the_readme_name_the_same_options()
    {
        var readme = File.ReadAllText(Path.Combine(Data.RecordFixtures.RepoRoot(), "README.md"));
        var table = readme[readme.IndexOf("## Command-line options", StringComparison.Ordinal)..];
        // The search for the blank line starts at the table's separator row, because one starting
        // at the heading could stop at a blank line before the table. The slice ends where the
        // table does, so later tables are not read. It needs plain \n line ends, and throws if the
        // heading, separator row or blank line is missing.
        table = table[..table.IndexOf("\n\n", table.IndexOf("| --- |", StringComparison.Ordinal), StringComparison.Ordinal)];

        // Lists are compared in order, so an option must stand at the same place in the usage and
        // the readme, not merely appear in both.
        Assert.Equal(OptionNames(CommandLine.Usage, @"^\s+(--[a-z-]+)"), OptionNames(table, @"^\| `(--[a-z-]+)"));
    }

    /// <summary>
    /// Group 1 holds the bare option name, without its value or the table markup. Multiline makes
    /// the caret match at each line start; without it just the start of the whole text could match.
    /// </summary>
    private static List<string> OptionNames(string text, string pattern)
        => [.. System.Text.RegularExpressions.Regex.Matches(text, pattern, System.Text.RegularExpressions.RegexOptions.Multiline).Select(static m => m.Groups[1].Value)];

    [Theory]
    [InlineData(new string[0], AdFillMode.Sim)]
    [InlineData(new[] { "--ads", "sim" }, AdFillMode.Sim)]
    [InlineData(new[] { "--ads", "always" }, AdFillMode.Always)]
    [InlineData(new[] { "--ads", "never" }, AdFillMode.Never)]
    public void The_ads_option_sets_the_ad_service_mode(string[] args, AdFillMode mode)
    {
        // Starts from a mode other than the expected one, so the test passes only if the run sets
        // it. When Always is expected it starts at Never; when Sim or Never is expected it starts
        // at Always.
        AdsSettings.Mode = AdFillMode.Always == mode ? AdFillMode.Never : AdFillMode.Always;
        var dataDir = Path.Combine(Path.GetTempPath(), "runway-rush-tests", Guid.NewGuid().ToString("N"));
        try
        {
            var code = GameProgram.Run(["--headless", "--frames", "1", "--data-dir", dataDir, .. args], new StringWriter(), new StringWriter());

            Assert.Equal(GameProgram.ExitOk, code);
            Assert.Equal(mode, AdsSettings.Mode);
        }
        finally
        {
            // The mode outlives the run, so it is put back even after a failure, or later tests
            // would start with this row's mode.
            AdsSettings.Mode = AdFillMode.Sim;
            if (Directory.Exists(dataDir))
                Directory.Delete(dataDir, true);
        }
    }

    [Fact]
    public void A_headless_screenshot_is_refused()
    {
        var error = new StringWriter();

        // The options are refused as a pair, with the usage exit code: a headless run has no
        // window to take the picture from.
        var code = GameProgram.Run(["--headless", "--screenshot", "/tmp/shot.png"], new StringWriter(), error);

        Assert.Equal(GameProgram.ExitUsage, code);
        Assert.Contains("\"--screenshot\" needs the window", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Headless_run_stops_after_the_frames_asked_for()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "runway-rush-tests", Guid.NewGuid().ToString("N"));
        try
        {
            var output = new StringWriter();
            var code = GameProgram.Run(["--headless", "--frames", "25", "--seed", "7", "--data-dir", dataDir], output, new StringWriter());

            Assert.Equal(GameProgram.ExitOk, code);
            Assert.Contains("Ran 25 frames headless.", output.ToString(), StringComparison.Ordinal);
            // The log inside the given folder shows that the run used that folder.
            Assert.True(File.Exists(Path.Combine(dataDir, "engine.log")));
        }
        finally
        {
            if (Directory.Exists(dataDir))
                Directory.Delete(dataDir, true);
        }
    }

    [Fact]
    public void A_run_that_ends_by_its_levels_prints_no_frame_count()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "runway-rush-tests", Guid.NewGuid().ToString("N"));
        try
        {
            var output = new StringWriter();
            // With no frame limit, the completed level is what ends this run, so the line counting
            // frames must be absent.
            var code = GameProgram.Run(["--headless", "--autoplay", "--levels", "1", "--data-dir", dataDir], output, new StringWriter());

            Assert.Equal(GameProgram.ExitOk, code);
            Assert.DoesNotContain("Ran ", output.ToString(), StringComparison.Ordinal);
        }
        finally
        {
            if (Directory.Exists(dataDir))
                Directory.Delete(dataDir, true);
        }
    }
}
