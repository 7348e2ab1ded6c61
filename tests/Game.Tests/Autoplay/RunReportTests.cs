/*
 * Checks the JSON that a run report writes and the records that feed it. Two tests fill a report
 * by hand, write it to a memory stream and parse the bytes back, so key names, rounding and
 * derived values are compared as a reader of the JSON would see them. The last test drives a real
 * level loop and follows a finished level from its end to the moment its coins are counted.
 */
using System.Text.Json;
using Engine.Platform;
using Game.Autoplay;
using Game.Tests.Loop;

namespace Game.Tests.Autoplay;

public sealed class RunReportTests
{
    [Fact]
    public void The_report_carries_every_field_of_the_command_line_contract()
    {
        var report = new RunReport
        {
            BootMs = 412.54,
            Frames = 5000,
            FrameMsAvg = 0.4213,
            FrameMsP99 = 1.1,
            AllocBytesPerFrame = 0,
            Coins = 340,
            Errors = ["boom"],
            Levels = [new LevelRecord(4, EnumLevelResult.WIN, 3, 60, 0.93f), new LevelRecord(5, EnumLevelResult.FAIL, 1, 0, 0.2f)],
        };
        using var stream = new MemoryStream();

        report.Write(stream);

        using var json = JsonDocument.Parse(stream.ToArray());
        var root = json.RootElement;
        // Values are rounded on writing: 412.54 comes out with one decimal, while the frame
        // average below keeps three, 0.4213 becoming 0.421.
        Assert.Equal(412.5, root.GetProperty("bootMs").GetDouble());
        Assert.Equal(5000, root.GetProperty("frames").GetInt32());
        Assert.Equal(0.421, root.GetProperty("frameMsAvg").GetDouble());
        Assert.Equal(1.1, root.GetProperty("frameMsP99").GetDouble());
        Assert.Equal(0, root.GetProperty("allocBytesPerFrame").GetDouble());
        // A failed level counts as completed too: the two records are one WIN and one FAIL.
        Assert.Equal(2, root.GetProperty("levelsCompleted").GetInt32());
        Assert.Equal(340, root.GetProperty("coins").GetInt32());
        Assert.Equal("boom", Assert.Single(root.GetProperty("errors").EnumerateArray()).GetString());
        var first = root.GetProperty("levels")[0];
        Assert.Equal(4u, first.GetProperty("id").GetUInt32());
        Assert.Equal("WIN", first.GetProperty("result").GetString());
        Assert.Equal(3, first.GetProperty("multiplier").GetInt32());
        Assert.Equal(60, first.GetProperty("coins").GetInt32());
        // The float 0.93f widened to a double is not exactly 0.93, so this holds only while the
        // score is written in its short decimal form.
        Assert.Equal(0.93, first.GetProperty("score").GetDouble());
        Assert.Equal("FAIL", root.GetProperty("levels")[1].GetProperty("result").GetString());
    }

    [Fact]
    public void The_report_has_the_frame_extremes_the_collections_and_each_boot_step_since_the_one_before()
    {
        var report = new RunReport
        {
            FramesPerSecond = 59.94,
            FrameMsMax = 48.25,
            FramesOver33Ms = 3,
            CollectionCounts = new CollectionCounts(7, 2, 1),
            BootSteps = [new BootStep("runtime start", 40, 5, 9, 1000), new BootStep("configs", 240.5, 65, 309, 5000)],
        };
        using var stream = new MemoryStream();

        report.Write(stream);

        using var json = JsonDocument.Parse(stream.ToArray());
        var root = json.RootElement;
        Assert.Equal(59.9, root.GetProperty("framesPerSecond").GetDouble());
        Assert.Equal(48.25, root.GetProperty("frameMsMax").GetDouble());
        Assert.Equal(3, root.GetProperty("framesOver33ms").GetInt32());
        Assert.Equal([7, 2, 1], root.GetProperty("gcCounts").EnumerateArray().Select(static n => n.GetInt32()));
        var steps = root.GetProperty("bootSteps");
        Assert.Equal("runtime start", steps[0].GetProperty("step").GetString());
        // The first step has none before it, so its time counts from zero.
        Assert.Equal(40, steps[0].GetProperty("ms").GetDouble());
        var configs = steps[1];
        Assert.Equal("configs", configs.GetProperty("step").GetString());
        Assert.Equal(240.5, configs.GetProperty("atMs").GetDouble());
        // Steps are given as running totals and written as differences from the step before: 240.5
        // - 40 = 200.5 ms, 65 - 5 = 60 ms of JIT, 309 - 9 = 300 methods and 5000 - 1000 = 4000
        // bytes. Only atMs keeps the total.
        Assert.Equal(200.5, configs.GetProperty("ms").GetDouble());
        Assert.Equal(60, configs.GetProperty("jitMs").GetDouble());
        Assert.Equal(300, configs.GetProperty("jitMethods").GetInt64());
        Assert.Equal(4000, configs.GetProperty("allocBytes").GetInt64());
    }

    [Fact]
    public void A_level_is_settled_with_the_coins_saved_until_the_next_launch_and_errors_are_kept()
    {
        using var fixture = new LoopFixture();
        var coins = 100;
        using var errors = new ErrorLines();
        // The recorder gets a delegate over the local, so changing coins later in the test changes
        // what it reads.
        using var recorder = new PlayRecorder(fixture.Loop, () => coins);
        fixture.LoadLevel();

        fixture.Loop.LaunchLevel();
        fixture.World.Step();
        fixture.Level.Victory(true);
        // The win is counted at once, but its record waits, because coins may still be saved after
        // the level has ended.
        Assert.Equal(1, recorder.Ended);
        Assert.Empty(recorder.Levels);
        coins = 140;
        EngineLog.Error("the result window broke");
        // The second launch settles the first level: 140 - 100 = 40 coins.
        fixture.Loop.LaunchLevel();

        var level = Assert.Single(recorder.Levels);
        Assert.Equal(EnumLevelResult.WIN, level.Result);
        Assert.Equal(40, level.Coins);
        Assert.Equal(Save.Progress.LevelId, level.Id);
        Assert.Contains("the result window broke", errors.Lines);
    }
}
