using System.Runtime.CompilerServices;
using Engine.Hosting;

namespace Engine.Animation;

/// <summary>Ticks every awake animator of one engine, in creation order, at the animators phase.</summary>
internal sealed class AnimatorSystem : IFrameSystem
{
    private static readonly ConditionalWeakTable<EngineContext, AnimatorSystem> Systems = new();

    private readonly List<Animator?> _animators = [];
    private bool _hasGaps;

    public static AnimatorSystem For(EngineContext context)
    {
        if (Systems.TryGetValue(context, out var system))
            return system;
        system = new AnimatorSystem();
        Systems.Add(context, system);
        context.Systems.Add(FramePhase.Animators, system);
        return system;
    }

    public void Add(Animator animator) => _animators.Add(animator);

    /// <summary>Leaves a gap so that removal during a tick does not shift the ones still to run.</summary>
    public void Remove(Animator animator)
    {
        var index = _animators.IndexOf(animator);
        if (index < 0)
            return;
        _animators[index] = null;
        _hasGaps = true;
    }

    public void Run()
    {
        for (var i = 0; i < _animators.Count; i++)
        {
            var animator = _animators[i];
            if (animator is not null && animator.IsActiveAndEnabled)
                animator.Tick();
        }
        if (_hasGaps)
        {
            _animators.RemoveAll(static a => a is null);
            _hasGaps = false;
        }
    }
}
