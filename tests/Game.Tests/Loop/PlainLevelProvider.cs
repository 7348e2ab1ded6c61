using Content;
using Engine.Core;
using Engine.Resources;
using Game.Tests.Data;

namespace Game.Tests.Loop;

/// <summary>Serves one plain runway with the heroine and a finish line in place of every level file of the game, whatever that file holds.</summary>
internal sealed class PlainLevelProvider(ResourceStore store) : IResourceProvider
{
        private static readonly string File = Path.Combine(RecordFixtures.RepoRoot(), "tests", "Game.Tests", "Loop", "PlainLevel.json");
    private static readonly string ContentLevels = Path.Combine(RecordFixtures.RepoRoot(), "content", "levels");

    private SceneObject? _template;

    public IEnumerable<string> Paths => [];

    public bool TryLoad(string path, out object asset)
    {
        asset = null!;
        if (!path.StartsWith(ResourceCatalogue.Levels.PREFIX, StringComparison.Ordinal) || !uint.TryParse(path.AsSpan(ResourceCatalogue.Levels.PREFIX.Length), out var id)
            || !System.IO.File.Exists(Path.Combine(ContentLevels, $"Level{id}.json")))
            return false;
        asset = _template ??= new LevelTemplateReader("PlainLevel.json", store.Load<SceneObject>).Read(System.IO.File.ReadAllText(File));
        return true;
    }
}
