using Content;
using Content.Templates;
using Engine.Core;
using Engine.Rendering;
using Game.Autoplay;
using Game.Tests.Boot;

namespace Game.Tests.Presentation;

/// <summary>The world round the runway in the real levels: arched at both ends, and light enough to draw in every frame.</summary>
public sealed class WorldDrawTests : IDisposable
{
    private const int MAX_FRAMES = 60 * 60 * 2;
    private const int SAMPLE_EVERY = 15;

    // What the world round the runway may cost a frame at most: the heroine, the track and the UI need the rest.
    private const int DRAW_BUDGET = 200;
    private const int TRIANGLE_BUDGET = 30_000;

    // What the level lays round its runway, and each finish's show.
    private static readonly string[] WorldParts = ["Ground dressing", "Scenery", "Horizon", "Arches", ShowDressing.SHOW];

    public void Dispose() => RunSettings.FirstLevel = null;

    [Fact]
    public void Every_catalogue_level_is_arched_at_the_start_of_its_runway_and_before_its_end()
    {
        var catalogue = LevelCatalogue.Read();
        using var boot = new BootWorld();
        boot.StartFromLoader();
        boot.World.StepUntil(() => Singleton<G>.Instance is { IsBooted: true }, 2000);

        Assert.NotEmpty(catalogue);
        foreach (var entry in catalogue)
        {
            var level = global::Assets.Load<Level>(ResourceCatalogue.Levels.PathOf(entry.ID))!;
            var path = level.GetComponent<RunwayPath>()!;
            var arches = level.Transform.Find(LocationWorld.ARCHES)!.Children.ToDictionary(static a => a.Name, a => path.Locate(a.Position));
            Assert.Equal(path.StartDistance + LocationWorld.START_ARCH_AT, arches["StartArch"].Distance, 3);
            Assert.Equal(path.EndDistance - LocationWorld.FINISH_ARCH_BEFORE, arches["FinishArch"].Distance, 3);
            Assert.All(arches.Values, static a => Assert.Equal(0f, a.Offset, 3));
        }
    }

    [Theory]
    [InlineData(4u)]
    [InlineData(6u)]
    [InlineData(12u)]
    [InlineData(20u)]
    public void What_a_frame_draws_of_the_world_stays_in_budget_and_the_fog_hides_the_rest(uint levelId)
    {
        RunSettings.FirstLevel = levelId;
        using var boot = new BootWorld();
        var director = AutoplayDirector.Create(boot.World.Input, videos: 0, levels: 1);
        boot.StartFromLoader();
        boot.World.StepUntil(() => director.Watching, MAX_FRAMES);
        var level = G.Instance.Game.Session.Level!;
        var (mostDraws, mostTriangles, mostFogged) = (0, 0, 0);
        var frame = 0;

        boot.World.StepUntil(() =>
        {
            if (!level.IsAlive())
                return true;
            if (frame++ % SAMPLE_EVERY == 0 && Camera.Main is { } camera)
            {
                var (draws, triangles, fogged) = Count(level, camera);
                mostDraws = Math.Max(mostDraws, draws);
                mostTriangles = Math.Max(mostTriangles, triangles);
                mostFogged = Math.Max(mostFogged, fogged);
            }
            return level.GameOver;
        }, MAX_FRAMES);

        Assert.True(level.GameOver, "The level did not end in time.");
        Assert.Empty(boot.World.Errors);
        Assert.InRange(mostDraws, 1, DRAW_BUDGET);
        Assert.InRange(mostTriangles, 1, TRIANGLE_BUDGET);
        // The world reaches on in front of the camera past where the fog hides it, and that is not drawn.
        Assert.True(mostFogged > 0, "No frame had world beyond the fog.");
    }

    // The world's renderers the camera has in front of it: those it draws, their triangles, and those beyond the fog.
    private static (int Draws, int Triangles, int Fogged) Count(Level level, Camera camera)
    {
        var world = RenderWorld.Current;
        var (draws, triangles, fogged) = (0, 0, 0);
        foreach (var part in WorldParts)
        {
            foreach (var holder in level.Transform.Children.Where(c => c.Name == part).Concat(Shows(level, part)))
            {
                foreach (var renderer in holder.SceneObject.GetComponentsInChildren<MeshRenderer>())
                {
                    if (!renderer.IsVisible)
                        continue;
                    if (!world.IsWithinDrawDistance(camera, renderer.WorldBounds))
                    {
                        fogged++;
                        continue;
                    }
                    draws++;
                    triangles += renderer.Mesh!.TriangleCount;
                }
            }
        }
        return (draws, triangles, fogged);
    }

    // The finish's show sits deeper, under the finish it dresses.
    private static IEnumerable<Transform> Shows(Level level, string part)
        => part == ShowDressing.SHOW
            ? level.SceneObject.GetComponentsInChildren<Transform>().Where(static t => t.Name == ShowDressing.SHOW)
            : [];
}
