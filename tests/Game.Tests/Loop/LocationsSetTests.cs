/*
 * Checks how the set of locations picks one from the player's progress or from a name, and what
 * applying it does to the global render settings. Progress is loaded into the shared save before a
 * location is asked for, and results are read back from the set or from the render settings. The
 * last test checks the look of each location, including the distinct fog colours by which another
 * test tells locations apart.
 */
using Content.Templates;
using Engine.Rendering;
using Engine.Testing;

namespace Game.Tests.Loop;

public sealed class LocationsSetTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly LocationsSet _set = LocationsTemplate.Build();

    /// <summary>
    /// The level rules go in before a test loads progress, which works out the player's place from
    /// them.
    /// </summary>
    public LocationsSetTests() => LevelsConfig.Load(LevelsConfig.Standard());

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Three tutorial levels come off first, then each ten levels move one location on: 42 gives 39
    /// / 10 = 3, and 43 gives 40 / 10 = 4, which wraps to 0 in a set of four. An expected -1 stands
    /// for the tutorial location.
    /// </summary>
    [Theory]
    [InlineData(0u, -1)]
    [InlineData(2u, -1)]
    [InlineData(3u, 0)]
    [InlineData(12u, 0)]
    [InlineData(13u, 1)]
    [InlineData(42u, 3)]
    [InlineData(43u, 0)]
    [InlineData(57u, 1)]
    public void The_scenery_is_the_tutorial_one_then_changes_every_ten_levels(uint completed, int expected)
    {
        Save.Progress.Load(LevelsConfig.Saved(completed, 0, [.. LevelsConfig.Default]));

        var location = _set.GetCurrentLocation();

        Assert.Same(expected < 0 ? _set.tutorialLocation : _set.locations[expected], location);
    }

    [Fact]
    public void Applying_a_location_sets_the_sky_and_the_fog_and_turns_the_sky_back()
    {
        var location = _set.locations[2];
        // Turned away from zero first, so that the reset is visible.
        location.skybox!.SetFloat("_Rotation", 45f);

        LocationsSet.ApplyLocationSettings(location);

        Assert.Same(location.skybox, RenderSettings.Skybox);
        Assert.Equal(location.fogColor, RenderSettings.FogColor);
        Assert.Equal(0f, location.skybox.GetFloat("_Rotation"));
    }

    /// <summary>
    /// A name in the set wins over progress. Otherwise progress decides: 13 completed levels give
    /// index 1, the night city, and none give the tutorial.
    /// </summary>
    [Theory]
    [InlineData(LocationsTemplate.SNOW, 13u, LocationsTemplate.SNOW)]
    [InlineData(LocationsTemplate.TUTORIAL, 13u, LocationsTemplate.TUTORIAL)]
    [InlineData("", 13u, LocationsTemplate.CITY_NIGHT)]
    [InlineData("Moon", 0u, LocationsTemplate.TUTORIAL)]
    public void A_level_built_in_a_location_gets_its_sky_and_one_in_none_gets_the_players_current_one(string name, uint completed, string expected)
    {
        Save.Progress.Load(LevelsConfig.Saved(completed, 0, [.. LevelsConfig.Default]));

        _set.ApplyLocationSettings(name);

        Assert.Equal(_set.locations.Prepend(_set.tutorialLocation).Single(l => l.Name == expected).fogColor, RenderSettings.FogColor);
    }

    /// <summary>
    /// The order counts as well: the tutorial comes first, then the set's own order.
    /// </summary>
    [Fact]
    public void Every_location_has_its_decoration()
        => Assert.Equal(_set.locations.Prepend(_set.tutorialLocation).Select(static l => l.Name), DecorationSets.Locations);

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void Setting_a_location_outside_the_set_changes_nothing(int index)
    {
        // A valid location is applied first, so an ignored index has a known sky to leave in
        // place.
        _set.SetLocation(1);

        _set.SetLocation(index);

        Assert.Same(_set.locations[1].skybox, RenderSettings.Skybox);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 1)]
    [InlineData(8, 0)]
    public void Location_indices_cycle_through_the_set(int index, int expected)
    {
        Assert.Equal(expected, _set.GetCycledLocationIndex(index));
        Assert.Same(_set.locations[expected], _set.GetLocationFromComplitedLocationsCount(index));
    }

    [Fact]
    public void Every_scenery_has_a_two_colour_sky_fogged_in_its_lower_colour_and_a_drawn_preview()
    {
        Assert.True(_set.LocationCount >= 4);
        foreach (var location in _set.locations.Prepend(_set.tutorialLocation))
        {
            var sky = location.skybox!;
            Assert.NotEqual(sky.GetColor(RenderSettings.SkyTopColor), sky.GetColor(RenderSettings.SkyBottomColor));
            Assert.Equal(sky.GetColor(RenderSettings.SkyBottomColor), location.fogColor);
            // Differing first and last entries show that the preview is not one flat fill.
            var pixels = location.Preview!.Pixels;
            Assert.NotEqual(pixels[..4].ToArray(), pixels[^4..].ToArray());
        }
        // The extra one is the tutorial location, which the set does not count among its own.
        Assert.Equal(_set.LocationCount + 1, _set.locations.Prepend(_set.tutorialLocation).Select(static l => l.fogColor).Distinct().Count());
    }
}
