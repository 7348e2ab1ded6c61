/*
 * Checks how level files in JSON become level templates, and how a mistake in one is reported.
 * Each test writes its own file into the temporary content folder of LevelFiles and loads it by
 * resource path, at once through Assets.Load or over frames through LoadAsync. One test follows a
 * full file into an instantiated copy and plays its events; most of the others feed broken files
 * and compare the message, which has to name the file and the JSON path.
 */
using System.Numerics;
using Content.Templates;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using game;

namespace Game.Tests.Loop;

public sealed class LevelTemplateLoaderTests : IDisposable
{
    /// <summary>
    /// The start of each message about Level1: the path from the content folder with forward
    /// slashes, then a colon, after which the JSON path follows.
    /// </summary>
    private const string File1 = "content/levels/Level1.json: ";

    /// <summary>
    /// Wall refers to Figure, which is declared after it, so references can only be resolved once
    /// all the objects exist. Shared is written with its component's name because both probe
    /// components have such a field. The text also holds a comment line, which the reader has to
    /// accept.
    /// </summary>
    private const string RoundTrip = """
        {
          "name": "RoundTrip",
          "id": "root",
          "components": [
            { "type": "Level", "fields": { "_requiredProgress": 0.6, "_baseReward": 35, "GoodItemProgress": 0.1 } }
          ],
          "children": [
            { "template": "Test/Probe", "name": "Wall", "id": "wall", "position": [20, 0, 1], "rotation": [0, 90, 0], "scale": [2, 2, 2],
              "fields": { "Count": 4, "_speed": 2.5, "Kind": "BOSS", "Offset": [1, 2, 3], "Label": "wall", "Steps": [0.5, 1],
                          "ProbeComponent.Shared": 7 },
              "references": { "Target": "figure", "Watched": ["figure", "root"] },
              "listeners": [ { "event": "OnHit", "target": "root", "component": "Level", "method": "Finish" } ] },
            // Declared after the objects that refer to it.
            { "id": "figure", "name": "Figure", "position": [1, 0, 0],
              "components": [ { "type": "MeshRenderer", "mesh": "Capsule", "color": [1, 0.5, 0.25] },
                              { "type": "BoxCollider", "size": [1, 2, 1], "isTrigger": true } ] }
          ]
        }
        """;

    private readonly LevelFiles _files = new();

    public void Dispose() => _files.Dispose();

    [Fact]
    public void A_level_file_becomes_a_template_whose_copies_keep_fields_references_and_listeners()
    {
        _files.Write(3, RoundTrip);

        var template = _files.LoadAsync("Levels/Level3")!;
        // The checks below look at a copy, not at the template, so they also prove that copying
        // carries over values, references and listeners.
        var level = EngineObject.Instantiate(template);
        var root = level.SceneObject;
        var figure = root.Transform.Find("Figure")!;
        var probe = root.Transform.Find("Wall")!.SceneObject.GetComponent<ProbeComponent>()!;

        Assert.True(template.SceneObject.IsTemplate);
        Assert.Equal("RoundTrip", template.Name);
        Assert.Equal(0.6f, level.RequiredProgress);
        Assert.Equal(0.1f, level.GoodItemProgress);
        // Naming the component sets Shared to 7 on ProbeComponent alone; the one on SecondProbe
        // keeps its 0.
        Assert.Equal((4, 7, 0), (probe.Count, probe.Shared, probe.SceneObject.GetComponent<SecondProbe>()!.Shared));
        Assert.Equal((2.5f, EnumLevelType.BOSS, "wall"), (probe.Speed, probe.Kind, probe.Label));
        Assert.Equal(new Vector3(1, 2, 3), probe.Offset);
        Assert.Equal([0.5f, 1f], probe.Steps);
        // The figure was found in the copy, so the reference has to lead to the copy's own object
        // and not back into the template.
        Assert.Same(figure, probe.Target);
        Assert.Equal([figure.SceneObject, root], probe.Watched);
        Assert.Equal(new Vector3(20, 0, 1), probe.Transform.LocalPosition);
        Assert.Equal(90f, probe.Transform.LocalEulerAngles.Y, 3);
        Assert.Equal(new Vector3(2, 2, 2), probe.Transform.LocalScale);

        var renderer = figure.SceneObject.GetComponent<MeshRenderer>()!;
        Assert.Same(Meshes.Capsule, renderer.Mesh);
        // The file gives three numbers for the colour; the fourth, the opacity, is filled in as 1.
        Assert.Equal(new Vector4(1f, 0.5f, 0.25f, 1f), renderer.SharedMaterial!.Color);
        var box = figure.SceneObject.GetComponent<BoxCollider>()!;
        Assert.Equal((new Vector3(1, 2, 1), true), (box.Size, box.IsTrigger));

        var finishes = new List<bool>();
        level.OnFinish += finishes.Add;
        // Raising the event by hand calls Finish on the level through the listener from the file.
        // The level then raises OnFinish with the same true.
        probe.OnHit.Invoke(true);
        Assert.Equal([true], finishes);

        // Winning pays coins into a session and goes through the global G, so both are put in
        // place first. The 35 coins then show that the base reward written in the file is the one
        // paid.
        var session = _files.World.Create<Session>("Session");
        level.Session = session;
        _files.World.Create<G>(nameof(G)).Setup(
            LocationsTemplate.Build(),
            Game.Tests.Windows.GameWiring.CreateWindows(_files.World.Context.Resources),
            _files.World.Create<GameLoop>(nameof(GameLoop)));
        level.Victory(true);
        Assert.Equal(35, session.EarnedCoins);
    }

    [Fact]
    public void A_level_is_read_once_per_path()
    {
        _files.Write(1, LevelFiles.Root(""));

        var first = _files.LoadAsync("Levels/Level1");
        // With the file gone, the second load can only succeed from what the first one kept. It
        // also shows that the asynchronous and the immediate load share one template.
        File.Delete(Path.Combine(_files.ContentRoot, "levels", "Level1.json"));

        Assert.NotNull(first);
        Assert.Same(first, global::Assets.Load<Level>("Levels/Level1"));
    }

    /// <summary>
    /// Each case is put into the children of a valid root, so the paths start at $.children[0].
    /// Where a case holds two objects, the second is children[1], which is the one blamed for a
    /// duplicate id. A case with an inner "children" list shows that the path grows with the
    /// nesting.
    /// </summary>
    [Theory]
    [InlineData("""{"position": [1, 2]}""", "$.children[0].position: expected 3 numbers")]
    [InlineData("""{"positon": [1, 2, 3]}""", "$.children[0].positon: unknown key; expected one of name, id, position")]
    [InlineData("""{"components": [{"type": "Camera"}]}""", "$.children[0].components[0].type: unknown component; expected one of MeshRenderer, BoxCollider, Level")]
    [InlineData("""{"components": [{"type": "MeshRenderer", "mesh": "Teapot"}]}""", "$.children[0].components[0].mesh: expected one of Box, Sphere")]
    [InlineData("""{"components": [{"type": "MeshRenderer", "mesh": "Box", "color": [1, 2, 0]}]}""", "$.children[0].components[0].color: expected 3 or 4 numbers from 0 to 1")]
    [InlineData("""{"template": "Track/Nope"}""", "$.children[0].template: no object template at \"Track/Nope\"")]
    [InlineData("""{"template": "Test/Probe", "fields": {"Missing": 1}}""", "$.children[0].fields.Missing: no authored field \"Missing\" here")]
    [InlineData("""{"template": "Test/Probe", "fields": {"Count": 1.5}}""", "$.children[0].fields.Count: expected a whole number")]
    [InlineData("""{"template": "Test/Probe", "fields": {"Kind": "HUGE"}}""", "$.children[0].fields.Kind: expected one of TUTORIAL, COMMON, REWARD, BOSS")]
    [InlineData("""{"template": "Test/Probe", "fields": {"Shared": 1}}""", "$.children[0].fields.Shared: more than one component has \"Shared\"; write Component.Shared")]
    [InlineData("""{"template": "Test/Probe", "fields": {"Target": "x"}}""", "$.children[0].fields.Target: a reference to an object; set it under \"references\" by id")]
    [InlineData("""{"template": "Test/Probe", "references": {"Count": "x"}}""", "$.children[0].references.Count: not a reference field")]
    [InlineData("""{"template": "Test/Probe", "references": {"Target": "ghost"}}""", "$.children[0].references.Target: no object with id \"ghost\"")]
    [InlineData("""{"id": "a"}, {"id": "a"}""", "$.children[1].id: duplicate id \"a\"")]
    [InlineData("""{"children": [{"name": 5}]}""", "$.children[0].children[0].name: expected a string")]
    [InlineData("""{"scale": [1e10, 1, 1]}""", "$.children[0].scale: expected numbers from -100000 to 100000")]
    [InlineData("""{"position": [0, -2e5, 0]}""", "$.children[0].position: expected numbers from -100000 to 100000")]
    [InlineData("""{"components": [{"type": "BoxCollider", "size": [1, 1e9, 1]}]}""", "$.children[0].components[0].size: expected numbers from -100000 to 100000")]
    [InlineData("""{"template": "Levels/Level1"}""", "$: the level places itself, through \"Levels/Level1\"")]
    [InlineData("""{"id": "w", "template": "Test/Probe", "listeners": [{"event": "OnHit", "target": "w", "component": "Level", "method": "Finish"}]}""",
        "$.children[0].listeners[0].component: object \"w\" has no component Level")]
    [InlineData("""{"id": "w", "template": "Test/Probe", "listeners": [{"event": "Count", "target": "w", "component": "ProbeComponent", "method": "Finish"}]}""",
        "$.children[0].listeners[0].event: not an authored event")]
    public void Each_error_names_the_file_and_the_json_path(string child, string expected)
    {
        _files.Write(1, LevelFiles.Root(child));

        var error = Assert.Throws<LevelFormatException>(() => global::Assets.Load<Level>("Levels/Level1"));

        // Only the start is compared, so a case can leave out the end of a long message, such as
        // the rest of the allowed keys or meshes.
        Assert.StartsWith(File1 + expected, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// These cases are whole files, because the mistake lies in the root itself or in the JSON
    /// text, where no child path exists. Broken JSON is reported with a line number instead of a
    /// deeper path.
    /// </summary>
    [Theory]
    [InlineData("""{ "children": [] }""", "$: the root needs a Level component")]
    [InlineData("""{ "components": [{ "type": "Level" }], "children": [ """, "$: invalid JSON at line 1")]
    [InlineData("""{ "components": [{ "type": "Level" }], "children": { } }""", "$.children: expected an array")]
    [InlineData("""[]""", "$: expected an object")]
    [InlineData("""{ "components": [{ "type": "Level", "listeners": [{ "event": "OnHit" }] }] }""", "$.components[0].listeners[0].event: no authored field \"OnHit\" here")]
    public void Errors_at_the_root_name_the_file_and_the_json_path(string json, string expected)
    {
        _files.Write(1, json);

        var error = Assert.Throws<LevelFormatException>(() => global::Assets.Load<Level>("Levels/Level1"));

        Assert.StartsWith(File1 + expected, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_listener_whose_method_does_not_fit_is_refused()
    {
        // The event and the target are both valid here, so the method name is the only thing left
        // to refuse.
        _files.Write(1, """
            { "id": "r", "components": [{ "type": "Level" }],
              "children": [{ "template": "Test/Probe", "listeners": [{ "event": "OnHit", "target": "r", "component": "Level", "method": "Explode" }] }] }
            """);

        var error = Assert.Throws<LevelFormatException>(() => global::Assets.Load<Level>("Levels/Level1"));

        Assert.Equal(File1 + "$.children[0].listeners[0].method: Level has no method Explode that this event can call", error.Message);
    }

    [Fact]
    public void An_asynchronous_load_of_a_broken_level_fails_with_its_file_and_json_path_and_logs_them()
    {
        _files.Write(2, LevelFiles.Root("""{"scale": [1]}"""));

        // The load runs over frames, so the world is stepped until the task ends, whether it
        // succeeded or failed.
        var task = _files.World.OnMainThread(() => global::Assets.LoadAsync<Level>("Levels/Level2"));
        _files.World.StepUntil(() => task.IsCompleted, 10);

        // The loader's error carries the file's own cause, not a missing file.
        var error = Assert.IsType<NullResourcesLoadException>(task.Exception?.InnerException);
        // The message joins the resource path that was asked for with the loader's complaint about
        // the file, so both can be read from one error.
        Assert.Equal("Levels/Level2 could not be loaded: content/levels/Level2.json: $.children[0].scale: expected 3 numbers", error.Message);
        // The same cause also has to reach the world's error log, for callers that never look at
        // the task.
        Assert.Contains(_files.World.Errors, static e => e.Contains("content/levels/Level2.json: $.children[0].scale: expected 3 numbers", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first path climbs out of the folder and back to a file that does exist, the second ends
    /// on the folder itself, the third has no file name and the fourth starts with another prefix.
    /// </summary>
    [Theory]
    [InlineData("Levels/../levels/Level1")]
    [InlineData("Levels/Level1/..")]
    [InlineData("Levels/")]
    [InlineData("Other/Level1")]
    public void Paths_outside_the_level_files_find_nothing(string path)
    {
        // A valid Level1 is on disk, so a null comes from the path being refused and not from a
        // missing file.
        _files.Write(1, LevelFiles.Root(""));

        Assert.Null(_files.World.Context.Resources.Load<Level>(path));
    }

    [Fact]
    public void The_level_folder_lists_its_files_as_level_paths()
    {
        _files.Write(1, LevelFiles.Root(""));
        _files.Write(12, LevelFiles.Root(""));

        // These files give their roots no name, so the level is named after its file.
        Assert.Equal(["Level1", "Level12"], global::Assets.LoadAll<Level>("Levels").Select(static l => l.Name));
    }
}
