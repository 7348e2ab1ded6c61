using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Timing;

namespace Game;

/// <summary>Plays its own clip on the heroine while she is inside.</summary>
public sealed class AnimationZone : Behaviour
{
    private const string PLAYER_TAG = "Player";
    private const float ZONE_SPEED = 1f;

    [Authored] private AnimationClip? _clip;

    private CharacterView? _characterView;

    internal void Setup(AnimationClip clip) => _clip = clip;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_clip is null || !other.CompareTag(PLAYER_TAG) || other.GetComponentInChildren<CharacterView>() is not { } view)
            return;
        _characterView = view;
        view.SetZoneAnimation(false);
        StartRoutine(EnterAtEndOfFrame(view, _clip));
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(PLAYER_TAG) && _characterView.IsAlive())
            _characterView.SetZoneAnimation(false);
    }

    // One frame with the zone off first, so that a zone entered straight from another one starts its clip afresh.
    private static IEnumerator EnterAtEndOfFrame(CharacterView view, AnimationClip clip)
    {
        yield return Wait.EndOfFrame;
        if (view.IsAlive())
            view.SetZoneAnimation(true, clip, ZONE_SPEED);
    }
}
