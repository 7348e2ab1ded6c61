using Game.Desktop;

namespace Game.Tests.Desktop;

public sealed class CommandLineTests
{
    [Fact]
    public void Known_options_are_read()
    {
        var options = CommandLine.Parse(["--headless", "--frames", "120", "--data-dir", "/tmp/rr data"]);

        Assert.Equal(new LaunchOptions { Headless = true, Frames = 120, DataDir = "/tmp/rr data" }, options);
        Assert.Equal(new LaunchOptions(), CommandLine.Parse([]));
    }

    [Theory]
    [InlineData("Unknown option \"--fullscreen\"", "--fullscreen")]
    [InlineData("Unknown option \"headless\"", "headless")]
    [InlineData("\"--frames\" needs a value", "--frames")]
    [InlineData("\"--frames\" needs a value", "--frames", "--headless")]
    [InlineData("whole number above zero, not \"0\"", "--frames", "0")]
    [InlineData("whole number above zero, not \"-5\"", "--frames", "-5")]
    [InlineData("whole number above zero, not \"1e3\"", "--frames", "1e3")]
    [InlineData("\"--data-dir\" needs a value", "--data-dir")]
    public void Bad_command_lines_are_refused_with_the_reason(string reason, params string[] args)
    {
        var error = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_bad_command_line_prints_the_usage_and_exits_2()
    {
        var output = new StringWriter();
        var error = new StringWriter();

        var code = GameProgram.Run(["--bogus"], output, error);

        Assert.Equal(GameProgram.ExitUsage, code);
        Assert.Contains("Usage: RunwayRush", error.ToString(), StringComparison.Ordinal);
        Assert.Empty(output.ToString());
    }

    [Fact]
    public void Headless_run_stops_after_the_frames_asked_for()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "runway-rush-tests", Guid.NewGuid().ToString("N"));
        try
        {
            var output = new StringWriter();
            var code = GameProgram.Run(["--headless", "--frames", "25", "--data-dir", dataDir], output, new StringWriter());

            Assert.Equal(GameProgram.ExitOk, code);
            Assert.Contains("Ran 25 frames headless.", output.ToString(), StringComparison.Ordinal);
            Assert.True(File.Exists(Path.Combine(dataDir, "engine.log")));
        }
        finally
        {
            if (Directory.Exists(dataDir))
                Directory.Delete(dataDir, true);
        }
    }
}
