/*
 * Measures how many frames each figure waits between the crowd firing and its own reaction, then
 * compares whole runs by seed. The local Timing function builds a new world for each run, so
 * nothing but the static SequenceBuilder.Random links them. That generator is replaced in every
 * run and restored in Dispose.
 */
using System.Numerics;
using Content;
using Game.Tests.Track;

namespace Game.Tests.Zones;

/// <summary>The figures of a crowd do not react as one, and a seed replays their timing.</summary>
public sealed class CrowdTimingTests : IDisposable
{
    private readonly Random _savedRandom = SequenceBuilder.Random;

    public void Dispose() => SequenceBuilder.Random = _savedRandom;

    [Fact]
    public void The_figures_react_apart_within_a_second_and_the_same_seed_repeats_their_timing()
    {
        static List<int> Timing(int seed)
        {
            // Seeded before the world is built, so that any number drawn during building or
            // placing also comes from this seed.
            SequenceBuilder.Random = new Random(seed);
            using var world = new TrackPieceWorld();
            world.Level.Character = world.Character;
            var placed = world.Place(ResourceCatalogue.Props.CROWD, world.Position + new Vector3(3f, 0f, 0f));
            var crowd = new CrowdReactions(placed);
            // The moment the crowd fires every figure turns to face her.
            var figure = placed.GetComponentInChildren<DudeView>()!.Transform;
            var facing = figure.Rotation;
            var entered = -1;
            world.RunHolding();
            for (var frame = 0; frame < 180; frame++)
            {
                world.World.Step();
                // Only the first change of facing is kept, since the figure may go on turning in
                // later frames.
                if (entered < 0 && figure.Rotation != facing)
                    entered = frame;
                crowd.Watch(frame);
            }
            Assert.True(entered >= 0);
            // Every figure must have reacted, otherwise the lookup by index below would throw.
            Assert.Equal(crowd.Count, crowd.FirstFrame.Count);
            // Delays count from the firing frame: a crowd entered at frame 40 whose figure starts
            // at frame 55 gives 15.
            return [.. Enumerable.Range(0, crowd.Count).Select(i => crowd.FirstFrame[i] - entered)];
        }

        var once = Timing(7);
        var again = Timing(7);
        var other = Timing(8);

        // At 60 frames to the second this is from one frame to just over a second.
        Assert.All(once, delay => Assert.InRange(delay, 1, 61));
        // The earliest and latest figures must be at least a quarter of a second apart.
        Assert.True(once.Max() - once.Min() >= 15, $"delays {string.Join(", ", once)} hardly differ");
        Assert.Equal(once, again);
        Assert.NotEqual(once, other);
    }
}
