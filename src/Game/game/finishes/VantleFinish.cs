using Engine.Core;

/// <summary>The base of every finish: judges the heroine's score once and plays the won or the lost show.</summary>
public abstract class VantleFinish : Behaviour
{
    /// <summary>Tolerance in the heroine's favour when her score is compared with the minimum.</summary>
    public const float SCORE_TOLERANCE = 0.0015f;

    [Authored] private bool _continueWalk;
    [Authored] private readonly AuthoredEvent<bool> _onCheckEnded = new();

    /// <summary>Keeps the heroine walking when the finish starts.</summary>
    public bool ContinueWalk
    {
        get => _continueWalk;
        set => _continueWalk = value;
    }

    /// <summary>Raised by finishes that report the end of their check; its listeners are level content.</summary>
    public AuthoredEvent<bool> OnCheckEnded => _onCheckEnded;

    /// <summary>The heroine of the level this finish belongs to.</summary>
    public Game.Character Character => Level.Character.IsAlive()
        ? Level.Character
        : throw new InvalidOperationException($"The level of {Name} has no heroine.");

    /// <summary>The result of the check once it has been taken; none before.</summary>
    public bool? Passed { get; private set; }

    public virtual float Score => Character.Score.Progress;

    public virtual float MinScore => Level.RequiredProgress;

    /// <summary>The level this finish is placed in.</summary>
    protected Level Level => GetComponentInParent<Level>() ?? throw new InvalidOperationException($"{Name} is not inside a level.");

    /// <summary>Entry point bound in the level content to the heroine reaching the finish; the check is taken here, once.</summary>
    public void Init() => Init(MinScore <= Score + SCORE_TOLERANCE);

    /// <summary>Starts the finish with a known result.</summary>
    public void Init(bool value)
    {
        Passed = value;
        if (Singleton<G>.Instance is { } root)
            root.Windows.GetOrCreateWindow<LevelProgressWindow>()?.Hide();
        OnInit(value);
        if (!_continueWalk)
        {
            var character = Character;
            character.Stand();
            if (character.Movement is not Game.CharacterRigidbodyForwardMovement movement)
                throw new InvalidOperationException($"{Name} needs the heroine's rigidbody forward movement to stop her.");
            movement.UseY(false);
        }
        Level.Finish(value);
        if (value)
            Win();
        else
            Loose();
    }

    protected virtual void OnInit(bool value)
    {
    }

    /// <summary>Ends the level as lost at this finish: the try-again window, and the heroine's lose.</summary>
    protected void EndLost()
    {
        Level.Victory(false);
        Character.Lose();
    }

    protected abstract void Win();

    protected abstract void Loose();
}
