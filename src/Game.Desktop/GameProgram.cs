using Engine.Hosting;
using Engine.Scenes;

namespace Game.Desktop;

/// <summary>Runs the game as the command line says and returns the process exit code.</summary>
internal static class GameProgram
{
    public const int ExitOk = 0;
    public const int ExitUsage = 2;

    private const string EmptySceneName = "empty";

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        LaunchOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLineException e)
        {
            error.WriteLine(e.Message);
            error.WriteLine(CommandLine.Usage);
            return ExitUsage;
        }

        if (!options.Headless)
        {
            error.WriteLine("This build has no window yet: run it with --headless.");
            return ExitUsage;
        }

        using var host = new HeadlessHost(new EngineOptions { DataFolder = options.DataDir });
        SceneManager.Register(EmptySceneName, 0, static _ => { });
        SceneManager.LoadScene(EmptySceneName);
        var frames = options.Frames is { } limit ? host.RunFrames(limit) : RunUntilQuit(host);
        output.WriteLine($"Ran {frames} frames headless.");
        return ExitOk;
    }

    private static int RunUntilQuit(HeadlessHost host)
    {
        var frames = 0;
        while (!host.QuitRequested)
        {
            host.RunFrame();
            frames++;
        }
        return frames;
    }
}
