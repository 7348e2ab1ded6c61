using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Rendering;

namespace Game;

/// <summary>
/// The copies of one pickup effect in play: a spent copy is moved and replayed instead of a new one being made, so
/// taking items costs no allocation once the pool has grown to the number of bursts running at once.
/// </summary>
public sealed class PickupEffectPool
{
    private static readonly ConditionalWeakTable<ParticleSystem, PickupEffectPool> _pools = [];

    private readonly ParticleSystem _template;
    private readonly List<ParticleSystem> _copies = [];

    private PickupEffectPool(ParticleSystem template)
    {
        _template = template;
    }

    /// <summary>The pool of <paramref name="template"/>'s copies; made on first use and kept while the template lives.</summary>
    public static PickupEffectPool For(ParticleSystem template)
    {
        ArgumentNullException.ThrowIfNull(template);
        return _pools.GetValue(template, static t => new PickupEffectPool(t));
    }

    /// <summary>
    /// Plays a spent copy, or a new one when all are running, at <paramref name="position"/> with the template's
    /// rotation. A looping effect never runs out, so each of its copies is removed after one cycle and its particles' life.
    /// </summary>
    public ParticleSystem Play(Vector3 position)
    {
        if (_template.Loop)
        {
            var once = EngineObject.Instantiate(_template, position, _template.Transform.Rotation);
            once.Play();
            EngineObject.Destroy(once.SceneObject, once.Duration + once.StartLifetime);
            return once;
        }
        DropDead();
        var effect = Spent();
        var rotation = _template.Transform.Rotation;
        if (effect is null)
        {
            effect = EngineObject.Instantiate(_template, position, rotation);
            _copies.Add(effect);
        }
        else
        {
            effect.Transform.Position = position;
            effect.Transform.Rotation = rotation;
        }
        effect.Play();
        return effect;
    }

    private ParticleSystem? Spent()
    {
        foreach (var copy in _copies)
        {
            if (!copy.IsPlaying && copy.ParticleCount == 0)
                return copy;
        }
        return null;
    }

    // Copies go with the scene they were played in.
    private void DropDead() => _copies.RemoveAll(static copy => !copy.IsAlive());
}
