using Engine.Core;
using Engine.Rendering;

/// <summary>Dresses a season tile as its season: snow in winter, sand in summer.</summary>
public sealed class TileSeasonsMaterial : Behaviour
{
    public CharacterToggleSeasonAction? seasonAction;
    public MeshRenderer? tileMesh;
    public Material? sandMaterial;
    public Material? snowMaterial;

    protected override void Start()
    {
        if (!tileMesh.IsAlive() || !seasonAction.IsAlive())
            return;
        var material = seasonAction.season == CharacterToggleSeasonAction.Season.Winter ? snowMaterial : sandMaterial;
        if (material is not null)
            tileMesh.SharedMaterial = material;
    }
}
