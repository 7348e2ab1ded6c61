using Engine.Core;
using Engine.Physics;

/// <summary>The start line of a season's row, on its first tile: the heroine begins to hop from that tile.</summary>
public sealed class SeasonStart : Behaviour
{
    private const string PLAYER_TAG = "Player";

    public CharacterToggleSeasonAction? seasonAction;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!seasonAction.IsAlive() || !other.CompareTag(PLAYER_TAG) || !other.TryGetComponent<Game.Character>(out var heroine))
            return;
        // The line sits in the tile's holder of triggers: its grandparent is the tile.
        var tile = Transform.Parent?.Parent ?? Transform;
        seasonAction.StartSeason(heroine, tile.Position);
    }
}
