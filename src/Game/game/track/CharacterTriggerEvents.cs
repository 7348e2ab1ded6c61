using Engine.Core;
using Engine.Physics;

/// <summary>Relays the heroine entering and leaving its trigger to listeners bound in the level content.</summary>
public sealed class CharacterTriggerEvents : Behaviour
{
    private const string PLAYER_TAG = "Player";

    [Authored] private readonly AuthoredEvent<Game.Character> _onTriggerEnter = new();
    [Authored] private readonly AuthoredEvent<Game.Character> _onTriggerExit = new();

    /// <summary>Raised with the heroine when she enters the trigger.</summary>
    public AuthoredEvent<Game.Character> OnEnter => _onTriggerEnter;

    /// <summary>Raised with the heroine when she leaves the trigger.</summary>
    public AuthoredEvent<Game.Character> OnExit => _onTriggerExit;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Heroine(other) is { } character)
            _onTriggerEnter.Invoke(character);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Heroine(other) is { } character)
            _onTriggerExit.Invoke(character);
    }

    private static Game.Character? Heroine(Collider other)
        => other.CompareTag(PLAYER_TAG) && other.TryGetComponent<Game.Character>(out var character) ? character : null;
}
