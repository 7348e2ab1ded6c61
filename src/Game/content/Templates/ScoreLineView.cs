using Engine.Core;

namespace Content.Templates;

/// <summary>Shows a score line as a gift or as a penalty, by the sign of the value the level gave it.</summary>
public sealed class ScoreLineView : Behaviour
{
    [Authored] private Game.ScoreTrigger? _trigger;
    [Authored] private SceneObject? _gift;
    [Authored] private SceneObject? _penalty;

    internal void Setup(Game.ScoreTrigger trigger, SceneObject gift, SceneObject penalty)
    {
        _trigger = trigger;
        _gift = gift;
        _penalty = penalty;
    }

    protected override void Start()
    {
        if (!_trigger.IsAlive() || !_gift.IsAlive() || !_penalty.IsAlive())
            return;
        var gift = _trigger.Value >= 0f;
        _gift.SetActive(gift);
        _penalty.SetActive(!gift);
    }
}
