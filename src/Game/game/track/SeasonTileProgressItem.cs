/*
 * Changes the score when the tile is grabbed, then waits in a routine for the shed piece to reach
 * its place ahead. The tile has to outlive the grab, since that routine runs on it.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Skin;

/// <summary>A floor tile that moves the score and, once the piece she shed has flown ahead, drops it on the road.</summary>
public sealed class SeasonTileProgressItem : Game.ScoreItem
{
    private const float EXTRA_DROP_DELAY = 0.3f;

    [Authored] private ClothRoadPart? _clothRoadPart;

    public override bool ShouldDestroyAfterGrab => false;

    public override void ChangeScore(Game.CharacterScore score)
    {
        ArgumentNullException.ThrowIfNull(score);
        score.ChangeScore(ScorePercentage, true);
    }

    public override void GrabReward(Game.CharacterScore score)
    {
        ChangeScore(score);
        StartRoutine(DropClothPart());
    }

    internal void Setup(ClothRoadPart? clothRoadPart) => _clothRoadPart = clothRoadPart;

    private IEnumerator DropClothPart()
    {
        yield return Wait.Seconds(DropClothFx.InFrontDropTime + EXTRA_DROP_DELAY);
        // Read after the wait, so the part and the effect both use the drop position current at
        // that moment.
        var target = DropClothFx.InFrontDropTargetPosition;
        // Without a part the effect still plays.
        if (_clothRoadPart is not null)
            Instantiate(_clothRoadPart, target, Quaternion.Identity);
        PlayFX(target);
    }
}
