/*
 * Runs the photo spot on the shared items world: a spot is created from its registered template,
 * put at a chosen position, and the world is stepped while character, photographer and score are
 * watched. Spot builds the item for each test, and xUnit makes a new instance per test, so the
 * fixture and its score are not carried over. The constructor must register the template before
 * Spot asks for it by path.
 */
using System.Numerics;
using Content;
using Content.Templates;
using Engine.Core;

namespace Game.Tests.Items;

/// <summary>The photo spot before the finish: a stop, a pose, the flash that pays, and the spot left for the next runner.</summary>
public sealed class PhotographerTests : IDisposable
{
    private readonly ItemsFixture _items = new();

    public PhotographerTests() => ResourceCatalogue.TrackItems.Kind.RegisterOnly(_items.World.Context.Resources, ResourceCatalogue.TrackItems.PHOTOGRAPHER);

    public void Dispose() => _items.Dispose();

    /// <summary>
    /// No step runs here, so the photographer must already face the spot once the spot is created
    /// and moved. Height is dropped before normalizing, so only the heading counts; a dot product
    /// of 1 means the same direction.
    /// </summary>
    [Fact]
    public void The_photographer_faces_his_spot_from_the_start()
    {
        var spot = Spot(new Vector3(0f, 0f, 8f));

        var photographer = spot.Photographer!.Transform;
        var toSpot = Vector3.Normalize((spot.Transform.Position - photographer.Position) with { Y = 0f });

        Assert.Equal(1f, Vector3.Dot(photographer.Forward, toSpot), 3);
    }

    /// <summary>
    /// The checks sample one timeline: standing after 3 frames, still unpaid 0.6 s later, paid with
    /// the flash playing after another 0.4 s, running again after 0.5 s more. The values are stored
    /// on the way because the asserts come after the last step. The final score check shows that
    /// the spot pays only once.
    /// </summary>
    [Fact]
    public void She_stops_for_the_photo_the_flash_pays_the_spot_s_score_and_she_runs_on_leaving_the_spot()
    {
        _items.Score.ScoreProgress = 0.5f;
        _items.Character.Play();
        var spot = Spot(_items.Character.Transform.Position);
        var flash = spot.Photographer!.PhotoParticle!;

        _items.World.Step(3);
        var stateAtTheSpot = _items.Character.CurrentState;
        _items.World.StepSeconds(0.6);
        var scoreBeforeTheFlash = _items.Score.ScoreProgress;
        _items.World.StepSeconds(0.4);
        var flashed = flash.IsPlaying;
        var scoreAfterTheFlash = _items.Score.ScoreProgress;
        _items.World.StepSeconds(0.5);

        Assert.Equal(PlayerStates.Standing, stateAtTheSpot);
        Assert.Equal(0.5f, scoreBeforeTheFlash, 4);
        Assert.True(flashed);
        Assert.Equal(0.5f + PhotographerTemplate.PHOTO_VALUE, scoreAfterTheFlash, 4);
        Assert.Equal(PlayerStates.Running, _items.Character.CurrentState);
        Assert.True(spot.IsAlive());
        Assert.Equal(0.5f + PhotographerTemplate.PHOTO_VALUE, _items.Score.ScoreProgress, 4);
    }

    /// <summary>
    /// At 0.6 s the photo is still being posed for. toHim points from her to him, so she must score
    /// 1 against it and he, looking back, -1.
    /// </summary>
    [Fact]
    public void She_and_the_photographer_turn_to_each_other_for_the_photo()
    {
        _items.Character.Play();
        var spot = Spot(_items.Character.Transform.Position);
        var photographer = spot.Photographer!.Transform;
        var view = _items.Character.View.Transform;

        _items.World.StepSeconds(0.6);

        var toHim = Vector3.Normalize((photographer.Position - view.Position) with { Y = 0f });
        Assert.Equal(1f, Vector3.Dot(view.Forward, toHim), 2);
        Assert.Equal(-1f, Vector3.Dot(photographer.Forward, toHim), 2);
    }

    private PhotographerScoreItem Spot(Vector3 position)
    {
        var spot = global::Assets.Create<PhotographerScoreItem>(ResourceCatalogue.TrackItems.PHOTOGRAPHER);
        spot.Transform.Position = position;
        return spot;
    }
}
