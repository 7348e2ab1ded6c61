/*
 * Launches single projectiles and follows them from start to landing. The boss's own projectile is
 * tested against a standing heroine for its landing mark, its hit and what is left of it. A bare
 * ProjectileOnLand on an empty object is tested for its growth, its arc and its removal. Values
 * that exist only in flight are read between the steps, before the landing destroys their objects.
 */
using System.Numerics;
using Content;
using Engine.Core;
using Engine.Tweening;
using Game.Boss;

namespace Game.Tests.Boss;

public sealed class ProjectileTests : IDisposable
{
    private const float FLIGHT = 1f;

    private readonly BossWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0f, true)]
    [InlineData(2.5f, false)]
    public void Goo_that_comes_down_on_her_lowers_her_score_by_its_bad_item_step_and_is_gone_goo_beside_her_stays(float aside, bool hits)
    {
        var score = _world.Character.Score;
        score.SetScore(0.5f, false);
        // Moves the target across the track: 0 lands on her, 2.5 lands beside her and must leave
        // her score alone.
        var target = _world.Character.Transform.Position + new Vector3(0f, 0f, aside);
        var shot = Shot(target + new Vector3(12f, 4f, 0f), target);
        var mark = Assert.Single(EngineObject.FindObjectsOfType<LandingMark>());
        _world.World.StepSeconds(FLIGHT / 2f);
        // Read halfway through the flight, because the mark is gone once the shot has landed.
        var markAt = mark.Transform.Position;
        var fillHalfway = mark.Progress;

        _world.World.StepSeconds(FLIGHT);

        Assert.Equal(target.X, markAt.X, 3);
        Assert.Equal(target.Z, markAt.Z, 3);
        Assert.InRange(fillHalfway, 0.4f, 0.6f);
        Assert.False(mark.IsAlive());
        Assert.Equal(hits ? 0.5f + _world.Level.BadItemProgress : 0.5f, score.Progress, 4);
        Assert.Equal(!hits, shot.IsAlive());
        if (!hits)
            Assert.Equal(1.3f, shot.Transform.Position.Y - RunwayTop(), 1);
    }

    [Fact]
    public void A_plain_projectile_grows_in_follows_its_arc_and_is_gone_where_it_lands()
    {
        var obj = new SceneObject("Plain", _world.Level.Transform);
        obj.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var shot = obj.AddComponent<ProjectileOnLand>();
        var start = new Vector3(30f, 4f, 0f);
        var target = new Vector3(40f, 0f, 2f);
        const float HEIGHT = 3f;
        // The keys describe 4h * t * (1 - t): with a height of 3 it leaves 0 at slope 12, peaks at
        // 3 halfway and returns to 0 at slope -12.
        var arc = new Curve(new CurveKey(0f, 0f, 4f * HEIGHT, 4f * HEIGHT), new CurveKey(0.5f, HEIGHT), new CurveKey(1f, 0f, -4f * HEIGHT, -4f * HEIGHT));

        shot.Launch(start, target, 2f, arc);
        _world.World.Step(2);
        // After two frames the object must still be under 0.5, although its full scale is 2.
        var grown = obj.Transform.LocalScale.X;
        // The two frames already stepped are taken off, so the position is read at 1 s, half of
        // the 2 s flight.
        _world.World.StepSeconds(1f - (2f / 60f));
        var top = obj.Transform.Position;
        _world.World.StepSeconds(1.1);

        Assert.True(grown < 0.5f, $"scale {grown} at its start");
        // The straight midpoint is (35, 2, 1), and the arc lifts it by 3 to (35, 5, 1).
        Assert.True(Vector3.Distance(top, Vector3.Lerp(start, target, 0.5f) + (Vector3.UnitY * HEIGHT)) < 0.3f, $"at {top} halfway");
        Assert.False(obj.IsAlive());
    }

    private ProjectileOnLand Shot(Vector3 from, Vector3 to)
    {
        var shot = global::Assets.Create<ProjectileOnLand>(ResourceCatalogue.Finishes.BOSS_PROJECTILE);
        shot.Transform.SetParent(_world.Level.Transform, false);
        shot.Transform.Position = from;
        shot.Launch(from, to, FLIGHT, null);
        return shot;
    }

    private float RunwayTop() => _world.Level.Transform.Find("Runway")!.Position.Y;
}
