/*
 * Makes both random picks in Awake, so GoodSkin and BadSkin are null before it runs, then hands
 * each pick to its SkinRoad, which places pickups until points or items run out.
 */
using Engine.Core;

/// <summary>Picks one good and one bad outfit for the level and lays each out on its road of pickups.</summary>
public sealed class SetGenerator : Behaviour
{
    [Authored] private CollectionsOfSkinSets? _goodSkinSet;
    [Authored] private CollectionsOfSkinSets? _badSkinSet;
    [Authored] private SkinRoad? _goodSkinRoad;
    [Authored] private SkinRoad? _badSkinRoad;

    public SkinSet? GoodSkin { get; private set; }

    public SkinSet? BadSkin { get; private set; }

    internal void Setup(CollectionsOfSkinSets goodSkinSet, CollectionsOfSkinSets badSkinSet, SkinRoad goodSkinRoad, SkinRoad badSkinRoad)
    {
        _goodSkinSet = goodSkinSet;
        _badSkinSet = badSkinSet;
        _goodSkinRoad = goodSkinRoad;
        _badSkinRoad = badSkinRoad;
    }

    protected override void Awake()
    {
        GoodSkin = Pick(_goodSkinSet);
        BadSkin = Pick(_badSkinSet);
        if (GoodSkin is not null && _goodSkinRoad.IsAlive())
            _goodSkinRoad.SetSkinRoad(GoodSkin);
        if (BadSkin is not null && _badSkinRoad.IsAlive())
            _badSkinRoad.SetSkinRoad(BadSkin);
    }

    /// <summary>
    /// A missing or empty collection gives null, and Awake then lays nothing on that road. Next
    /// excludes its upper bound, so three sets give index 0, 1 or 2.
    /// </summary>
    private static SkinSet? Pick(CollectionsOfSkinSets? sets)
        => sets is { Length: > 0 } ? sets.GetSkin(SequenceBuilder.Random.Next(sets.Length)) : null;
}
