/*
 * Turns the argument list into one LaunchOptions record, or throws a CommandLineException whose
 * message names the offending option. Parse walks the arguments once, copying the record with one
 * property changed per option, while Value takes the argument after an option and ParseNumber,
 * ParseAds and ParseBot convert it. Options that depend on or exclude one another are judged only
 * afterwards, in Check, so their order on the command line does not matter. The set of option
 * names seen serves both to refuse repeats and to find options that clash with a level check.
 */
using System.Globalization;
using Game.Autoplay;

namespace Game.Desktop;

/// <summary>Parses the executable's options; anything unknown, repeated or malformed is an error with the usage text.</summary>
internal static class CommandLine
{
    /// <summary>
    /// Nothing ties this text to the switch in Parse, so an option added, renamed or given other
    /// values there has to be changed here by hand. The indentation of the closing quotes is
    /// stripped from every line.
    /// </summary>
    public const string Usage = """
        Usage: RunwayRush [options]
          --headless               run without a window, at a fixed frame time
          --data-dir DIR           keep prefs, logs and saves in DIR instead of the user's data folder
          --seed N                 seed the game's random choices
          --autoplay               let the bot play
          --bot careful|careless   the bot of --autoplay or --check-levels: plays to win (default), or runs without steering
          --level N                start the run at catalogue level N; with --check-levels, check only level N
          --levels N               quit after N completed levels
          --frames N               quit after N frames
          --screenshot PATH        save a PNG of the window at the last frame (or --screenshot-frame)
          --screenshot-frame N     the frame the screenshot is taken at
          --ads sim|always|never   how the local ad service fills
          --check-levels           play every catalogue level with both bots and print a table (needs --headless)
          --seeds K                with --check-levels: play each level at the seeds 0 to K-1 (default 3)
          --report PATH            write a JSON report at exit
          --uncapped               run the window as fast as it can: no cap at 60 frames a second, no vsync
          --boot-profile           print where the boot's time went, step by step, and quit once booted
          --help                   print this text
        """;

    private const string CHECK_LEVELS = "--check-levels";

    // What a level check decides for itself: each run has its own bot, seed, data folder and end.
    private static readonly string[] NotWithCheck = ["--autoplay", "--levels", "--frames", "--seed", "--data-dir", "--screenshot", "--screenshot-frame", "--boot-profile"];

    /// <summary>
    /// An option that is not given keeps the value LaunchOptions starts with; Check relies on null
    /// to tell that a bot, a seed count or a frame number was left out.
    /// </summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        var given = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Only option names reach this set, because Value steps over their values. Matching is
            // ordinal, so case counts.
            if (!given.Add(arg))
                throw new CommandLineException($"Option \"{arg}\" is given twice.");
            // Arms that take a value pass i by reference and move it on: with "--seed 5
            // --headless", i goes from 0 to 1 inside Value, and the loop then resumes at 2.
            options = arg switch
            {
                "--headless" => options with { Headless = true },
                "--data-dir" => options with { DataDir = Value(args, ref i) },
                "--seed" => options with { Seed = ParseNumber(arg, Value(args, ref i), 0) },
                "--autoplay" => options with { Autoplay = true },
                "--bot" => options with { Bot = ParseBot(Value(args, ref i)) },
                "--level" => options with { Level = (uint)ParseNumber(arg, Value(args, ref i), 1) },
                "--levels" => options with { Levels = ParseNumber(arg, Value(args, ref i), 1) },
                "--frames" => options with { Frames = ParseNumber(arg, Value(args, ref i), 1) },
                "--screenshot" => options with { Screenshot = Value(args, ref i) },
                "--screenshot-frame" => options with { ScreenshotFrame = ParseNumber(arg, Value(args, ref i), 1) },
                "--ads" => options with { Ads = ParseAds(Value(args, ref i)) },
                CHECK_LEVELS => options with { CheckLevels = true },
                "--seeds" => options with { Seeds = ParseNumber(arg, Value(args, ref i), 1) },
                "--report" => options with { Report = Value(args, ref i) },
                "--uncapped" => options with { Uncapped = true },
                "--boot-profile" => options with { BootProfile = true },
                "--help" => options with { Help = true },
                _ => throw new CommandLineException($"Unknown option \"{arg}\"."),
            };
        }
        Check(options, given);
        return options;
    }

    private static void Check(LaunchOptions options, HashSet<string> given)
    {
        // A path that does not exist yet passes, as only an existing file is refused.
        if (options.DataDir is { } dataDir && File.Exists(dataDir))
            throw new CommandLineException($"Option \"--data-dir\" names a file, not a folder: \"{dataDir}\".");
        if (options.ScreenshotFrame is { } frame)
        {
            if (options.Screenshot is null)
                throw new CommandLineException("Option \"--screenshot-frame\" needs \"--screenshot PATH\".");
            // The last frame itself is allowed: with "--frames 100", frame 100 passes and 101 is
            // refused. Without "--frames" there is no upper bound to check.
            if (options.Frames is { } frames && frame > frames)
                throw new CommandLineException($"Option \"--screenshot-frame\" asks for frame {frame}, after the last of \"--frames {frames}\".");
        }
        if (options.Bot is not null && !options.Autoplay && !options.CheckLevels)
            throw new CommandLineException("Option \"--bot\" needs \"--autoplay\" or \"--check-levels\".");
        if (options.Seeds is not null && !options.CheckLevels)
            throw new CommandLineException("Option \"--seeds\" needs \"--check-levels\".");
        if (options.Uncapped && options.Headless)
            throw new CommandLineException("Option \"--uncapped\" needs the window: leave out \"--headless\", whose frames are never held back.");
        // Everything below applies to level checks only, so rules for other runs belong above this
        // return.
        if (!options.CheckLevels)
            return;
        if (!options.Headless)
            throw new CommandLineException("Option \"--check-levels\" needs \"--headless\".");
        // Looks at the names given rather than at the parsed values, so an option counts even if
        // its value equals the default. The array's order decides which of several clashes is
        // reported.
        foreach (var option in NotWithCheck)
        {
            if (given.Contains(option))
                throw new CommandLineException($"Option \"{option}\" cannot be used with \"--check-levels\".");
        }
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        // The bounds test must come first, since the others read the next argument. A leading "--"
        // means another option follows, so "--report --headless" is a missing value, while "-1"
        // gets through and is left to the converter.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || string.IsNullOrWhiteSpace(args[i + 1]))
            throw new CommandLineException($"Option \"{args[i]}\" needs a value.");
        return args[++i];
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so signs, spaces and separators fail, as does a number
    /// too large for an int. With a minimum of 1 the result is positive, which keeps the cast to
    /// uint for "--level" from wrapping.
    /// </summary>
    private static int ParseNumber(string option, string value, int minimum)
        => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number >= minimum
            ? number
            : throw new CommandLineException(minimum > 0
                ? $"Option \"{option}\" needs a whole number above zero, not \"{value}\"."
                : $"Option \"{option}\" needs a whole number, zero or more, not \"{value}\".");

    private static AdsMode ParseAds(string value) => value switch
    {
        "sim" => AdsMode.Sim,
        "always" => AdsMode.Always,
        "never" => AdsMode.Never,
        _ => throw new CommandLineException($"Option \"--ads\" takes sim, always or never, not \"{value}\"."),
    };

    private static BotMode ParseBot(string value) => value switch
    {
        "careful" => BotMode.Careful,
        "careless" => BotMode.Careless,
        _ => throw new CommandLineException($"Option \"--bot\" takes careful or careless, not \"{value}\"."),
    };
}
