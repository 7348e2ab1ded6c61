/*
 * Checks the multi-item spot on the track under both settings of CoinsABTest, and the flight of
 * its coin to the counter. The switch is set up first, then the level is loaded and the counter
 * shown, and only then is the spot created. Landing data is taken in OnTaken, the moment the
 * flight ends, and compared with the counter in screen pixels.
 */
using Content;
using Engine.Core;
using Game.Tests.Loop;

namespace Game.Tests.Coins;

public sealed class TrackCoinTests : IDisposable
{
    private readonly LoopFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true, 1, false)]
    [InlineData(false, 0, true)]
    public void The_track_spot_pays_a_coin_through_the_counter_or_raises_her_score_as_the_switch_says(bool useCoins, int coins, bool scoreRises)
    {
        var switches = _game.World.Create("ABTests");
        // The object is inactive while the component is added, so Setup gives it its value before
        // it becomes active.
        switches.SetActive(false);
        switches.AddComponent<CoinsABTest>().Setup(useCoins);
        switches.SetActive(true);
        var level = _game.LoadLevel();
        var counter = _game.Windows.ShowWindow<CoinsCounterWindow>()!;
        var heroine = level.Character!;
        var spot = global::Assets.Create<SceneObject>(ResourceCatalogue.TrackItems.MULTI_ITEM);
        spot.Transform.SetParent(level.Transform, false);
        // Placed right on the heroine, the spot is picked up without her having to run to it.
        spot.Transform.Position = heroine.Transform.Position;
        var score = heroine.Score.ScoreProgress;
        var earned = _game.Session.EarnedCoins;
        var flewTo = (System.Numerics.Vector3?)null;
        // If the spot holds no coin, flewTo stays null, which is what the case with coins switched
        // off expects.
        if (spot.GetComponentInChildren<RND.LootMoney>() is { } coin)
            coin.OnTaken += () => flewTo = Engine.Rendering.Camera.Main!.WorldToScreenPoint(coin.Transform.Position);

        _game.World.StepSeconds(2);

        Assert.Equal(earned + coins, _game.Session.EarnedCoins);
        Assert.Equal(scoreRises, heroine.Score.ScoreProgress > score);
        Assert.Equal(useCoins, flewTo is not null);
        if (flewTo is { } screen)
        {
            var target = counter.CoinFlyTarget.Transform.Position;
            Assert.True(System.Numerics.Vector2.Distance(new(target.X, target.Y), new(screen.X, screen.Y)) < 2f, $"landed at {screen}, the counter is at {target}");
        }
    }

    [Theory]
    [InlineData(2.5f)]
    [InlineData(6f)]
    [InlineData(14f)]
    public void A_coin_flying_to_the_counter_arrives_at_one_small_size_however_near_the_camera_it_left(float distance)
    {
        var switches = _game.World.Create("ABTests");
        switches.SetActive(false);
        switches.AddComponent<CoinsABTest>().Setup(true);
        switches.SetActive(true);
        var level = _game.LoadLevel();
        var counter = _game.Windows.ShowWindow<CoinsCounterWindow>()!;
        var camera = Engine.Rendering.Camera.Main!;
        var spot = global::Assets.Create<SceneObject>(ResourceCatalogue.TrackItems.MULTI_ITEM);
        spot.Transform.SetParent(level.Transform, false);
        // The spot lies the given distance ahead of the camera and half a unit below its line of
        // sight, so a near coin starts out much larger on screen than a far one.
        spot.Transform.Position = camera.Transform.Position + (camera.Transform.Forward * distance) - (camera.Transform.Up * 0.5f);
        _game.World.Step(2);
        var coin = spot.GetComponentInChildren<RND.LootMoney>()!;
        var start = ScreenSize(coin, camera);
        var arrival = 0f;
        coin.OnTaken += () => arrival = ScreenSize(coin, camera);

        coin.MoveToTarget();
        _game.World.StepSeconds(2);

        // The rect's height times its overall scale gives the counter's drawn height. At 100
        // pixels the coin must arrive 50 to 70 pixels wide, from 2.5 units away as well as from
        // 14.
        var counterHeight = counter.CoinFlyTarget.Rect.Height * counter.CoinFlyTarget.Transform.LossyScale.Y;
        // A size of 0 would mean that no mesh was measured, which would make the arrival size
        // worthless.
        Assert.True(start > 0f);
        Assert.InRange(arrival, 0.5f * counterHeight, 0.7f * counterHeight);
    }

    // How many pixels the coin's meshes span on screen, across their widest side.
    private static float ScreenSize(RND.LootMoney coin, Engine.Rendering.Camera camera)
    {
        var size = 0f;
        // Without any renderer the centre stays at the coin and the size at 0, so the method
        // returns 0.
        var centre = coin.Transform.Position;
        foreach (var renderer in coin.SceneObject.GetComponentsInChildren<Engine.Rendering.Renderer>())
        {
            var extent = renderer.WorldBounds.Size;
            // The largest side of any one mesh's bounds counts, so the sides are not added up.
            size = MathF.Max(size, MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z)));
            centre = renderer.WorldBounds.Center;
        }
        var a = camera.WorldToScreenPoint(centre);
        // The second point is offset along the camera's up direction, across the view, so the size
        // is not foreshortened whichever way the camera is tilted.
        var b = camera.WorldToScreenPoint(centre + (camera.Transform.Up * size));
        return System.Numerics.Vector2.Distance(new(a.X, a.Y), new(b.X, b.Y));
    }
}
