/// <summary>The prizes of one chest screen: nine coin amounts, each of the three values three times, in a shuffled order.</summary>
public sealed class ChestsGenerator
{
    public const int CHESTS_COUNT = 9;

    private readonly int[] _avaibles = [50, 150, 300];

    /// <summary>Shuffles with the shared generator, so that the game's seeded stream (levels, finishes) is left as it was.</summary>
    public ChestsGenerator()
        : this(Random.Shared)
    {
    }

    public ChestsGenerator(Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        for (var k = CHESTS_COUNT; k >= 1; k--)
            Rewards.Add(_avaibles[k % _avaibles.Length]);
        // Each place swaps with one strictly before it, so no prize stays where the list put it.
        for (var i = Rewards.Count - 1; i >= 1; i--)
        {
            var j = random.Next(0, i);
            (Rewards[i], Rewards[j]) = (Rewards[j], Rewards[i]);
        }
    }

    /// <summary>The prize values the chests hide.</summary>
    public IReadOnlyList<int> Values => _avaibles;

    /// <summary>The prize of each chest, row by row.</summary>
    public List<int> Rewards { get; } = new(CHESTS_COUNT);
}
