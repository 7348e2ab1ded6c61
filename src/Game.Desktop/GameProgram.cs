/*
 * Turns the command line into one of three runs (a check of the catalogue levels, a headless game
 * or a windowed game) and its result into an exit code. Run settles usage questions first, then
 * holds the data folder's lock for as long as a game runs. Both game paths create a host, boot
 * through TryBoot, attach the optional director, run frames, write the reports and only then look
 * at the game's failure. Boot hands its settings over through static state, so they must be set
 * before the loader scene is loaded.
 */
using System.Globalization;
using Content;
using Engine.Desktop;
using Engine.Hosting;
using Engine.InputSystem;
using Engine.Platform;
using Engine.Scenes;
using Game.Autoplay;

namespace Game.Desktop;

/// <summary>Runs the game as the command line says and returns the process exit code.</summary>
internal static class GameProgram
{
    public const int ExitOk = 0;
    public const int ExitFailure = 1;
    public const int ExitUsage = 2;

    // The bot takes the first rewarded video it is offered and declines the others.
    private const int AUTOPLAY_VIDEOS = 1;

    /// <summary>
    /// The order of the checks matters: help wins over everything after parsing, and the level
    /// check returns before the data folder is resolved or locked, so it can run while a game holds
    /// that folder.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        // Marks are ignored until Begin has run, so it comes first and the time spent parsing
        // counts towards the first steps.
        BootSteps.Begin("runtime start");
        LaunchOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLineException e)
        {
            return UsageError(error, e.Message);
        }

        if (options.Help)
        {
            output.WriteLine(CommandLine.Usage);
            return ExitOk;
        }

        if (options.Headless && options.Screenshot is not null)
        {
            error.WriteLine("Option \"--screenshot\" needs the window: leave out \"--headless\".");
            return ExitUsage;
        }

        if (options.CheckLevels)
            return CheckLevels(options, output, error);
        if (options.Level is { } level && !LevelCatalogue.Read().Any(entry => entry.ID == level))
            return UsageError(error, NotInCatalogue(level));
        var engine = new EngineOptions { DataFolder = options.DataDir };
        var folder = DataFolder.Resolve(engine.DataFolder, engine.ApplicationId);
        // Held until Run returns, which is after the host has been disposed inside the chosen run,
        // so the folder stays locked through the host's shutdown.
        using var folderLock = DataFolderLock.TryTake(folder);
        if (folderLock is null)
        {
            error.WriteLine($"Another instance of the game is using the data folder {folder}: close it first, or give this one its own --data-dir.");
            return ExitUsage;
        }
        return options.Headless ? RunHeadless(options, engine, output, error) : RunWindow(options, engine, output, error);
    }

    private static int UsageError(TextWriter error, string message)
    {
        error.WriteLine(message);
        error.WriteLine(CommandLine.Usage);
        return ExitUsage;
    }

    private static int CheckLevels(LaunchOptions options, TextWriter output, TextWriter error)
    {
        var checker = new LevelChecker(new LevelCheckOptions
        {
            Seeds = options.Seeds ?? LevelCheckOptions.DEFAULT_SEEDS,
            Bots = options.Bot is { } bot ? [bot] : [BotMode.Careful, BotMode.Careless],
            Ads = AdFill(options.Ads),
        });
        var levels = checker.ReadCatalogue();
        if (options.Level is { } id)
        {
            // An unknown level is refused here because this path returns before Run's own
            // catalogue check.
            levels = [.. levels.Where(level => level.ID == id)];
            if (levels.Count == 0)
                return UsageError(error, NotInCatalogue(id));
        }
        // A failed check still writes its report; the result only decides the exit code at the
        // end.
        var passed = checker.Run(levels, output, error);
        if (options.Report is { } path)
        {
            using (var file = CreateReportFile(path))
                checker.Report.Write(file);
            output.WriteLine($"Wrote the report to {path}: {checker.Report.Rows.Count} runs.");
        }
        return passed ? ExitOk : ExitFailure;
    }

    private static string NotInCatalogue(uint id) => $"Option \"--level\" names level {id}, which is not in the level catalogue.";

    private static int RunHeadless(LaunchOptions options, EngineOptions engine, TextWriter output, TextWriter error)
    {
        using var host = new HeadlessHost(engine);
        // Disposed before the host, in reverse order of declaration, so signals stop being
        // forwarded while the application still exists.
        using var signals = QuitSignals.Forward(host.Context.Application);
        BootSteps.Mark("host");
        if (!TryBoot(options, error))
            return ExitFailure;
        var director = Direct(options, host.Input);
        // Counts completed frames and is compared before each one: with a limit of 3, frames run
        // at counts 0, 1 and 2, and the loop ends at 3. Without a limit only a quit or a failure
        // ends it.
        var frames = 0;
        // Without a window nobody would read a failure on the screen: it ends the run.
        while (!host.QuitRequested && Failure() is null && (options.Frames is not { } limit || frames < limit))
        {
            host.RunFrame();
            frames++;
        }
        if (options.Frames is not null)
            output.WriteLine($"Ran {frames} frames headless.");
        // Both reports come before the failure check, so a run that failed after booting still
        // leaves its measurements.
        WriteReport(options, director, output);
        WriteBootProfile(options, output);
        if (Failure() is not { } failure)
            return ExitOk;
        error.WriteLine(failure);
        return ExitFailure;
    }

    /// <summary>
    /// Reads the base singleton because G.Instance throws when no root is loaded, which is the case
    /// until the game scene is there; no root counts as no failure.
    /// </summary>
    private static string? Failure() => Singleton<G>.Instance?.Failure;

    /// <summary>How the window paces its frames.</summary>
    internal static FramePacing PacingOf(LaunchOptions options) => options.Uncapped ? FramePacing.Uncapped : FramePacing.Capped;

    /// <summary>The director of a run that the bot plays, that ends after some levels or that is reported on; none otherwise. It needs the loader scene loaded.</summary>
    private static AutoplayDirector? Direct(LaunchOptions options, ScriptedInput? input)
        => options.Autoplay || options.Levels is not null || options.Report is not null || options.BootProfile
            ? AutoplayDirector.Create(options.Autoplay ? input : null, AUTOPLAY_VIDEOS, options.Levels, options.Bot ?? BotMode.Careful, options.BootProfile)
            : null;

    private static void WriteBootProfile(LaunchOptions options, TextWriter output)
    {
        // A boot that stopped early prints the steps it reached, since they are kept as they are
        // marked.
        if (options.BootProfile)
            BootProfileTable.Write(BootSteps.Steps, output);
    }

    private static void WriteReport(LaunchOptions options, AutoplayDirector? director, TextWriter output)
    {
        if (options.Report is not { } path || director is null)
            return;
        var report = director.BuildReport();
        using (var file = CreateReportFile(path))
            report.Write(file);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Wrote the report to {path}: {report.Levels.Count} levels, {report.FrameMsAvg:F2} ms per frame (p99 {report.FrameMsP99:F2}, max {report.FrameMsMax:F2}), {report.FramesPerSecond:F1} frames a second."));
    }

    private static FileStream CreateReportFile(string path)
    {
        // The full path is taken first so that a bare file name resolves to the current folder
        // instead of an empty one. An existing report is overwritten.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        return File.Create(path);
    }

    /// <summary>Boots as <see cref="Boot"/> does; content that cannot be read is told on <paramref name="error"/>.</summary>
    private static bool TryBoot(LaunchOptions options, TextWriter error)
    {
        // Catches only what is thrown while the loader scene is being loaded. G boots later,
        // across frames, and its errors arrive through Failure instead.
        try
        {
            Boot(options);
            return true;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            error.WriteLine("The game cannot start: " + e.Message);
            return false;
        }
    }

    /// <summary>Registers the game and loads its loader scene, which brings the rest up.</summary>
    private static void Boot(LaunchOptions options)
    {
        GameScenes.Register();
        BootSteps.Mark("resources");
        // G takes this during its boot, after loading the saved state, and starts the progress
        // with it; null leaves the saved progress alone.
        RunSettings.FirstLevel = options.Level;
        if (options.Seed is { } seed)
        {
            SequenceBuilder.Random = new Random(seed);
            AdsSettings.Seed = seed;
        }
        AdsSettings.Mode = AdFill(options.Ads);
        SceneManager.LoadScene(GameScenes.LOADER);
        BootSteps.Mark("loader scene");
    }

    /// <summary>
    /// No choice on the command line falls to the last arm, Sim.
    /// </summary>
    private static AdFillMode AdFill(AdsMode? mode) => mode switch
    {
        AdsMode.Always => AdFillMode.Always,
        AdsMode.Never => AdFillMode.Never,
        _ => AdFillMode.Sim,
    };


    private static int RunWindow(LaunchOptions options, EngineOptions engine, TextWriter output, TextWriter error)
    {
        DesktopHost host;
        // One instance serves both sides: the host reads its input from it and the director
        // receives it to play. It therefore has to exist before the host.
        var script = options.Autoplay ? new ScriptedInput() : null;
        try
        {
            // Only the construction is guarded, so an InvalidOperationException thrown later by
            // the game is not mistaken for a window that could not open.
            host = new DesktopHost(engine, input: script, pacing: PacingOf(options));
        }
        catch (InvalidOperationException e)
        {
            error.WriteLine(e.Message);
            return ExitFailure;
        }
        using (host)
        using (QuitSignals.Forward(host.Context.Application))
        {
            BootSteps.Mark("window");
            if (!TryBoot(options, error))
                return ExitFailure;
            var director = Direct(options, script);
            // The due frame is the explicit one, else the frame limit, else 1: a limit of 300
            // alone gives frame 300.
            var screenshot = options.Screenshot is { } path ? new ScreenshotRequest(path, options.ScreenshotDueFrame) : null;
            FrameStatistics stats;
            try
            {
                stats = host.Run(options.Frames, screenshot);
            }
            catch (Exception e) when (screenshot is not null && e is IOException or UnauthorizedAccessException)
            {
                // The filter needs a requested screenshot; without one the same exceptions leave
                // Run.
                error.WriteLine($"The screenshot could not be written to {screenshot.Path}: {e.Message}");
                return ExitFailure;
            }
            if (options.Frames is not null)
            {
                output.WriteLine(stats.MeasuredFrames > 0
                    ? string.Create(CultureInfo.InvariantCulture,
                        $"Ran {stats.Frames} frames in a window: {stats.MillisecondsPerFrame:F2} ms per frame ({stats.FramesPerSecond:F1} fps), {stats.WorkMillisecondsPerFrame:F2} ms of work per frame ({stats.FramesOverBudget} frames over budget), {stats.AllocatedBytesPerFrame:F0} bytes allocated per frame after warm-up.")
                    : $"Ran {stats.Frames} frames in a window, too few to measure after warm-up.");
            }
            WriteReport(options, director, output);
            WriteBootProfile(options, output);
            if (Failure() is { } failure)
            {
                error.WriteLine(failure);
                return ExitFailure;
            }
            if (screenshot is null)
                return ExitOk;
            // With the screenshot due at frame 10, a run that quit after 7 frames fails here,
            // while one that ended at exactly 10 has its picture.
            if (stats.Frames < screenshot.Frame)
            {
                error.WriteLine($"The run ended at frame {stats.Frames}, before the screenshot's frame {screenshot.Frame}.");
                return ExitFailure;
            }
            output.WriteLine($"Saved the screenshot of frame {screenshot.Frame} to {screenshot.Path}.");
            return ExitOk;
        }
    }
}
