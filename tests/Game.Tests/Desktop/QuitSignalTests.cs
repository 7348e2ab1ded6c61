/*
 * Starts the real game headless with the bot, waits until its event log shows three completed
 * levels, sends a signal and checks the exit code. The game is then booted again in this process
 * on the same data folder to read the progress that was saved. The first process must have ended
 * before that second boot, and Dispose deletes the folder last.
 */
using System.Diagnostics;
using Game.Tests.Boot;

namespace Game.Tests.Desktop;

/// <summary>
/// The real executable, stopped by a signal while the bot plays: a quit signal ends it as the window's close does,
/// saving first; a kill loses at most the level in play, since every result window's pay is saved at once.
/// </summary>
public sealed class QuitSignalTests : IDisposable
{
    private static readonly TimeSpan PlayLimit = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan QuitLimit = TimeSpan.FromSeconds(30);

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("rr-signal-").FullName;

    public void Dispose() => Directory.Delete(_dataFolder, true);

    /// <summary>
    /// 137 is 128 plus 9, the number of SIGKILL; the two quit signals must end in a normal exit
    /// with 0.
    /// </summary>
    [Theory]
    [InlineData("INT", 0, 0)]
    [InlineData("TERM", 0, 0)]
    [InlineData("KILL", 137, 1)]
    public void A_signal_keeps_the_completed_levels(string signal, int exitCode, int mayLose)
    {
        using var game = Start();
        var completed = WaitForCompletedLevels(game, 3);

        Signal(game, signal);

        Assert.True(game.WaitForExit(QuitLimit), "The game did not quit on SIG" + signal + ".");
        Assert.Equal(exitCode, game.ExitCode);
        using var boot = new BootWorld(dataFolder: _dataFolder);
        boot.StartFromLoader();
        boot.World.StepUntil(() => Singleton<G>.Instance is { IsBooted: true }, 2000);
        // The one in play when the signal came may have ended too, before the quit was seen.
        Assert.InRange(Save.Progress.Level, (uint)(completed - mayLose), (uint)completed + 1);
    }

    private Process Start()
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in (string[])[Path.Combine(AppContext.BaseDirectory, "RunwayRush.dll"), "--headless", "--autoplay", "--data-dir", _dataFolder])
            start.ArgumentList.Add(arg);
        var process = Process.Start(start)!;
        // The empty handlers throw the output away. Reading it keeps the pipes from filling up,
        // which would stall the game in the middle of play.
        process.OutputDataReceived += static (_, _) => { };
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private int WaitForCompletedLevels(Process game, int count)
    {
        var clock = Stopwatch.StartNew();
        var events = Path.Combine(_dataFolder, AnalyticsEventLog.FILE_NAME);
        // An early exit of the game ends the wait as well, and leads to the same exception as
        // running out of time.
        while (clock.Elapsed < PlayLimit && !game.HasExited)
        {
            var completed = File.Exists(events) ? ReadShared(events).Count(static line => line.Contains("\"status\":\"Complete\"", StringComparison.Ordinal)) : 0;
            // The count returned may be above the one asked for, since several levels can end
            // between two looks at the log.
            if (completed >= count)
                return completed;
            Thread.Sleep(100);
        }
        game.Kill();
        throw new TimeoutException($"The bot did not complete {count} levels in {PlayLimit.TotalSeconds} s.");
    }

    private static string[] ReadShared(string path)
    {
        // The game may still have the log open for writing; sharing read and write lets both hold
        // it at once.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n');
    }

    private static void Signal(Process game, string signal)
    {
        using var kill = Process.Start("kill", ["-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }
}
