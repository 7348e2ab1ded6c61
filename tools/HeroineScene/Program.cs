using Engine.Desktop;
using Engine.Hosting;
using Engine.InputSystem;
using HeroineScene;

// Opens the window on a test scene with the heroine, plays one scripted shot and saves its picture.
const int ExitOk = 0;
const int ExitFailure = 1;
const int ExitUsage = 2;

var plan = args.Length == 2 ? ShotPlans.Find(args[0]) : null;
if (plan is null)
{
    Console.Error.WriteLine($"Usage: HeroineScene SHOT FILE.png, SHOT one of: {string.Join(", ", ShotPlans.All.Select(static p => p.Name))}");
    return ExitUsage;
}
var path = args[1];

// Prefs and logs go to a folder of the run's own, never to the player's data.
var data = Directory.CreateTempSubdirectory("heroine-scene-");
try
{
    var input = new ScriptedInput();
    DesktopHost host;
    try
    {
        host = new DesktopHost(new EngineOptions { DataFolder = data.FullName }, "Heroine scene", input: input);
    }
    catch (InvalidOperationException e)
    {
        Console.Error.WriteLine(e.Message);
        return ExitFailure;
    }
    using (host)
    using (var configs = new Configs())
    {
        var stage = new HeroineStage(plan, input, Console.Out);
        stage.Load(configs);
        Console.WriteLine($"Shot \"{plan.Name}\": the heroine on the test runway, the picture at frame {plan.ShotFrame}.");
        var stats = host.Run(plan.ShotFrame, new ScreenshotRequest(path, plan.ShotFrame));
        if (stats.Frames < plan.ShotFrame || !stage.Director.Done)
        {
            Console.Error.WriteLine($"The shot did not play out: the run stopped at frame {stats.Frames}, before every step or the picture.");
            return ExitFailure;
        }
        Console.WriteLine($"Saved frame {plan.ShotFrame} to {path}.");
        return ExitOk;
    }
}
finally
{
    data.Delete(true);
}
