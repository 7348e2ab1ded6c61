using Engine.Animation;
using Engine.Core;
using Engine.Feedback;

namespace Game.Boss;

/// <summary>A feedback that sets one trigger of an animator, such as the recoil of a shot.</summary>
[Serializable]
public sealed class AnimatorTriggerFeedback : Feedback
{
    [field: Authored]
    public Animator? Animator { get; set; }

    [field: Authored]
    public string Trigger { get; set; } = "";

    protected override void OnBegin()
    {
        if (Animator.IsAlive())
            Animator.SetTrigger(Trigger);
    }

    protected override void OnAdvance(float elapsed, float progress)
    {
    }

    protected override void OnEnd()
    {
    }
}
