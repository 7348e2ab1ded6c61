/*
 * Runs the game headless in this process with the boot profile on, then checks the same boot steps
 * twice: as JSON in the report and as table rows on the output writer. The report must be read
 * before the finally block, which deletes the folder holding it.
 */
using System.Text.Json;
using Game.Desktop;

namespace Game.Tests.Desktop;

public sealed class BootProfileTests
{
    [Fact]
    public void The_boot_profile_quits_once_booted_and_prints_every_step_in_order()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "runway-rush-tests", Guid.NewGuid().ToString("N"));
        var report = Path.Combine(dataDir, "report.json");
        try
        {
            var output = new StringWriter();

            // No frame limit is passed, so the boot profile itself has to end the run.
            var code = GameProgram.Run(["--headless", "--boot-profile", "--data-dir", dataDir, "--report", report], output, new StringWriter());

            Assert.Equal(GameProgram.ExitOk, code);
            using var json = JsonDocument.Parse(File.ReadAllBytes(report));
            var root = json.RootElement;
            Assert.True(root.GetProperty("frames").GetInt32() <= 1, "the run went on after the boot");
            var steps = root.GetProperty("bootSteps").EnumerateArray().ToList();
            Assert.Equal("runtime start", steps[0].GetProperty("step").GetString());
            Assert.Equal(BootSteps.BOOTED, steps[^1].GetProperty("step").GetString());
            var names = steps.Select(static s => s.GetProperty("step").GetString()!).ToList();
            Assert.Equal(names.Count, names.Distinct().Count());
            Assert.True(names.IndexOf("configs") < names.IndexOf("first level"));
            var at = steps.Select(static s => s.GetProperty("atMs").GetDouble()).ToList();
            // Equal neighbouring times pass, since sorting leaves them alike; a time that goes
            // back fails.
            Assert.Equal(at.Order(), at);
            Assert.True(at[^1] <= root.GetProperty("bootMs").GetDouble());
            var lines = output.ToString().Split('\n');
            // The closing bar in the prefix keeps a step name from matching a longer name that
            // starts with it.
            foreach (var name in names)
                Assert.Single(lines, line => line.StartsWith("| " + name + " |", StringComparison.Ordinal));
        }
        finally
        {
            if (Directory.Exists(dataDir))
                Directory.Delete(dataDir, true);
        }
    }
}
