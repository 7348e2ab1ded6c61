using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Content.Templates;

/// <summary>Points the floor arrow of a turn trigger the way the level has set the turn.</summary>
public sealed class TurnArrowView : Behaviour
{
    [Authored] private Game.CharacterTurnTrigger? _trigger;
    [Authored] private Transform? _arrow;

    internal void Setup(Game.CharacterTurnTrigger trigger, Transform arrow)
    {
        _trigger = trigger;
        _arrow = arrow;
    }

    protected override void Start()
    {
        if (!_trigger.IsAlive() || !_arrow.IsAlive())
            return;
        var flat = _trigger.Direction with { Y = 0f };
        if (flat.LengthSquared() < 1e-8f)
        {
            _arrow.SceneObject.SetActive(false);
            return;
        }
        // The arrow's head is its +X: turn that onto the direction, about the vertical only.
        var heading = Vector3.Normalize(flat);
        _arrow.LocalRotation = Rotations.Euler(0f, MathF.Atan2(-heading.Z, heading.X) * MathUtil.Rad2Deg, 0f);
    }
}
