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

    /// <summary>Applies the location called <paramref name="name"/>, or the current one when no location has that name.</summary>
    public void ApplyLocationSettings(string name) => ApplyLocationSettings(Find(name) ?? GetCurrentLocation());

    /// <summary>The music loop of the location called <paramref name="name"/>, or of the current one when no location has that name.</summary>
    public string GetMusic(string name) => (Find(name) ?? GetCurrentLocation()).music;

    /// <summary>The tutorial's or a cycle's location called <paramref name="name"/>, or none.</summary>
    public LocationConfig? Find(string name)
        => tutorialLocation.Name == name ? tutorialLocation : Array.Find(locations, location => location.Name == name);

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
