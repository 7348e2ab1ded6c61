using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Timing;
using Engine.Tweening;

/// <summary>Takes every remaining piece off the heroine: after a won finish, or in a spin at launch or as a reward.</summary>
public sealed class CharacterDressOff : Behaviour
{
    private const float FINISH_UNDRESS_TIME = 2.25f;
    private const float SPIN_DELAY = 0.2f;
    private const float SPIN_WAIT = 0.5f;
    private const float SPIN_SPEED = 2f;

    [Authored] private AnimationClip? _spinClip;
    [Authored] private readonly float _spinTime = 1.5f;
    [Authored] private bool _startNaked;

    private Level? _level;
    private GameLoop? _gameLoop;
    private Game.Character? _character;

    /// <summary>
    /// The heroine is looked up on first use and cached, then searched for again once the cached
    /// one is no longer alive.
    /// </summary>
    public Game.Character Character => _character.IsAlive()
        ? _character
        : _character = GetComponentInParent<Game.Character>(true) ?? throw new InvalidOperationException($"{Name} is not on a heroine.");

    public Game.CharacterView View => Character.View;

    public Game.CharacterScore Score => Character.Score;

    public void DressOffFinish(bool value)
    {
        // Unsubscribing comes before the check of the result, so a lost finish also ends the
        // listening.
        if (_level is not null)
            _level.OnFinish -= DressOffFinish;
        _level = null;
        if (!value)
            return;
        // Dress animations stay off after this tween, whereas the spin turns them on again in its
        // last step.
        View.ShowDressAnimations = false;
        Tweens.To(() => Score.ScoreProgress, v => Score.SetScore(v, false), 1f, FINISH_UNDRESS_TIME).SetTarget(this);
    }

    public void DressOffSpinDelayed()
    {
        UnsubscribeLaunch();
        StartRoutine(SpinAfterDelay());
    }

    public void DressOffSpin()
    {
        Character.Stand();
        View.SetZoneAnimation(true, _spinClip ?? throw new InvalidOperationException($"{Name} has no spin clip."), SPIN_SPEED);
        View.ShowDressAnimations = false;
        Tweens.Sequence()
            .AppendInterval(SPIN_WAIT)
            .Append(Tweens.To(() => Score.ScoreProgress, v => Score.SetScore(v, true), 1f, _spinTime))
            .AppendCallback(() => StartRoutine(EndSpin()))
            .SetTarget(this);
    }

    internal void Setup(AnimationClip spinClip, bool startNaked)
    {
        _spinClip = spinClip;
        _startNaked = startNaked;
    }

    protected override void Start()
    {
        // A component outside a level's hierarchy falls back to the session's current level; if
        // there is none either, no finish is awaited.
        _level = GetComponentInParent<Level>(true) ?? G.Instance.Game.Session.Level;
        if (_level is not null)
            _level.OnFinish += DressOffFinish;
        if (_startNaked)
        {
            // The loop of the session that built this level; the root's loop for a level placed by hand.
            _gameLoop = _level?.Session?.GetComponentInParent<GameLoop>() ?? G.Instance.Game;
            _gameLoop.OnLaunch += DressOffSpinDelayed;
        }
    }

    // The game loop outlives the level: a level left before its launch must not be called back.
    protected override void OnDestroy()
    {
        if (_level is not null)
            _level.OnFinish -= DressOffFinish;
        UnsubscribeLaunch();
    }

    private void UnsubscribeLaunch()
    {
        if (_gameLoop is not null)
            _gameLoop.OnLaunch -= DressOffSpinDelayed;
        // Clearing the field makes a second call do nothing, as when OnDestroy follows a launch
        // that was already handled.
        _gameLoop = null;
    }

    // The spin faces her forward at the end of every turn: she sets off again once the turn under way has come round,
    // rather than snapping back from wherever the clip stands when the clothes are off.
    private IEnumerator EndSpin()
    {
        if (View.GetComponent<Animator>() is { } animator)
        {
            var spin = animator.GetCurrentStateInfo();
            var turned = MathF.Floor(spin.NormalizedTime) + 1f;
            while (animator.GetCurrentStateInfo() is var now && now.IsName(spin.Name) && now.NormalizedTime < turned)
                yield return null;
        }
        View.ShowDressAnimations = true;
        View.SetZoneAnimation(false);
        Character.Play();
    }

    private IEnumerator SpinAfterDelay()
    {
        yield return Wait.Seconds(SPIN_DELAY);
        DressOffSpin();
    }
}
