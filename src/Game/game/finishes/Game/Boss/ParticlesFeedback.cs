using Engine.Core;
using Engine.Feedback;
using Engine.Rendering;

namespace Game.Boss;

/// <summary>A feedback that fires a particle effect once, such as a gun's muzzle flash.</summary>
[Serializable]
public sealed class ParticlesFeedback : Feedback
{
    [field: Authored]
    public ParticleSystem? Particles { get; set; }

    protected override void OnBegin()
    {
        if (Particles.IsAlive())
            Particles.Play();
    }

    protected override void OnAdvance(float elapsed, float progress)
    {
    }

    protected override void OnEnd()
    {
    }
}
