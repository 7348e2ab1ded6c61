/*
 * Runs a one-time cutscene when a collider tagged as the player and carrying a Character enters
 * the trigger. The entry handler latches the zone and starts a routine that redirects dropped
 * clothing to the nozzle, halts the heroine, changes her score and waits out the optional clip.
 * The routine then lets her run again and puts back the settings it changed on her view and skin.
 */
using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Feedback;
using Engine.Physics;
using Engine.Timing;
using Skin;

namespace Game;

/// <summary>A vacuum cleaner that stops the heroine once and sucks one piece of clothing off her into its nozzle.</summary>
public sealed class VacuumZone : Behaviour
{
    private const string PLAYER_TAG = "Player";
    private const string VACUUM_SOUND = "vacuum";

    [Authored] private Transform? _vacuumPoint;
    [Authored] private FeedbackPlayer? _feedbacks;
    [Authored] private AnimationClip? _clip;

    private Character? _character;
    private bool _isTriggered;

    internal void Setup(Transform vacuumPoint, FeedbackPlayer? feedbacks, AnimationClip? clip)
    {
        _vacuumPoint = vacuumPoint;
        _feedbacks = feedbacks;
        _clip = clip;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_isTriggered || !other.CompareTag(PLAYER_TAG) || !other.TryGetComponent<Character>(out var character))
            return;
        _isTriggered = true;
        _character = character;
        StartRoutine(CutScene(character));
    }

    private IEnumerator CutScene(Character character)
    {
        var view = character.View;
        var skin = character.SkinCharacter;
        var point = (_vacuumPoint ?? Transform).Position;
        view.ShowDressAnimations = false;
        // Set before the score change below, so clothing dropped from then on goes to the nozzle
        // point, which is read once here.
        skin.DropCloth = part => DropClothFx.VacuumDrop(part, point);
        character.Stand();
        Sound.Play(VACUUM_SOUND);
        character.Score.ChangeScore(skin.ScoreStep, true);
        if (_feedbacks.IsAlive())
            _feedbacks.Play();
        // Without a clip nothing is waited for, and the restoring steps below follow at once.
        if (_clip is not null)
        {
            view.TriggeredAnimation(_clip);
            yield return Wait.Seconds(_clip.Length);
        }
        // She may have been destroyed during the wait.
        if (!_character.IsAlive())
            yield break;
        _character.Play();
        view.ShowDressAnimations = true;
        skin.DropCloth = DropClothFx.DefaultDrop;
    }
}
