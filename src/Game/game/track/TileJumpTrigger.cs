using Engine.Core;
using Engine.Physics;
using Skin;

/// <summary>
/// One end of a row of tiles: at the start the heroine gives up her run and hops from tile to tile, shedding a piece
/// of clothing onto each; at the end she stops hopping and runs on.
/// </summary>
public sealed class TileJumpTrigger : Behaviour
{
    private const string PLAYER_TAG = "Player";

    [Authored] private bool _start = true;
    [Authored] private Transform? _firstTile;

    internal void Setup(bool start, Transform? firstTile)
    {
        _start = start;
        _firstTile = firstTile;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PLAYER_TAG) || other.GetComponent<Game.Character>() is not { } heroine)
            return;
        var jump = heroine.JumpSideways;
        if (_start && !jump.IsJumping && _firstTile.IsAlive())
        {
            heroine.Stand();
            UsualDressing(heroine, false);
            jump.StartJumping(_firstTile.Position);
        }
        else if (!_start && jump.IsJumping)
        {
            jump.StopJumping();
            heroine.Play();
            UsualDressing(heroine, true);
        }
    }

    // While she hops, the piece she throws shows each one leaving, instead of the undress and the falling copy.
    private static void UsualDressing(Game.Character heroine, bool on)
    {
        heroine.View.ShowDressAnimations = on;
        heroine.SkinCharacter.DropCloth = on ? DropClothFx.DefaultDrop : DropClothFx.InFrontDrop;
    }
}
