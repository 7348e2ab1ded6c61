/*
 * Saves pictures of scripted game moments, either one in this process or every known one, each in
 * a child process running this same tool. A single shot gets a temporary data folder, a host with
 * scripted input and fixed seeds, and a ShotDirector that works through the moment's stages and
 * asks ShotCamera for the pictures. The exit code is how a child reports to its parent, so zero
 * must mean a finished shot.
 */
using System.Diagnostics;
using Content;
using Engine.Desktop;
using Engine.Hosting;
using Engine.InputSystem;
using Engine.Scenes;
using GameShots;

// Boots the real game in the window, lets the bot or a script bring it to a named moment and saves its picture.
const int ExitOk = 0;
const int ExitFailure = 1;
const int ExitUsage = 2;
// 7200 frames, boot included. A moment whose last picture is not saved by then counts as failed.
const int FrameLimit = 60 * 120;
const int Seed = 7;

var names = string.Join(", ", ShotMoments.All.Select(static m => m.Name));
if (args.Length is < 2 or > 3 || (args[0] != "all" && ShotMoments.Find(args[0]) is null) || (args.Length == 3 && args[2].Length == 0))
{
    Console.Error.WriteLine($"Usage: GameShots MOMENT FILE.png [LANGUAGE] | GameShots all FOLDER, MOMENT one of: {names}");
    return ExitUsage;
}
var language = args.Length == 3 ? args[2] : null;
return args[0] == "all" ? ShootAll(args[1]) : Shoot(ShotMoments.Find(args[0])!, args[1], language);

// Each moment boots the game afresh in a process of its own: the game keeps its state in statics.
static int ShootAll(string folder)
{
    Directory.CreateDirectory(folder);
    var failed = new List<string>();
    foreach (var moment in ShotMoments.All)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? throw new InvalidOperationException("The tool's own executable is unknown."));
        // Started as "dotnet tool.dll", the process path is the dotnet host, which needs the
        // assembly as its first argument.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
            start.ArgumentList.Add(typeof(ShotMoments).Assembly.Location);
        start.ArgumentList.Add(moment.Name);
        start.ArgumentList.Add(Path.Combine(folder, moment.Name + ".png"));
        using var child = Process.Start(start) ?? throw new InvalidOperationException($"The shot \"{moment.Name}\" could not be started.");
        child.WaitForExit();
        // A child that crashes also ends with a non-zero code, so it is listed here and the
        // remaining moments still run.
        if (child.ExitCode != ExitOk)
            failed.Add(moment.Name);
    }
    if (failed.Count == 0)
        return ExitOk;
    Console.Error.WriteLine($"These moments were not shot: {string.Join(", ", failed)}.");
    return ExitFailure;
}

static int Shoot(ShotMoment moment, string path, string? language)
{
    // Prefs, saves and logs go to a folder of the run's own, never to the player's data.
    var data = Directory.CreateTempSubdirectory("game-shots-");
    // Written before the host is created, so that the language is in place when the game boots.
    if (language is not null)
        File.WriteAllText(Path.Combine(data.FullName, "prefs.json"), System.Text.Json.JsonSerializer.Serialize(new { strings = new { localization_language = language } }));
    try
    {
        var input = new ScriptedInput();
        DesktopHost host;
        try
        {
            host = new DesktopHost(new EngineOptions { DataFolder = data.FullName }, "Game shots", input: input);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            return ExitFailure;
        }
        using (host)
        {
            var camera = new ShotCamera();
            host.Context.Systems.Add(FramePhase.Drawing, camera);
            // These statics are set before the loader scene is loaded, so that the boot already
            // finds them.
            SequenceBuilder.Random = new Random(Seed);
            RunSettings.FirstLevel = moment.Level;
            AdsSettings.Seed = Seed;
            AdsSettings.Mode = moment.Ads;
            GameScenes.Register();
            SceneManager.LoadScene(GameScenes.LOADER);
            var director = ShotDirector.Create(moment, input, camera, path, Console.Out);
            Console.WriteLine($"Moment \"{moment.Name}\": booting the game.");
            var stats = host.Run(FrameLimit);
            if (!director.Done)
            {
                Console.Error.WriteLine($"The moment \"{moment.Name}\" was not reached in {stats.Frames} frames.");
                return ExitFailure;
            }
            Console.WriteLine($"Saved \"{moment.Name}\" to {path}.");
            return ExitOk;
        }
    }
    finally
    {
        // The host's using block lies inside the try, so the host is disposed before its folder is
        // deleted.
        data.Delete(true);
    }
}
