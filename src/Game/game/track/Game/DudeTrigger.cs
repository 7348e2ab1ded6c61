using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Timing;

namespace Game;

/// <summary>
/// A crowd beside the track: the first time the heroine passes, every figure turns to her and, a moment later,
/// cheers when her score meets the level's demand or boos when it does not.
/// </summary>
public sealed class DudeTrigger : Behaviour
{
    // Each figure waits its own random part of this before it reacts, so that they do not move as one.
    private const float MAX_REACTION_DELAY = 1f;

    [Authored] private List<DudeView> _dudes = [];

    private bool _isFired;

    internal void Setup(List<DudeView> dudes) => _dudes = dudes;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_isFired || !other.TryGetComponent<Character>(out var heroine))
            return;
        _isFired = true;
        var level = GetComponentInParent<Level>(true) ?? Singleton<G>.Instance?.Game.Session.Level;
        var meets = level is not null && level.PlayerMeetsCriteria();
        var target = heroine.Transform.Position;
        foreach (var dude in _dudes)
        {
            if (!dude.IsAlive())
                continue;
            Face(dude.Transform, target);
            Action react = meets ? dude.Cheer : dude.Boo;
            Schedule.After(SequenceBuilder.Random.NextSingle() * MAX_REACTION_DELAY, () =>
            {
                if (dude.IsAlive())
                    react();
            });
        }
    }

    private static void Face(Transform dude, Vector3 target)
    {
        var look = target - dude.Position;
        look.Y = 0f;
        if (look.LengthSquared() > 0f)
            dude.Rotation = Rotations.LookRotation(Vector3.Normalize(look));
    }
}
