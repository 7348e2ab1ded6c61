using Content;
using Engine.Core;
using Engine.Resources;
using Engine.Testing;

namespace Game.Tests.Loop;

/// <summary>A test world whose content folder holds the level files a test writes, with the probe template registered.</summary>
internal sealed class LevelFiles : IDisposable
{
    public const string ProbePath = "Test/Probe";

    public LevelFiles()
    {
        World = new TestWorld();
        ContentRoot = Path.Combine(World.DataFolder, "content");
        Directory.CreateDirectory(Path.Combine(ContentRoot, "levels"));
        var code = new CodeResourceProvider();
        code.Register(ProbePath, static () =>
        {
            var template = SceneObject.CreateTemplate("Probe");
            template.AddComponent<ProbeComponent>();
            template.AddComponent<SecondProbe>();
            return template;
        });
        World.Context.Resources.AddProvider(code);
        ResourceCatalogue.System.Kind.RegisterOnly(World.Context.Resources, ResourceCatalogue.System.GAME_LOOP, ResourceCatalogue.System.LOCATIONS);
        ResourceCatalogue.Levels.Register(World.Context.Resources, ContentRoot);
    }

    public TestWorld World { get; }

    public string ContentRoot { get; }

    /// <summary>A level file whose root holds a plain Level and the given children.</summary>
    public static string Root(string children) => "{ \"components\": [{ \"type\": \"Level\" }], \"children\": [" + children + "] }";

    public void Write(int id, string json) => File.WriteAllText(Path.Combine(ContentRoot, "levels", $"Level{id}.json"), json);

    /// <summary>Loads as the session does: asynchronously, over frames.</summary>
    public Level? LoadAsync(string path)
    {
        var task = World.OnMainThread(() => global::Assets.LoadAsync<Level>(path));
        World.StepUntil(() => task.IsCompleted, 10);
        return task.IsCompletedSuccessfully ? task.Result : null;
    }

    public void Dispose() => World.Dispose();
}
