/*
 * Turns the argument list into a LaunchOptions in a single pass: each switch arm in Parse replaces
 * the options with a copy that has one more property set. Value, ParseNumber and ParseAds fetch
 * and test what follows an option, and Check then tests the rules that span several options. Input
 * that breaks a rule leaves as a CommandLineException whose message quotes what was wrong.
 */
using System.Globalization;

namespace Game.Desktop;

/// <summary>Parses the executable's options; anything unknown or malformed is an error with the usage text.</summary>
internal static class CommandLine
{
    /// <summary>
    /// Kept in step with the switch in Parse by hand.
    /// </summary>
    public const string Usage = """
        Usage: RunwayRush [options]
          --headless               run without a window, at a fixed frame time
          --data-dir DIR           keep prefs, logs and saves in DIR instead of the user's data folder
          --seed N                 seed the game's random choices
          --autoplay               let the bot play
          --levels N               quit after N completed levels
          --frames N               quit after N frames
          --screenshot PATH        save a PNG of the window at the last frame (or --screenshot-frame)
          --screenshot-frame N     the frame the screenshot is taken at
          --ads sim|always|never   how the local ad service fills
          --report PATH            write a JSON report at exit
        """;

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Value moves i onto the text it consumes, so the loop's own step lands on the next
            // option: with "--seed 7 --autoplay", i goes from 0 to 1 inside Value and then to 2. A
            // repeated option overwrites the earlier one.
            options = arg switch
            {
                "--headless" => options with { Headless = true },
                "--data-dir" => options with { DataDir = Value(args, ref i) },
                "--seed" => options with { Seed = ParseNumber(arg, Value(args, ref i), 0) },
                "--autoplay" => options with { Autoplay = true },
                "--levels" => options with { Levels = ParseNumber(arg, Value(args, ref i), 1) },
                "--frames" => options with { Frames = ParseNumber(arg, Value(args, ref i), 1) },
                "--screenshot" => options with { Screenshot = Value(args, ref i) },
                "--screenshot-frame" => options with { ScreenshotFrame = ParseNumber(arg, Value(args, ref i), 1) },
                "--ads" => options with { Ads = ParseAds(Value(args, ref i)) },
                "--report" => options with { Report = Value(args, ref i) },
                _ => throw new CommandLineException($"Unknown option \"{arg}\"."),
            };
        }
        // Runs after the loop so that related options may come in any order.
        Check(options);
        return options;
    }

    private static void Check(LaunchOptions options)
    {
        if (options.ScreenshotFrame is { } frame)
        {
            if (options.Screenshot is null)
                throw new CommandLineException("Option \"--screenshot-frame\" needs \"--screenshot PATH\".");
            // The last frame itself is allowed: with "--frames 100", frame 100 passes and 101
            // throws. Without "--frames" there is no upper limit.
            if (options.Frames is { } frames && frame > frames)
                throw new CommandLineException($"Option \"--screenshot-frame\" asks for frame {frame}, after the last of \"--frames {frames}\".");
        }
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        // Two leading dashes mark the next option, so "--report --autoplay" is an error. A single
        // dash passes, so "-5" reaches ParseNumber and is refused there.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new CommandLineException($"Option \"{args[i]}\" needs a value.");
        return args[++i];
    }

    /// <summary>
    /// NumberStyles.None takes digits only, so signs, spaces and separators fail. So does
    /// 2147483648, which overflows int and gets the same message.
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
}
