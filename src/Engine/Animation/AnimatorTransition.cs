namespace Engine.Animation;

/// <summary>
/// A move from one state (or from any state when <see cref="From"/> is null) to another, taken when every
/// condition holds and, with an exit time, once the source state's normalised time reaches it.
/// </summary>
public sealed class AnimatorTransition(string? from, string to)
{
    private readonly List<AnimatorCondition> _conditions = [];

    public string? From { get; } = from;

    public string To { get; } = to ?? throw new ArgumentNullException(nameof(to));

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    public bool HasExitTime { get; set; }

    /// <summary>Normalised time of the source state; looping states pass it once per loop.</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>Cross-fade length in seconds; zero switches at once.</summary>
    public float Duration { get; set; }

    public AnimatorTransition When(string parameter, ConditionMode mode, float threshold = 0f)
    {
        _conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition WithExitTime(float exitTime)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }

    public AnimatorTransition WithDuration(float seconds)
    {
        Duration = seconds;
        return this;
    }
}
