/*
 * Runs the boss's guns and checks where their shots are aimed, how many there are and how long a
 * volley lasts. The tests of single guns switch the Shooter off and hand gun.Shoot() to Run, which
 * steps the world and collects the landing point of every new projectile. The last test keeps the
 * Shooter on and counts hits by the change in the heroine's score.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Game.Boss;
using Game.Tests.Boot;

namespace Game.Tests.Boss;

public sealed class BossGunTests : IDisposable
{
    private readonly BossWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_row_gun_fires_every_point_of_its_rows_once_ends_its_station_and_does_nothing_when_run_again()
    {
        var boss = _world.Boss(60f, 150f, 250f);
        // Run picks up any new projectile in the world, so shots from the Shooter's own volleys
        // would mix with those of this gun.
        boss.GetComponent<Shooter>()!.Enabled = false;
        var gun = boss.GetComponentInChildren<RowGun>()!;
        // Taken in hierarchy order, and compared in order below, so the gun has to fire its points
        // in that same order.
        var points = gun.Transform.GetComponentsInChildren<Transform>().Where(static t => t.Name == "Point").Select(static t => t.Position).ToList();
        var ended = 0;
        gun.OnEndShoot += () => ended++;
        var shots = new List<Vector3>();

        var first = Run(gun.Shoot(), shots);
        // Shoot() gives a new enumerator here, so it is the gun that remembers being spent. The
        // volley then ends inside StartRoutine, before Run steps a frame, which is why the time is
        // exactly 0.
        var again = Run(gun.Shoot(), shots);

        Assert.True(points.Count >= 6);
        Assert.Equal(points, shots);
        Assert.True(first > 3f, $"the volley took {first} s");
        Assert.Equal(0f, again);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_simple_gun_aims_its_offset_ahead_of_her_and_lands_there_after_its_flight()
    {
        var boss = _world.Boss(60f, 150f, 250f);
        boss.GetComponent<Shooter>()!.Enabled = false;
        var gun = boss.GetComponentInChildren<SimpleGun>()!;
        var heroine = _world.Character.Transform;
        // The level is not launched, so she stands still and an aim worked out beforehand still
        // holds when the gun fires.
        var aim = heroine.Position + (heroine.Forward * global::Content.Templates.BossTemplate.AIM_AHEAD);
        var shots = new List<Vector3>();

        var seconds = Run(gun.Shoot(), shots);

        Assert.Equal([aim], shots);
        Assert.Equal(3f, seconds, 1);
        _world.World.StepSeconds(0.2);
        // Landed, it rests above the ground where it came down.
        var shot = EngineObject.FindObjectsOfType<ProjectileOnLand>().Single();
        Assert.True(shot.Transform.Position.Y > 1f);
        Assert.Equal(aim.X, shot.Transform.Position.X, 3);
        Assert.Equal(aim.Z, shot.Transform.Position.Z, 3);
    }

    [Fact]
    public void A_multi_gun_runs_its_guns_one_after_the_other()
    {
        var boss = _world.Boss(60f, 150f, 250f);
        boss.GetComponent<Shooter>()!.Enabled = false;
        var gun = boss.GetComponentInChildren<MultiGun>()!;
        var rows = gun.GetComponentInChildren<RowGun>()!;
        var rowPoints = rows.Transform.GetComponentsInChildren<Transform>().Where(static t => t.Name == "Point").Select(static t => t.Position).ToList();
        var aim = _world.Character.Transform.Position.X + global::Content.Templates.BossTemplate.AIM_AHEAD;
        var shots = new List<Vector3>();

        Run(gun.Shoot(), shots);
        Run(gun.Shoot(), shots);

        // A simple shot first, then the rows; run again, the simple gun fires and the rows are spent.
        Assert.Equal(rowPoints, shots.Skip(1).Take(rowPoints.Count));
        // With six points that makes 8 shots: 1 and 6 in the first run, then 1 in the second.
        Assert.Equal(2 + rowPoints.Count, shots.Count);
        Assert.Equal(aim, shots[0].X, 2);
        Assert.Equal(aim, shots[^1].X, 2);
    }

    [Theory]
    [InlineData(global::Content.ResourceCatalogue.Finishes.BOSS, 1)]
    [InlineData(global::Content.ResourceCatalogue.Finishes.BOSS_BARRAGE, 2)]
    public void From_his_first_station_each_volley_comes_down_on_a_runner_who_never_steers_the_barrage_twice(string boss, int hits)
    {
        _world.Boss(boss, 60f, 160f, 280f);
        var score = _world.Character.Score;
        score.SetScore(0.5f, false);
        _world.Run();
        _world.World.StepUntil(static () => EngineObject.FindObjectsOfType<ProjectileOnLand>().Count > 0, 600);
        // The first volley leaves her standing start; the second is fired 3 s after it, at her running.
        _world.World.StepSeconds(3.3);
        // Volleys are 3 s apart and take about 3 s to land, so the first is already down at 3.3 s.
        // The window up to 6.5 s then holds only the landing of the second, at about 6 s.
        var before = score.Progress;

        _world.World.StepSeconds(3.2);

        Assert.Equal(before + (hits * _world.Level.BadItemProgress), score.Progress, 4);
    }

    // Runs a volley to its end and returns how long it took; every shot's landing point goes to shots.
    private float Run(IEnumerator volley, List<Vector3> shots)
    {
        // Projectiles left from an earlier run are put in the set first, so they are not reported
        // as shots of this volley.
        var before = new HashSet<ProjectileOnLand>(EngineObject.FindObjectsOfType<ProjectileOnLand>());
        var done = false;
        var holder = _world.World.Create<RoutineHolder>("Volley");
        holder.StartRoutine(Wrap(volley, () => done = true));
        var start = Engine.Timing.Time.ScaledTime;
        var frames = 0;
        // The cap of 3000 frames, 50 s at 60 a second, turns a volley that hangs into a failed
        // assert instead of an endless loop.
        while (!done && frames++ < 3000)
        {
            _world.World.Step();
            foreach (var shot in EngineObject.FindObjectsOfType<ProjectileOnLand>())
            {
                // Add is true only the first time a shot is seen, so it is recorded once although
                // it is found in every frame of its flight. Its landing point must be set by then,
                // or Value throws.
                if (before.Add(shot))
                    shots.Add(shot.LandingPoint!.Value);
            }
        }
        Assert.True(done, "the volley never ended");
        return Engine.Timing.Time.ScaledTime - start;
    }

    /// <summary>
    /// Yielding the inner enumerator makes the engine run it to its end before going on, so done is
    /// called only after the volley's last step.
    /// </summary>
    private static IEnumerator Wrap(IEnumerator volley, Action done)
    {
        yield return volley;
        done();
    }
}
