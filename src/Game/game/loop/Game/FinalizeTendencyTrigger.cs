using Engine.Core;
using Engine.Physics;

namespace Game;

/// <summary>
/// Near the end of the track: when the heroine runs in, the level's tendency stops following her score and settles
/// on the winning look if her score passes the level, the losing look otherwise.
/// </summary>
public sealed class FinalizeTendencyTrigger : Behaviour
{
    private const string PLAYER_TAG = "Player";

    private global::Level? _level;
    private LevelTendency? _tendency;

    protected override void Start()
    {
        _level = FindObjectOfType<global::Level>();
        _tendency = _level.IsAlive() ? _level.GetComponent<LevelTendency>() : null;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PLAYER_TAG) || !_level.IsAlive() || !_tendency.IsAlive() || !_level.Character.IsAlive())
            return;
        _tendency.FromPlayerScore = false;
        // The same allowance in her favour as the finish's own check, so the sky never contradicts its result.
        var passes = _level.Character.Score.ScoreProgress + VantleFinish.SCORE_TOLERANCE >= _level.RequiredProgress;
        _tendency.TargetTendency = passes ? 1f : 0f;
    }
}
