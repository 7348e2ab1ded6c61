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
        Assert.Equal(412.5, root.GetProperty("bootMs").GetDouble());
        Assert.Equal(5000, root.GetProperty("frames").GetInt32());
        Assert.Equal(0.421, root.GetProperty("frameMsAvg").GetDouble());
        Assert.Equal(1.1, root.GetProperty("frameMsP99").GetDouble());
        Assert.Equal(0, root.GetProperty("allocBytesPerFrame").GetDouble());
        Assert.Equal(2, root.GetProperty("levelsCompleted").GetInt32());
        Assert.Equal(340, root.GetProperty("coins").GetInt32());
        Assert.Equal("boom", Assert.Single(root.GetProperty("errors").EnumerateArray()).GetString());
        var first = root.GetProperty("levels")[0];
        Assert.Equal(4u, first.GetProperty("id").GetUInt32());
        Assert.Equal("WIN", first.GetProperty("result").GetString());
        Assert.Equal(3, first.GetProperty("multiplier").GetInt32());
        Assert.Equal(60, first.GetProperty("coins").GetInt32());
        Assert.Equal(0.93, first.GetProperty("score").GetDouble());
        Assert.Equal("FAIL", root.GetProperty("levels")[1].GetProperty("result").GetString());
    }

    [Fact]
    public void A_level_is_settled_with_the_coins_saved_until_the_next_launch_and_errors_are_kept()
    {
        using var fixture = new LoopFixture();
        var coins = 100;
        using var errors = new ErrorLines();
        using var recorder = new PlayRecorder(fixture.Loop, () => coins);
        fixture.LoadLevel();

        fixture.Loop.LaunchLevel();
        fixture.World.Step();
        fixture.Level.Victory(true);
        Assert.Equal(1, recorder.Ended);
        Assert.Empty(recorder.Levels);
        coins = 140;
        EngineLog.Error("the result window broke");
        fixture.Loop.LaunchLevel();

        var level = Assert.Single(recorder.Levels);
        Assert.Equal(EnumLevelResult.WIN, level.Result);
        Assert.Equal(40, level.Coins);
        Assert.Equal(Save.Progress.LevelId, level.Id);
        Assert.Contains("the result window broke", errors.Lines);
    }
}
