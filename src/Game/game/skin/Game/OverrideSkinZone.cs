/*
 * Puts the override piece on when the heroine enters and removes the override when she leaves,
 * remembering her in between.
 */
using Engine.Core;
using Engine.Physics;

namespace Game;

/// <summary>A stretch of track where the heroine wears an override piece; leaving it takes any override piece off.</summary>
public sealed class OverrideSkinZone : Behaviour
{
    private const string PLAYER_TAG = "Player";

    [Authored] private Skin.Skin? _item;

    private Character? _character;

    internal void Setup(Skin.Skin? item) => _item = item;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PLAYER_TAG) || !other.TryGetComponent<Character>(out var character))
            return;
        _character = character;
        // A zone without a live part puts nothing on, yet leaving it still removes a piece put on
        // elsewhere.
        if (_item?.skinPart is { } part && part.IsAlive())
            character.SkinCharacter.AddOverrideSkin(_item);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(PLAYER_TAG))
            return;
        // When no live heroine is remembered, she is looked up on the collider that leaves.
        var character = _character.IsAlive() ? _character : other.GetComponent<Character>();
        character?.SkinCharacter.RemoveOverrideSkin();
    }
}
