using Engine.Core;
using Engine.Timeline;

namespace Game.FinishLevels;

/// <summary>A gate finish: plays its win or lose timeline and reports the end of the check; a loss ends the level.</summary>
public sealed class SecurityCheck : VantleFinish
{
    [Authored] private bool _waitForFinish;
    [Authored] private TimelinePlayer? _winTimeline;
    [Authored] private TimelinePlayer? _looseTimeline;

    /// <summary>Holds the check's actions until its timeline has played to the end.</summary>
    public bool WaitForFinish
    {
        get => _waitForFinish;
        set => _waitForFinish = value;
    }

    public TimelinePlayer? WinTimeline
    {
        get => _winTimeline;
        set => _winTimeline = value;
    }

    public TimelinePlayer? LooseTimeline
    {
        get => _looseTimeline;
        set => _looseTimeline = value;
    }

    public void WinActions() => OnCheckEnded.Invoke(true);

    public void LooseActions()
    {
        EndLost();
        OnCheckEnded.Invoke(false);
    }

    protected override void Win()
    {
        Play(_winTimeline);
        global::CameraManager.Activate(CameraTypeEnum.GATE_POOL);
        RunAfter(_winTimeline, WinActions);
    }

    protected override void Loose()
    {
        Play(_looseTimeline);
        Character.View.Lose();
        RunAfter(_looseTimeline, LooseActions);
    }

    private static void Play(TimelinePlayer? timeline)
    {
        if (timeline.IsAlive())
            timeline.Play();
    }

    private void RunAfter(TimelinePlayer? timeline, Action actions)
    {
        if (_waitForFinish && timeline.IsAlive())
            timeline.Subscribe(() =>
            {
                if (this.IsAlive())
                    actions();
            }, 1f);
        else
            actions();
    }
}
