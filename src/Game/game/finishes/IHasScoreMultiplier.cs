/// <summary>A finish that multiplies the level's base reward when the run is won; none keeps it at 1.</summary>
public interface IHasScoreMultiplier
{
    int? ScoreMultiplier { get; }
}
