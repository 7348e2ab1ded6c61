/*
 * Checks that a game which cannot start says why and ends with the right exit code. The boot
 * failures run as a separate process: CopyProgram copies the build output to a temporary folder,
 * Damage spoils one content file there, and Run starts the copy and collects its exit code and
 * stderr. That order matters, since Damage edits the copied files. The two data folder tests need
 * no damaged content and call GameProgram.Run in this process instead. xUnit builds a new instance
 * for each case, so each has its own folder, which Dispose removes.
 */
using System.Diagnostics;
using System.Text.Json;
using Content;

namespace Game.Tests.Desktop;

/// <summary>The real executable on a copy of its folder with one content file damaged.</summary>
public sealed class FailedBootTests : IDisposable
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(60);

    private readonly string _folder = Directory.CreateTempSubdirectory("rr-failed-boot-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>
    /// Both names are relative to the content folder and share one stem, so the bundle and its
    /// checksum file lie side by side.
    /// </summary>
    private const string BUNDLE = ResourceCatalogue.System.CONFIGS_BUNDLE + ConfigBundleFile.EXTENSION;
    private const string CHECKSUM = ResourceCatalogue.System.CONFIGS_BUNDLE + ConfigBundleFile.CHECKSUM_EXTENSION;

    /// <summary>
    /// Each damage name is also a case label in Damage and must match it exactly. The reason and
    /// the report text are parts of longer messages. Null in the last column means that no report
    /// file may exist at all.
    /// </summary>
    public static TheoryData<string, string, string?> Damages => new()
    {
        // the damage, what stderr says, what the report's errors say (none without a report)
        { "bundle cut to two thirds", "is damaged: it does not match its checksum file", "could not be loaded: The config bundle" },
        { "bundle without its checksum file", "has no checksum file", "has no checksum file" },
        { "bundle header damaged, checksum matching", "Loading failed: The config bundle ext_config/configs/packed_bundle is damaged: Header read error", "ConfigsException: The config bundle" },
        { "bundle index damaged, checksum matching", "Loading failed: The config bundle ext_config/configs/packed_bundle is damaged: bad", "ConfigsException: The config bundle" },
        { "broken translation table", "The game cannot start: ", null },
        { "level that places itself", "the level places itself", "the level places itself" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_headless_run_that_cannot_boot_ends_with_exit_1_and_says_why_on_stderr_and_in_the_report(string damage, string reason, string? reported)
    {
        CopyProgram();
        Damage(damage);
        var report = Path.Combine(_folder, "report.json");

        var (exitCode, stderr) = Run("--headless", "--autoplay", "--levels", "1", "--report", report, "--data-dir", Path.Combine(_folder, "data"));

        Assert.Equal(1, exitCode);
        Assert.Contains(reason, stderr, StringComparison.Ordinal);
        // Content that cannot even be registered stops before any report; a boot that stops reports why.
        Assert.Equal(reported is not null, File.Exists(report));
        if (reported is not null)
        {
            using var json = JsonDocument.Parse(File.ReadAllText(report));
            // One matching entry is enough; the report may hold further errors beside it.
            Assert.Contains(json.RootElement.GetProperty("errors").EnumerateArray(), e => e.GetString()!.Contains(reported, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_second_instance_on_the_same_data_folder_refuses_to_start()
    {
        var data = Path.Combine(_folder, "data");
        // Holds the folder's lock until the test method ends, so it is still taken while the run
        // below tries to start, and is released before Dispose deletes the folder.
        using var first = Engine.Platform.DataFolderLock.TryTake(data);
        var error = new StringWriter();

        var code = Game.Desktop.GameProgram.Run(["--headless", "--frames", "1", "--data-dir", data], new StringWriter(), error);

        // Shows that the refusal came from a lock really held here.
        Assert.NotNull(first);
        Assert.Equal(Game.Desktop.GameProgram.ExitUsage, code);
        Assert.Contains("Another instance of the game is using the data folder", error.ToString(), StringComparison.Ordinal);
        // The refused run must stop before it writes a log into a folder that another instance is
        // using.
        Assert.False(File.Exists(Path.Combine(data, "engine.log")));
    }

    [Fact]
    public void A_data_folder_that_is_a_file_is_a_usage_error()
    {
        // The path exists but is a plain file, so it cannot serve as a folder; the run must report
        // this as a usage error and not fail with an exception.
        var file = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(file, "");
        var error = new StringWriter();

        var code = Game.Desktop.GameProgram.Run(["--headless", "--frames", "1", "--data-dir", file], new StringWriter(), error);

        Assert.Equal(Game.Desktop.GameProgram.ExitUsage, code);
        Assert.Contains("\"--data-dir\" names a file", error.ToString(), StringComparison.Ordinal);
    }

    private void Damage(string damage)
    {
        var bundle = Content(BUNDLE);
        var bytes = File.ReadAllBytes(bundle);
        switch (damage)
        {
            case "bundle cut to two thirds":
                // The checksum file is left as it was, so it no longer fits the shortened bytes. A
                // bundle of 900 bytes, for example, is cut to 600.
                File.WriteAllBytes(bundle, bytes[..(bytes.Length * 2 / 3)]);
                break;
            case "bundle without its checksum file":
                File.Delete(Content(CHECKSUM));
                break;
            case "bundle header damaged, checksum matching":
                // One byte replaces the whole bundle, too little for a readable header.
                WriteWithChecksum([0xff]);
                break;
            case "bundle index damaged, checksum matching":
                // The index claims another number of entries than it holds.
                bytes[10] = 0xc0;
                WriteWithChecksum(bytes);
                break;
            case "broken translation table":
                // The JSON stops after the key, so parsing must fail. The file is added beside the
                // real tables, which stay untouched.
                File.WriteAllText(Content("localization/broken.json"), "{ \"term\": ");
                break;
            case "level that places itself":
                // The level's child uses the level itself as its template, so building it would
                // nest without end unless the loop is detected.
                File.WriteAllText(Content("levels/Level1.json"), """{ "components": [{ "type": "Level" }], "children": [{ "template": "Levels/Level1" }] }""");
                break;
            default:
                // Stops a row whose name has no case here; without this the run would test an
                // undamaged copy.
                throw new ArgumentOutOfRangeException(nameof(damage), damage, "no such damage");
        }

        // Writes a checksum that fits the damaged bytes, so the bundle passes the checksum
        // comparison and the failure comes from reading its contents.
        void WriteWithChecksum(byte[] damaged)
        {
            File.WriteAllBytes(bundle, damaged);
            File.WriteAllText(Content(CHECKSUM), ConfigBundleFile.ChecksumText(damaged));
        }
    }

    private string Content(string file) => Path.Combine(_folder, "content", file);

    /// <summary>
    /// Copying keeps the damage away from the build output that other tests use. File.Copy refuses
    /// to overwrite, so this can run once per folder, while it is still empty.
    /// </summary>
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
        // The dotnet command sets this variable to its own path, so the game runs on the same host
        // as the tests; otherwise dotnet is looked up on the path.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(_folder, "RunwayRush.dll"));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Stderr is read in the background while stdout is drained. Reading one after the other
        // could block for good, with the game waiting on a full pipe that nobody empties.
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
