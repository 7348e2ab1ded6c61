using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;

/// <summary>
/// The heroine's rival in the twerk battle. In its turn it draws how hard it hits from a window of its damages
/// that slides up as the heroine's start size falls, so a heroine who brings a small score meets a rival that hits
/// harder; it twerks back, and its attack clip's end lands the hit and hands the turn back.
/// </summary>
public sealed class RivalAssBattleParticipant : AssBattleParticipant
{
    public const string ATTACK = "Attack";
    public const string GET_DAMAGE = "GetDamage";
    public const string KNOCKED_OUT = "KnockedOut";
    public const string CHEER = "Cheer";

    private static readonly int AttackHash = Animator.StringToHash(ATTACK);
    private static readonly int GetDamageHash = Animator.StringToHash(GET_DAMAGE);
    private static readonly int KnockedOutHash = Animator.StringToHash(KNOCKED_OUT);
    private static readonly int CheerHash = Animator.StringToHash(CHEER);

    // How many steps above the lowest one the draw may land.
    [Authored] private readonly int _drawSpread = 2;

    private Animator? _animator;
    private float _heroineSize = 1f;

    /// <summary>The lowest step the rival may draw: 0 against a heroine of full size, higher the smaller she is.</summary>
    public int LowestDraw
    {
        get
        {
            var top = Math.Max(0, DamageArray.Count - 1 - _drawSpread);
            return (int)MathF.Round((1f - MathUtil.Clamp01(_heroineSize)) * top, MidpointRounding.AwayFromZero);
        }
    }

    public override void SetStartAssSize(float size)
    {
        _heroineSize = size;
        StartAssSize = size;
    }

    public override void TurnStart()
    {
        var lowest = LowestDraw;
        CurrentDamage = ClampDamage(SequenceBuilder.Random.Next(lowest, lowest + _drawSpread + 1));
        Trigger(AttackHash);
    }

    protected override void onAwake() => _animator = GetComponentInChildren<Animator>(true);

    protected override void OnPrepareForBattle()
    {
        Transform.Position = GetTargetPosition(1f);
        if (Opponent is { } heroine)
            heroine.Health.OnDeath += Cheer;
    }

    /// <summary>A hit pushes the rival down its line as far as its health has fallen; with none left it flies off.</summary>
    protected override void ChangeAssSize(float koeff)
    {
        var sequence = GetDamageSequence(koeff, koeff);
        Trigger(koeff > 0f ? GetDamageHash : KnockedOutHash);
        sequence.Play();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Opponent is { } heroine && heroine.IsAlive())
            heroine.Health.OnDeath -= Cheer;
    }

    private void Cheer() => Trigger(CheerHash);

    private void Trigger(int hash)
    {
        if (_animator.IsAlive())
            _animator.SetTrigger(hash);
    }
}
