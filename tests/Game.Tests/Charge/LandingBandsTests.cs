/*
 * Checks the row of landing bands behind the finish: their multipliers, colours and positions, and
 * how a landed doll lights one and so decides the multiplier. Spawn creates the row from its
 * template and steps one frame before the bands are read. Dolls are then dropped from above rather
 * than punched, which makes the band they hit predictable.
 */
using System.Numerics;
using Content;

namespace Game.Tests.Charge;

public sealed class LandingBandsTests : IDisposable
{
    private readonly ChargeWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0, 1f, "1x")]
    [InlineData(1, 1.4f, "1.4x")]
    [InlineData(5, 3f, "3x")]
    [InlineData(9, 4.6f, "4.6x")]
    [InlineData(10, 5f, "5x")]
    public void Each_band_gets_its_multiplier_label_and_dimmed_gradient_colour(int index, float score, string label)
    {
        var spawner = Spawn();
        var band = spawner.Bands[index];
        // Eleven bands have indices 0 to 10, so dividing by 10 runs through the whole gradient.
        // The multiplier grows by 0.4 per band: index 5 gives 1 + 5 * 0.4 = 3.
        var expected = Gradient(index / 10f);

        Assert.Equal(score, band.Score, 4);
        Assert.Equal(label, band.Counter!.Text);
        Assert.Equal(expected.X, band.Color.X, 3);
        Assert.Equal(expected.Y, band.Color.Y, 3);
        // An unlit band draws its strip at half of its own colour, while Color keeps the full
        // value.
        Assert.Equal(expected.X * 0.5f, Strip(band).Material.Color.X, 3);
        Assert.False(band.IsActivated);
    }

    [Fact]
    public void The_bands_lie_edge_to_edge_along_the_track_and_the_end_band_closes_the_row()
    {
        var spawner = Spawn();

        Assert.Equal(11, spawner.Bands.Count);
        for (var i = 1; i < spawner.Bands.Count; i++)
        {
            var before = Collider(spawner.Bands[i - 1]).Bounds;
            var after = Collider(spawner.Bands[i]).Bounds;
            // Compares the colliders and not the visible strips, since a gap between them could
            // let a doll land without lighting anything.
            Assert.Equal(before.Max.X, after.Min.X, 3);
        }
    }

    [Fact]
    public void A_doll_landing_on_a_band_lights_it_in_full_colour()
    {
        var spawner = Spawn();
        var band = spawner.Bands[2];
        var doll = _world.Doll(band.Transform.Position + new Vector3(0f, 2f, 0f));
        // A kinematic body ignores gravity, so this is what lets the doll fall the 2 units onto
        // the band.
        doll.GetComponent<Engine.Physics.RigidBody>()!.IsKinematic = false;

        _world.Heroine.World.StepUntil(() => band.IsActivated, 200);

        Assert.True(band.IsActivated);
        // Once lit, the strip has the band's full colour, no longer the halved one.
        Assert.Equal(band.Color, Strip(band).Material.Color);
        Assert.False(spawner.Bands[3].IsActivated);
    }

    // The farthest lit band counts, its multiplier rounded to the nearest whole: 1.8x pays 2, 3.4x pays 3.
    [Theory]
    [InlineData(new int[0], null)]
    [InlineData(new[] { 0 }, 1)]
    [InlineData(new[] { 2 }, 2)]
    [InlineData(new[] { 6 }, 3)]
    [InlineData(new[] { 1, 7 }, 4)]
    [InlineData(new[] { 10 }, 5)]
    public void The_farthest_band_a_doll_lands_on_gives_the_finish_multiplier(int[] landed, int? multiplier)
    {
        var spawner = Spawn();

        foreach (var index in landed)
        {
            var band = spawner.Bands[index];
            var doll = _world.Doll(band.Transform.Position + new Vector3(0f, 2f, 0f));
            doll.GetComponent<Engine.Physics.RigidBody>()!.IsKinematic = false;
            // Waits for each landing before dropping the next doll, so the bands light up in the
            // order given.
            _world.Heroine.World.StepUntil(() => band.IsActivated, 200);
        }

        // Equal counts show that no neighbouring band was lit along with the targets.
        Assert.Equal(landed.Length, spawner.Bands.Count(static band => band.IsActivated));
        // The result is null while no band is lit. For bands 1 and 7 the multipliers are 1.4 and
        // 3.8; only the farther one counts, and it rounds to 4.
        Assert.Equal(multiplier, spawner.ScoreMultiplier);
    }

    private ScoreHorizonSpawner Spawn()
    {
        var spawner = global::Assets.Create<ScoreHorizonSpawner>(ResourceCatalogue.Finishes.LANDING_BANDS);
        // The row is moved before the step, so that the frame already runs with the bands at their
        // final place.
        spawner.Transform.Position = new Vector3(40f, 0.05f, 0f);
        _world.Heroine.World.Step();
        return spawner;
    }

    // The template's gradient: yellow to hot pink.
    private static Vector4 Gradient(float t) => Vector4.Lerp(new Vector4(1f, 0.85f, 0.25f, 1f), new Vector4(1f, 0.25f, 0.6f, 1f), t);

    private static Engine.Rendering.Renderer Strip(ScoreHorizonComponent band) => band.Transform.Find("Strip")!.SceneObject.GetComponent<Engine.Rendering.Renderer>()!;

    private static Engine.Physics.Collider Collider(ScoreHorizonComponent band) => band.GetComponent<Engine.Physics.Collider>()!;
}
