/*
 * Turns each reaction of the judge into an animator trigger, an authored event, a change of the
 * think bubble, or a mix of these. DanceFinish uses MeetPlayer and Dance. In a pose round Thinking
 * has to come before ChoosePose, because it makes the bubble visible and ChoosePose only swaps its
 * icon; NotSatisfied or Cheering then hides it.
 */
using Engine.Animation;
using Engine.Core;

/// <summary>The judge on the finish stage: greets, fears, thinks, cheers or waves the heroine off.</summary>
public sealed class DanceGuy : Behaviour
{
    /// <summary>
    /// Hashed once per name; the strings must match the trigger names in the animator's controller.
    /// </summary>
    private static readonly int DanceHash = Animator.StringToHash("Dance");
    private static readonly int MeetPlayerHash = Animator.StringToHash("MeetPlayer");
    private static readonly int ScaryPlayerHash = Animator.StringToHash("ScaryPlayer");
    private static readonly int ThinkingHash = Animator.StringToHash("Thinking");
    private static readonly int CheerHash = Animator.StringToHash("Cheer");
    private static readonly int YellHash = Animator.StringToHash("Yell");
    private static readonly int DismissHash = Animator.StringToHash("Dismiss");

    [Authored] private readonly AuthoredEvent _loveEmotion = new();
    [Authored] private readonly AuthoredEvent _scaredEmotion = new();
    [Authored] private readonly AuthoredEvent _goodEmotion = new();
    [Authored] private readonly AuthoredEvent _badEmotion = new();
    [Authored] private PoseThinkBubble? _thinkBubble;

    private Animator? _animator;

    public AuthoredEvent LoveEmotion => _loveEmotion;

    public AuthoredEvent ScaredEmotion => _scaredEmotion;

    public AuthoredEvent GoodEmotion => _goodEmotion;

    public AuthoredEvent BadEmotion => _badEmotion;

    public PoseThinkBubble? ThinkBubble
    {
        get => _thinkBubble;
        set => _thinkBubble = value;
    }

    /// <summary>
    /// Raises the event without an animation; ScaryOfPlayer is the animation without the event.
    /// </summary>
    public void Terrified() => _scaredEmotion.Invoke();

    public void Dance()
    {
        Trigger(DanceHash);
        _loveEmotion.Invoke();
    }

    public void MeetPlayer() => Trigger(MeetPlayerHash);

    public void ScaryOfPlayer() => Trigger(ScaryPlayerHash);

    public void Thinking()
    {
        Trigger(ThinkingHash);
        if (_thinkBubble.IsAlive())
            _thinkBubble.StartThinking();
    }

    public void ChoosePose(int pose)
    {
        Trigger(YellHash);
        // Poses count from 1 here: 3 shows the icon at index 2 of the set. A number without an
        // icon still plays the yell but leaves the bubble unchanged.
        if (_thinkBubble.IsAlive())
            _thinkBubble.DecidePose(pose);
    }

    public void NotSatisfied()
    {
        Trigger(DismissHash);
        _badEmotion.Invoke();
        if (_thinkBubble.IsAlive())
            _thinkBubble.StopThinking();
    }

    public void Cheering()
    {
        Trigger(CheerHash);
        _goodEmotion.Invoke();
        if (_thinkBubble.IsAlive())
            _thinkBubble.StopThinking();
    }

    /// <summary>
    /// Passing true also finds an animator on a child that is inactive at this moment.
    /// </summary>
    protected override void Awake() => _animator = GetComponentInChildren<Animator>(true);

    private void Trigger(int hash)
    {
        // Without an animator the trigger is skipped, while the caller's events and bubble changes
        // still happen.
        if (_animator.IsAlive())
            _animator.SetTrigger(hash);
    }
}
