/*
 * Runs the bundler as a separate process on a temporary source folder and checks its exit code,
 * its error output and the file it writes. The expected errors and bytes come from building the
 * same folder in-process through SourceFolder, so the command line must agree with the library.
 */
using System.Diagnostics;

namespace Game.Tests.Bundler;

public sealed class ConfigBundlerProgramTests
{
    [Fact]
    public void Broken_sources_exit_with_1_and_one_error_line_each_and_write_nothing()
    {
        using var folder = new SourceFolder(
            ("Items/hat.conf.json", """{ "$class": "ConfSkin", "slotType": "HAT" }"""),
            ("loot/spawn.conf.json", """{ "$class": "ConfLootSpawn", "count": -1 }"""));
        // The "out" folder does not exist yet, so on success the program has to create it.
        var output = Path.Combine(folder.Dir, "out", "bundle.bytes");

        var (exitCode, stderr) = Run(folder.Dir, output);

        Assert.Equal(1, exitCode);
        // Expects one line per error in the order the library reports them, with each file name
        // prefixed by the sources folder.
        Assert.Equal(
            folder.Build().Errors.Select(e => $"{Path.Combine(folder.Dir, e.File)}: error: {e.Path}: {e.Message}"),
            stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.False(File.Exists(output));
    }

    [Fact]
    public void Valid_sources_exit_with_0_and_write_the_bundle()
    {
        using var folder = new SourceFolder(("Items/key.conf.json", """{ "$class": "ConfConsumable", "type": "KEY" }"""));
        var output = Path.Combine(folder.Dir, "out", "bundle.bytes");

        var (exitCode, stderr) = Run(folder.Dir, output);

        Assert.True(exitCode == 0, stderr);
        Assert.Equal(folder.BuildValid(), File.ReadAllBytes(output));
    }

    private static (int ExitCode, string Stderr) Run(string sources, string output)
    {
        // Uses the dotnet host named by the environment if there is one, otherwise the one on the
        // PATH.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "ConfigBundler.dll"));
        start.ArgumentList.Add(sources);
        start.ArgumentList.Add(output);
        using var process = Process.Start(start)!;
        // The stream is drained before waiting; in the other order a child that fills the pipe
        // would block while the test waits for it to exit.
        var stderr = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, stderr);
    }
}
