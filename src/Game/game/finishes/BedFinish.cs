using Engine.Core;

/// <summary>
/// The dance finish judged on the outfit she picked up on the way: mostly good pieces charm the judge, mostly bad
/// ones scare him; either way she dances on the bed stage and the level is won three times over.
/// </summary>
public sealed class BedFinish : DanceFinish
{
    [Authored] private SetGenerator? _setGenerator;

    private float? _cashedScore;

    public SetGenerator? SetGenerator
    {
        get => _setGenerator;
        set => _setGenerator = value;
    }

    /// <summary>The share of good pieces among her finish pieces, taken once when the finish starts.</summary>
    public override float Score => _cashedScore ?? Character.SkinCharacter.GoodFinishSkinPercent();

    protected override void OnInit(bool value)
    {
        _cashedScore = Character.SkinCharacter.GoodFinishSkinPercent();
        if (_setGenerator.IsAlive())
            Character.View.SetFinishDanceClip(value ? _setGenerator.GoodSkin?.Animation : _setGenerator.BadSkin?.Animation);
    }

    protected override void Loose()
    {
        if (DanceGuy.IsAlive())
        {
            DudeMeet = DanceGuy.ScaryOfPlayer;
            DudeDance = DanceGuy.Terrified;
        }
        FinishLevelSequence();
    }
}
