/*
 * Chooses a scenery from the player's saved progress and writes its sky and fog to the global
 * RenderSettings. Indices given to the cycling lookups wrap round the array, while SetLocation
 * takes a plain index.
 */
using Engine.Rendering;
using Engine.Resources;

/// <summary>The sceneries of the levels: one for the tutorial, then a cycle that changes every ten levels.</summary>
public sealed class LocationsSet : DataAsset
{
    private const string SKYBOX_ROTATION = "_Rotation";
    private const int LEVELS_PER_LOCATION = 10;

    public LocationConfig tutorialLocation = new();

    public LocationConfig[] locations = [];

    public int LocationCount => locations.Length;

    public LocationConfig GetCurrentLocation()
    {
        var progress = Save.Progress;
        // With 3 locations, map index 34 gives 34 / 10 = 3, which wraps to location 0.
        return progress.TutorialIsOver.Value
            ? locations[Cycled(progress.LevelMapIndex / LEVELS_PER_LOCATION)]
            : tutorialLocation;
    }

    public static void ApplyLocationSettings(LocationConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        RenderSettings.Skybox = config.skybox;
        RenderSettings.FogColor = config.fogColor;
        config.skybox?.SetFloat(SKYBOX_ROTATION, 0f);
    }

    public void ApplyCurrentLocationSettings() => ApplyLocationSettings(GetCurrentLocation());

    public void SetLocation(int index)
    {
        // An index out of range leaves the present scenery in place instead of wrapping.
        if (index >= 0 && index < LocationCount)
            ApplyLocationSettings(locations[index]);
    }

    public LocationConfig GetLocationFromComplitedLocationsCount(int completedLocationCount) => locations[Cycled(completedLocationCount)];

    public int GetCycledLocationIndex(int locationIndex) => Cycled(locationIndex);

    /// <summary>
    /// The check avoids a division by zero on an empty array; the index then comes back unchanged.
    /// </summary>
    private int Cycled(int index) => LocationCount > 0 ? index % LocationCount : index;
}
