namespace Game.Autoplay;

/// <summary>Names the finish a level ended in: the one whose check failed, else the one that ended it after a pass.</summary>
internal static class LevelEnding
{
    public const string NONE = "-";

    private const string CHARGE = "CHARGE";
    private const string DANCE = "DANCE";
    private const string POOL = "POOL";
    private const string TAP = "TAP";
    private const string BED = "BED";
    private const string GATE = "GATE";
    private const string BOSS = "BOSS";
    private const string LINE = "LINE";
    private const string POSE = "POSE";
    private const string BATTLE = "BATTLE";

    /// <param name="level">The level as it stands at its end.</param>
    /// <param name="ended">Whether the level ended; a finish line is named only for an ended level, which nothing else ended.</param>
    public static string Of(global::Level level, bool ended)
    {
        if (level.GetComponentInChildren<DollTarget>(true) is { IsLaunched: true })
            return CHARGE;
        if (level.GetComponentInChildren<AssBattleSystem>(true) is { IsStarted: true })
            return BATTLE;
        var finishes = level.GetComponentsInChildren<VantleFinish>(true);
        // A failed check ends the level; a passed one ends it unless she walks on past it.
        foreach (var finish in finishes)
        {
            if (finish.Passed == false)
                return Name(finish);
        }
        foreach (var finish in finishes)
        {
            if (finish.Passed == true && !finish.ContinueWalk)
                return Name(finish);
        }
        return ended && level.GetComponentInChildren<FinishTrigger>(true) is not null ? LINE : NONE;
    }

    private static string Name(VantleFinish finish) => finish switch
    {
        FinishLevels.SecurityCheck gates when gates.GetComponent<Boss.GateDoors>() is not null => BOSS,
        FinishLevels.SecurityCheck => GATE,
        TapDressingFinish => TAP,
        BedFinish => BED,
        DanceFinish => DANCE,
        SwimmingPoolFinish => POOL,
        PoseFinish => POSE,
        _ => finish.GetType().Name.ToUpperInvariant(),
    };
}
