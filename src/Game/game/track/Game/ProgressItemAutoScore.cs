using Engine.Core;

namespace Game;

/// <summary>A progress item worth the level's calibrated step for its kind, times its multiplier.</summary>
public class ProgressItemAutoScore : ProgressItem
{
    public enum Type
    {
        GOOD = 0,
        BAD = 1,
    }

    [field: Authored]
    public float Multiplier { get; set; } = 1f;

    [field: Authored]
    public Type ScoreType { get; set; }

    public override float ScorePercentage
    {
        get
        {
            var level = RunningLevel();
            return (ScoreType == Type.GOOD ? level.GoodItemProgress : level.BadItemProgress) * Multiplier;
        }
    }

    // The level this item was built into; the session's level for an item placed outside it.
    private Level RunningLevel()
        => GetComponentInParent<Level>(true) ?? G.Instance.Game.Session.Level ?? throw new InvalidOperationException(Name + " is not in a running level.");
}
