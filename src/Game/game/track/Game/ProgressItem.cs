namespace Game;

/// <summary>An item that moves the score by its value, with a vibration.</summary>
public class ProgressItem : ScoreItem
{
    public override void ChangeScore(CharacterScore score)
    {
        ArgumentNullException.ThrowIfNull(score);
        score.ChangeScore(ScorePercentage, true);
    }
}
