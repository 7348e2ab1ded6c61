/*
 * Runs the heroine past two crowds with a different score at each, and checks which reaction every
 * figure gives. The score is changed between two timed runs, after the first crowd and before the
 * second, so each verdict shows the score held at that moment. SequenceBuilder.Random is static
 * and outlives a test, so its value is saved on construction and put back in Dispose.
 */
using System.Numerics;
using Content;
using Content.Templates;
using Engine.Core;
using Game.Tests.Track;

namespace Game.Tests.Zones;

/// <summary>A crowd beside the track judges the heroine once, each figure after its own short delay.</summary>
public sealed class CrowdTests : IDisposable
{
    private readonly TrackPieceWorld _world = new();
    private readonly Random _savedRandom = SequenceBuilder.Random;

    public CrowdTests()
    {
        _world.Level.Character = _world.Character;
        // The pass mark for the rows below: 0.2 is booed, 0.7 is cheered, and exactly 0.5 still
        // counts as a cheer.
        _world.Level.RequiredProgress = 0.5f;
    }

    public void Dispose()
    {
        SequenceBuilder.Random = _savedRandom;
        _world.Dispose();
    }

    private SceneObject PlaceCrowd(float ahead) =>
        _world.Place(ResourceCatalogue.Props.CROWD, new Vector3(_world.Position.X + ahead, 0f, 0f));

    private void Run(float seconds, params CrowdReactions[] crowds)
    {
        // Counts 60 steps to the second, so 2 seconds are 120 steps. The frame number restarts at
        // zero on each call, so first frames from different calls can't be compared.
        var frames = (int)(seconds * 60f);
        for (var frame = 0; frame < frames; frame++)
        {
            _world.World.Step();
            foreach (var crowd in crowds)
                crowd.Watch(frame);
        }
    }

    [Theory]
    [InlineData(0.2f, 0.7f, false, true)]
    [InlineData(0.7f, 0.2f, true, false)]
    [InlineData(0.5f, 0.5f, true, true)]
    public void Each_crowd_judges_her_score_when_she_passes_it_and_only_once(float scoreAtFirst, float scoreAtSecond, bool firstCheers, bool secondCheers)
    {
        var firstCrowd = PlaceCrowd(3f);
        var first = new CrowdReactions(firstCrowd);
        var second = new CrowdReactions(PlaceCrowd(30f));
        _world.Character.Score.ScoreProgress = scoreAtFirst;
        _world.RunHolding();

        // Long enough to pass the crowd 3 units ahead, but the one 30 units ahead must still be
        // unjudged when the score changes.
        Run(2f, first, second);
        _world.Character.Score.ScoreProgress = scoreAtSecond;
        Run(4f, first, second);
        // Through the first crowd's line again: it has had its say.
        firstCrowd.Transform.Position = _world.Position + new Vector3(4f, 0f, 0f);
        Run(3f, first, second);

        Assert.Equal(CrowdTemplate.FIGURE_COUNT, first.Count);
        // Sorted starts must equal 0, 1, 2 and so on, which fails both for a figure that is
        // missing and for one that reacted twice.
        Assert.Equal(Enumerable.Range(0, first.Count), (firstCheers ? first.Cheers : first.Boos).Order());
        Assert.Empty(firstCheers ? first.Boos : first.Cheers);
        Assert.Equal(Enumerable.Range(0, second.Count), (secondCheers ? second.Cheers : second.Boos).Order());
        Assert.Empty(secondCheers ? second.Boos : second.Cheers);
    }
}
