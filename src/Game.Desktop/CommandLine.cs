using System.Globalization;

namespace Game.Desktop;

/// <summary>Parses the executable's options; anything unknown or malformed is an error with the usage text.</summary>
internal static class CommandLine
{
    public const string Usage = """
        Usage: RunwayRush [options]
          --headless          run without a window, at a fixed frame time
          --frames N          quit after N frames
          --data-dir DIR      keep prefs, logs and saves in DIR instead of the user's data folder
        """;

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            options = arg switch
            {
                "--headless" => options with { Headless = true },
                "--frames" => options with { Frames = ParseCount(arg, Value(args, ref i)) },
                "--data-dir" => options with { DataDir = Value(args, ref i) },
                _ => throw new CommandLineException($"Unknown option \"{arg}\"."),
            };
        }
        return options;
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new CommandLineException($"Option \"{args[i]}\" needs a value.");
        return args[++i];
    }

    private static int ParseCount(string option, string value)
        => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count > 0
            ? count
            : throw new CommandLineException($"Option \"{option}\" needs a whole number above zero, not \"{value}\".");
}
