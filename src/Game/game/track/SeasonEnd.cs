using Engine.Core;
using Engine.Physics;

/// <summary>The end line of a season's row, on its last tile: the heroine stops hopping and runs on.</summary>
public sealed class SeasonEnd : Behaviour
{
    private const string PLAYER_TAG = "Player";

    public CharacterToggleSeasonAction? seasonAction;

    protected override void OnTriggerEnter(Collider other)
    {
        if (seasonAction.IsAlive() && other.CompareTag(PLAYER_TAG) && other.TryGetComponent<Game.Character>(out var heroine))
            seasonAction.EndSeason(heroine);
    }
}
