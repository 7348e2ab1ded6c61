/*
 * Checks what building a level twice shares and which templates are prefetched for it. One test
 * builds the same level twice through the loop fixture and compares the looks gathered by the
 * helper at the end. The other builds no level and compares two lists of paths, those placed by a
 * level file and those to build for it.
 */
using Content;
using Engine.Rendering;

namespace Game.Tests.Loop;

/// <summary>Building the game's own level files: what is read once serves every later build.</summary>
public sealed class LevelTemplateReuseTests : IDisposable
{
    /// <summary>
    /// The flag keeps the plain runway out of the way, so the game's own level files are read.
    /// </summary>
    private readonly LoopFixture _fixture = new(completed: 4, contentLevels: true);

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Building_a_level_again_reuses_the_meshes_and_materials_of_its_templates()
    {
        var first = Looks(_fixture.LoadLevel());
        var second = Looks(_fixture.LoadLevel());

        Assert.NotEmpty(first);
        // Gates move their items between sides at random, so the looks are compared as a whole, by identity.
        Assert.Equal(first.Count, second.Count);
        Assert.True(first.Select(static l => l.Mesh).ToHashSet(ReferenceEqualityComparer.Instance).SetEquals(second.Select(static l => l.Mesh)), "a build has meshes of its own");
        Assert.True(first.Select(static l => l.Material).ToHashSet(ReferenceEqualityComparer.Instance).SetEquals(second.Select(static l => l.Material)), "a build has materials of its own");
    }

    [Fact]
    public void The_templates_a_level_places_are_listed_once_each_with_the_finishes_before_their_generator()
    {
        var level = ResourceCatalogue.Levels.PathOf(10);
        var placed = global::Assets.TemplatesPlacedBy(level);
        var toBuild = LevelPrefetch.PathsToBuild(level).ToList();

        Assert.Contains(ResourceCatalogue.Finishes.GENERATOR, placed);
        Assert.Equal(placed.Count, placed.Distinct().Count());
        // Finishes that the level does not place itself are only there for the generator, so they
        // are dropped before the order is compared.
        Assert.Equal(placed, toBuild.Where(path => !global::Content.Templates.FinishGeneratorTemplate.FinishPaths.Contains(path) || placed.Contains(path)).Distinct());
        var generatorAt = toBuild.IndexOf(ResourceCatalogue.Finishes.GENERATOR);
        // A finish missing from the list gives index -1, which the lower bound of 0 rejects too.
        Assert.All(global::Content.Templates.FinishGeneratorTemplate.FinishPaths, finish => Assert.InRange(toBuild.IndexOf(finish), 0, generatorAt - 1));
        Assert.Empty(global::Assets.TemplatesPlacedBy(ResourceCatalogue.Levels.PathOf(9999)));
    }

    private static List<(Mesh? Mesh, Material? Material)> Looks(Level level)
        => [.. level.GetComponentsInChildren<MeshRenderer>(true).Select(static r => (r.Mesh, r.SharedMaterial))];
}
