/*
 * Passes an authored action to the CharacterSkin of the heroine who enters, either putting _item
 * on as the override piece or taking the present one off. The trigger is not destroyed afterwards,
 * so it acts again on a later entry.
 */
using Engine.Core;
using Engine.Physics;
using Skin;

namespace Game;

/// <summary>A track trigger that puts an override piece on the heroine or takes it off.</summary>
public sealed class OverrideSkinTrigger : Behaviour
{
    private const string PLAYER_TAG = "Player";

    [Authored] private Skin.Skin? _item;
    [Authored] private Actions _action;

    private CharacterSkin? _skin;

    public enum Actions
    {
        Add = 0,
        Remove = 1,
    }

    internal void Setup(Skin.Skin? item, Actions action)
    {
        _item = item;
        _action = action;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PLAYER_TAG) || !other.TryGetComponent<Character>(out var character))
            return;
        _skin = character.SkinCharacter;
        switch (_action)
        {
            case Actions.Add:
                // The piece is required for Add alone; a Remove trigger may leave it empty.
                _skin.AddOverrideSkin(_item ?? throw new InvalidOperationException($"{Name} has no piece to put on."));
                break;
            case Actions.Remove:
                // Takes off the override piece whichever trigger or zone put it on, and does
                // nothing when none is worn.
                _skin.RemoveOverrideSkin();
                break;
            default:
                throw new InvalidOperationException($"{Name}: {_action} in _action is not an override action.");
        }
    }
}
