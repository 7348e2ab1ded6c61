/*
 * Runs the heroine's turns in the battle. TurnStart opens the damage meter, and its tap comes back
 * through AssHit, which stores the damage and starts the attack animation. OnPrepareForBattle has
 * to run before ChangeAssSize, because it records the starting score that later sizes are divided
 * by. The handlers put on the meter and the level come off again in OnDestroy.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;

/// <summary>The heroine in the twerk battle: the player stops the damage meter, she twerks at the rival, and her score sets her place on the line.</summary>
public sealed class PlayerAssBattleParticipant : AssBattleParticipant
{
    private const float VICTORY_TURN = 90f;
    private const float VICTORY_TURN_DURATION = 3.5f;

    private Game.Character? _character;
    private GetDamageMeterWindow? _meterWindow;
    private global::Level? _level;
    private Tween? _victoryTurn;

    private Game.Character Character => _character ?? throw new InvalidOperationException($"{Name} is not on the heroine.");

    public override void TurnStart()
    {
        // Subscribes only when the window is first obtained, so a tap in a later turn still calls
        // AssHit once.
        if (_meterWindow is null)
        {
            _meterWindow = Singleton<G>.Instance?.Windows.GetOrCreateWindow<GetDamageMeterWindow>();
            if (_meterWindow is null)
                return;
            _meterWindow.OnClicked += AssHit;
        }
        _meterWindow.Show(Damages);
    }

    /// <summary>The meter's tap: the heroine attacks with the damage of <paramref name="meterValue"/>.</summary>
    public void AssHit(int meterValue)
    {
        _meterWindow?.Hide();
        CurrentDamage = ClampDamage(meterValue);
        Character.View.TwerkAttack();
    }

    protected override void onAwake() => _character = GetComponent<Game.Character>();

    protected override void OnPrepareForBattle()
    {
        var character = Character;
        character.Stand();
        character.View.BattleTwerkDance(true);
        StartAssSize = character.Score.ScoreProgress;
        Transform.SetPositionAndRotation(GetTargetPosition(StartAssSize), Quaternion.Identity);
        _level = GetComponentInParent<global::Level>();
        if (_level is not null)
            _level.OnVictory += Victory;
    }

    protected override void ChangeAssSize(float koeff)
    {
        var score = Character.Score;
        var size = 0f;
        // A zero start would divide by zero; the score then stays untouched and the damage
        // sequence gets size 0.
        if (StartAssSize != 0f)
        {
            // With progress 0.4, koeff 0.5 and a start of 0.8, the new score is 0.25.
            size = score.ScoreProgress * koeff / StartAssSize;
            score.SetScore(size, true);
        }
        var sequence = GetDamageSequence(koeff, size);
        Character.View.GetDamageAnimation();
        sequence.Play();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The window can outlive the heroine, and a handler left on it would still call her.
        if (_meterWindow is not null)
            _meterWindow.OnClicked -= AssHit;
        if (_level is not null)
            _level.OnVictory -= Victory;
        _victoryTurn?.Kill();
    }

    private void Victory()
    {
        _victoryTurn?.Kill();
        _victoryTurn = Transform.DoRotate(Transform.EulerAngles + new Vector3(0f, VICTORY_TURN, 0f), VICTORY_TURN_DURATION);
    }
}
