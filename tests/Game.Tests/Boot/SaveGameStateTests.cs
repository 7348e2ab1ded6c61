/*
 * Checks when the game state is written to disk and what happens if it cannot be. Pausing and
 * quitting save, resuming does not, and nothing is saved before the state is loaded. A failed
 * write is produced by putting a folder at the save file's path. The tests drive this through the
 * application's pause and quit signals, after waiting for the boot to get far enough.
 */
using Engine.Core;
using Engine.Platform;

namespace Game.Tests.Boot;

public sealed class SaveGameStateTests
{
    private const string FAILED_SAVE = "G.SaveGameState: Save game state ended with error.";

    [Fact]
    public void Pausing_before_the_state_is_loaded_saves_nothing_and_fails_nothing()
    {
        using var boot = new BootWorld();
        // The root is created bare, without the game scene, so no state has been loaded when the
        // pause arrives.
        var root = boot.World.Create<G>("G");

        boot.World.Context.Application.SetPaused(true);
        boot.World.Step();

        // Having nothing to save counts as success, not as failure.
        Assert.True(root.SaveGameState());
        Assert.False(File.Exists(GameData.DefaultDataFile));
        Assert.Empty(boot.World.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pausing_after_the_state_is_loaded_saves_it_or_reports_the_failure(bool writable)
    {
        using var boot = new BootWorld();
        boot.StartGameSceneOnly();
        boot.World.StepUntil(() => EngineObject.FindObjectOfType<WindowsController>() is not null, 30);
        // A folder where the save file goes: the write fails for real.
        if (!writable)
            Directory.CreateDirectory(GameData.DefaultDataFile);

        boot.World.Context.Application.SetPaused(true);
        boot.World.Step();

        // File.Exists is false for a folder, so this check also fits the case where the folder
        // blocks the path.
        Assert.Equal(writable, File.Exists(GameData.DefaultDataFile));
        Assert.Equal(writable ? GameData.DefaultDataFile : "", Prefs.GetString("last_save_file", ""));
        Assert.Equal(!writable, boot.World.Errors.Any(e => e.EndsWith(FAILED_SAVE, StringComparison.Ordinal)));
        Assert.Equal(!writable, G.Instance.Windows.GetWindow<SaveNoticeWindow>() is { Notice: SaveNotice.NOT_SAVED } notice && notice.IsVisible());
        // A direct call returns the same outcome: false while the folder is still in the way.
        Assert.Equal(writable, G.Instance.SaveGameState());
    }

    [Fact]
    public void A_save_file_that_is_a_folder_tells_the_player_the_session_is_not_saved_until_the_notice_goes_away()
    {
        using var boot = new BootWorld();
        // Made before the boot, so the trouble is met while loading; the notice is therefore
        // SAVES_OFF and not the NOT_SAVED of a failed write.
        Directory.CreateDirectory(GameData.DefaultDataFile);
        boot.StartGameSceneOnly();
        boot.World.StepUntil(() => G.Instance is { IsBooted: true }, 300);

        var notice = G.Instance.Windows.GetWindow<SaveNoticeWindow>();

        Assert.True(notice is { Notice: SaveNotice.SAVES_OFF } && notice.IsVisible());
        // The limit is the notice's display time at 60 frames a second, plus 120 frames to spare.
        boot.World.StepUntil(() => !notice.IsVisible(), (int)(SaveNoticeWindow.SHOWN_SECONDS * 60) + 120);
        Assert.True(Directory.Exists(GameData.DefaultDataFile));
    }

    [Fact]
    public void Quitting_saves_the_state()
    {
        using var boot = new BootWorld();
        boot.StartGameSceneOnly();
        boot.World.StepUntil(() => EngineObject.FindObjectOfType<WindowsController>() is not null, 30);
        // The boot itself has written no file, so the one found later comes from quitting.
        Assert.False(File.Exists(GameData.DefaultDataFile));

        boot.World.Context.Application.NotifyQuitting();

        Assert.True(File.Exists(GameData.DefaultDataFile));
    }

    [Fact]
    public void Resuming_saves_nothing()
    {
        using var boot = new BootWorld();
        boot.StartGameSceneOnly();
        boot.World.StepUntil(() => EngineObject.FindObjectOfType<WindowsController>() is not null, 30);
        // Pausing first makes the later call a real resume. The file this writes is deleted, so
        // one found at the end could only come from resuming.
        boot.World.Context.Application.SetPaused(true);
        boot.World.Step();
        File.Delete(GameData.DefaultDataFile);

        boot.World.Context.Application.SetPaused(false);
        boot.World.Step();

        Assert.False(File.Exists(GameData.DefaultDataFile));
    }
}
