using System.Diagnostics;
using Content;
using Content.Templates;
using Engine.Timing;

/// <summary>
/// Builds the templates a level places before the level itself is read, a frame's budget at a time, so that
/// reading it builds nothing new and no one frame builds them all. Templates already built cost a look-up.
/// </summary>
internal static class LevelPrefetch
{
    public static async Task Run(string levelPath, TimeSpan budget)
    {
        var start = Stopwatch.GetTimestamp();
        foreach (var path in PathsToBuild(levelPath))
        {
            Assets.Prepare(path);
            if (Stopwatch.GetElapsedTime(start) >= budget)
            {
                await Frames.Next();
                start = Stopwatch.GetTimestamp();
            }
        }
    }

    /// <summary>The level's templates in the order to build them: the generator's finishes go before the generator, which loads them.</summary>
    internal static IEnumerable<string> PathsToBuild(string levelPath)
    {
        foreach (var path in Assets.TemplatesPlacedBy(levelPath))
        {
            if (path == ResourceCatalogue.Finishes.GENERATOR)
            {
                foreach (var finish in FinishGeneratorTemplate.FinishPaths)
                    yield return finish;
            }
            yield return path;
        }
    }
}
