using System.Diagnostics;
using System.Text.Json;
using Content;

namespace Game.Tests.Desktop;

/// <summary>The real executable on a copy of its folder whose config bundle is damaged.</summary>
public sealed class FailedBootTests : IDisposable
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(60);

    private readonly string _folder = Directory.CreateTempSubdirectory("rr-failed-boot-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void A_headless_run_whose_boot_fails_ends_with_exit_1_and_says_why_on_stderr_and_in_the_report()
    {
        CopyProgram();
        File.WriteAllBytes(Path.Combine(_folder, "content", ResourceCatalogue.System.CONFIGS_BUNDLE + ".bytes"), [0xFF, 0x00]);
        var report = Path.Combine(_folder, "report.json");

        var (exitCode, stderr) = Run("--headless", "--autoplay", "--levels", "1", "--report", report, "--data-dir", Path.Combine(_folder, "data"));

        Assert.Equal(1, exitCode);
        Assert.Contains("Loading failed: ", stderr, StringComparison.Ordinal);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Contains(json.RootElement.GetProperty("errors").EnumerateArray(), static e => e.GetString()!.Contains("the boot stopped", StringComparison.Ordinal));
    }

    private void CopyProgram()
    {
        var source = AppContext.BaseDirectory;
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(source, file);
            var target = Path.Combine(_folder, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    private (int ExitCode, string Stderr) Run(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(_folder, "RunwayRush.dll"));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(RunLimit))
        {
            process.Kill();
            throw new TimeoutException("The run did not end after its boot failed.");
        }
        return (process.ExitCode, stderr.GetAwaiter().GetResult());
    }
}
