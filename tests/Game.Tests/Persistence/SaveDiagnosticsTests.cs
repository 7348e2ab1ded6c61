/*
 * Checks the report that GameData.CollectSaveDiagnostics builds from the PersistError passed in,
 * the save path and what RememberSuccessfulSave noted before. Two tests run it against a real data
 * folder and compare the whole text, so a change to the wording or order in ToString breaks them.
 * The last test fills SaveDiagnostics by hand and covers IsOk alone.
 */
using Engine.Testing;

namespace Game.Tests.Persistence;

public sealed class SaveDiagnosticsTests
{
    [Fact]
    public void Diagnostics_describe_the_last_save_the_file_and_the_folder()
    {
        using var world = new TestWorld();
        var folder = Path.Combine(world.DataFolder, "saves");
        var path = Path.Combine(folder, "game.dat");
        var data = new GameData(path, "test");
        data.RegisterPersistentStructure(new RecordingStructure("progress", []));
        data.TryLoadOrCreateNew();
        Assert.True(data.SaveLocal().IsOk());
        data.RememberSuccessfulSave();
        // The save above went well, so this made-up failure shows that the reported error is the
        // one handed in.
        var failure = new PersistError(PersistCode.IO_ERR, "IO write error: disk on fire");

        var diagnostics = data.CollectSaveDiagnostics(failure);

        var id = world.Context.DeviceId;
        Assert.Equal(folder, diagnostics.SaveDir);
        Assert.True(diagnostics.IsDirWritable);
        Assert.Equal(
            $"last version: {Settings.VERSION}, file: {path}, exists: True, dir writable: True, last file: {path}, "
            + $"persist.error: IO_ERR(IO write error: disk on fire), device ids: {id} vs {id}.",
            diagnostics.ToString());
        Assert.False(diagnostics.IsOk());
        // Finding out whether the folder is writable must leave no extra file beside the save.
        Assert.Equal(["game.dat"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_folder_that_takes_no_file_is_not_writable()
    {
        using var world = new TestWorld();
        // Nothing creates this folder and no save is remembered, so the version, the last file and
        // the first device id stay blank in the text.
        var path = Path.Combine(world.DataFolder, "missing", "game.dat");
        var data = new GameData(path, "test");

        var diagnostics = data.CollectSaveDiagnostics(new PersistError(PersistCode.OK, null, 0));

        Assert.Equal(
            $"last version: , file: {path}, exists: False, dir writable: False, last file: , persist.error: OK, 0 bytes, device ids:  vs {world.Context.DeviceId}.",
            diagnostics.ToString());
        Assert.False(diagnostics.IsOk());
    }

    /// <summary>
    /// IsOk needs a writable folder and, once a save file is remembered, the code OK as well. With
    /// no remembered file even IO_ERR passes, as the first row shows.
    /// </summary>
    [Theory]
    [InlineData("", PersistCode.IO_ERR, true, true)]
    [InlineData("", PersistCode.OK, false, false)]
    [InlineData("/data/game.dat", PersistCode.IO_ERR, true, false)]
    [InlineData("/data/game.dat", PersistCode.OK, true, true)]
    [InlineData("/data/game.dat", PersistCode.OK, false, false)]
    public void A_failure_after_an_earlier_success_is_never_ok_otherwise_the_folder_decides(string lastSaveFile, PersistCode code, bool writable, bool ok)
    {
        var diagnostics = new GameData.SaveDiagnostics
        {
            LastSaveFile = lastSaveFile,
            IsDirWritable = writable,
            PersistError = new PersistError(code, "x"),
        };

        Assert.Equal(ok, diagnostics.IsOk());
    }
}
