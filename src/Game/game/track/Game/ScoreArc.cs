using Engine.Core;
using Engine.Tweening;

namespace Game;

/// <summary>One side of a choice gate: pays its score, tells the gate it was chosen and shrinks away.</summary>
public sealed class ScoreArc : ProgressItemAutoScore
{
    private const float HIDE_TIME = 0.15f;

    /// <summary>The visible arc.</summary>
    public SceneObject? objView;

    public event Action? OnArcChoosen;

    public override bool ShouldDestroyAfterGrab => false;

    public override void GrabReward(CharacterScore score)
    {
        base.GrabReward(score);
        OnArcChoosen?.Invoke();
        if (!objView.IsAlive())
            return;
        var view = objView;
        view.Transform.DoScale(0f, HIDE_TIME)
            .SetEase(Ease.InExpo)
            .OnComplete(() => view.SetActive(false));
    }
}
