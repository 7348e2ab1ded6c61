using System.Numerics;
using Engine.Core;
using Skin;

/// <summary>
/// The season of a row of tiles: between its start and its end the heroine stops running and hops from tile to tile,
/// freezing on snow or warming up on sand, and throws a piece of clothing onto each tile.
/// </summary>
public sealed class CharacterToggleSeasonAction : Behaviour
{
    public Season season;

    public enum Season
    {
        Summer = 0,
        Winter = 1,
    }

    /// <summary>Starts the hops from the first tile at <paramref name="firstTile"/>; nothing while she already hops.</summary>
    public void StartSeason(Game.Character heroine, Vector3 firstTile)
    {
        ArgumentNullException.ThrowIfNull(heroine);
        var jump = heroine.JumpSideways;
        if (jump.IsJumping)
            return;
        SeasonAnimation(heroine.View, true);
        jump.StartJumping(firstTile);
        heroine.Stand();
        UsualDressing(heroine, false);
    }

    /// <summary>Ends the hops and lets her run on; nothing when she does not hop.</summary>
    public void EndSeason(Game.Character heroine)
    {
        ArgumentNullException.ThrowIfNull(heroine);
        var jump = heroine.JumpSideways;
        if (!jump.IsJumping)
            return;
        SeasonAnimation(heroine.View, false);
        jump.StopJumping();
        heroine.Play();
        UsualDressing(heroine, true);
    }

    private void SeasonAnimation(Game.CharacterView view, bool on)
    {
        if (season == Season.Winter)
            view.Freezing(on);
        else
            view.Heating(on);
    }

    // While she hops, the piece she throws shows each one leaving, instead of the undress and the falling copy.
    private static void UsualDressing(Game.Character heroine, bool on)
    {
        heroine.View.ShowDressAnimations = on;
        heroine.SkinCharacter.DropCloth = on ? DropClothFx.DefaultDrop : DropClothFx.InFrontDrop;
    }
}
