using System.Collections;
using Engine.Core;
using Engine.Timing;

namespace Game;

/// <summary>After enough seconds of running, offers the rescue window whenever the heroine is short of the level's required score.</summary>
public sealed class LevelRewardTimer : Behaviour
{
    private float _currentTime;
    private Routine? _routine;
    private Level? _level;
    private CharacterScore? _score;

    public void Init(float time)
    {
        StopRoutine(_routine);
        Unsubscribe();
        _currentTime = 0f;
        _routine = StartRoutine(Count(time));
    }

    protected override void OnDestroy() => Unsubscribe();

    private IEnumerator Count(float time)
    {
        _level = GetComponent<Level>();
        while (_currentTime < time)
        {
            yield return null;
            if (_level?.Character is { } heroine && heroine.IsAlive() && heroine.Rigidbody.Velocity != System.Numerics.Vector3.Zero)
                _currentTime += Time.DeltaTime;
        }
        _score = _level?.Character?.Score;
        if (_score is null)
            yield break;
        // The progress event carries the score after the change; the change event comes before it is stored.
        _score.OnProgressChanged += Check;
        Check(_score.ScoreProgress);
    }

    private void Check(float score)
    {
        if (_level is null || score >= _level.RequiredProgress)
            return;
        Unsubscribe();
        G.Instance.Windows.ShowWindow<DressOfReward>();
    }

    private void Unsubscribe()
    {
        if (_score is not null)
            _score.OnProgressChanged -= Check;
        _score = null;
    }
}
