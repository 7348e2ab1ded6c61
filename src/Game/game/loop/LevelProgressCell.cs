using Engine.Core;

/// <summary>One place of the main menu's level strip, holding its level's icon.</summary>
public sealed class LevelProgressCell : Behaviour
{
    /// <summary>Where the icon goes.</summary>
    public Transform? fitter;

    /// <summary>Puts a copy of <paramref name="iconPrefab"/> into the cell and returns it.</summary>
    public LevelIcon SetIcon(LevelIcon iconPrefab)
    {
        ArgumentNullException.ThrowIfNull(iconPrefab);
        return Instantiate(iconPrefab, fitter.IsAlive() ? fitter : Transform);
    }
}
