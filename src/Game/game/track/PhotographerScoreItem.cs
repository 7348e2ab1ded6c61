/*
 * Plays a timed photo scene when a character's score grabs this spot. GrabReward builds one tween
 * sequence: stand, turn the two to each other, pose, flash and pay, then resume. The sequence is
 * kept in a field so that a new grab or the destruction of this item can kill it. Without a living
 * photographer the turns and the flash drop out, but the pose and the payment remain.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;

/// <summary>
/// The spot in front of a photographer: she stops, turns to him and poses, and his flash pays the item's score.
/// The spot stays for whoever comes next.
/// </summary>
public sealed class PhotographerScoreItem : Game.ScoreItem
{
    private const float TURN_DURATION = 0.4f;
    private const float POSE_DURATION = 0.5f;
    private const float FLASH_DURATION = 0.25f;

    [Authored] private Photographer? _photographer;

    private Sequence? _photoSequence;

    public Photographer? Photographer
    {
        get => _photographer;
        set => _photographer = value;
    }

    /// <summary>
    /// The photo sequence is killed with this object, so removal at the grab would end it before
    /// the score is paid.
    /// </summary>
    public override bool ShouldDestroyAfterGrab => false;

    public override void GrabReward(Game.CharacterScore score)
    {
        ArgumentNullException.ThrowIfNull(score);
        var character = score.GetComponentInParent<Game.Character>()
            ?? throw new InvalidOperationException($"{Name} was taken by a score without a heroine.");
        var view = character.View.Transform;
        _photoSequence?.Kill();
        _photoSequence = Tweens.Sequence();
        _photoSequence.AppendCallback(character.Stand);
        if (_photographer.IsAlive())
        {
            var photographer = _photographer.Transform;
            // Both rotations are worked out from where the two are at the grab, and Join runs the
            // turns together.
            _photoSequence.Append(view.DoRotate(Facing(view.Position, photographer.Position, view.Rotation), TURN_DURATION));
            _photoSequence.Join(photographer.DoRotate(Facing(photographer.Position, view.Position, photographer.Rotation), TURN_DURATION));
        }
        _photoSequence.AppendCallback(() =>
        {
            character.Pose();
            MakePhoto(true);
        });
        _photoSequence.AppendInterval(POSE_DURATION);
        // With the turn, this comes 0.4 + 0.5 = 0.9 s after the grab. The photographer is checked
        // again because he may be gone by then; the score is paid either way.
        _photoSequence.AppendCallback(() =>
        {
            ChangeScore(score);
            if (_photographer.IsAlive())
                _photographer.PlayParticle();
        });
        _photoSequence.AppendInterval(FLASH_DURATION);
        _photoSequence.AppendCallback(() =>
        {
            MakePhoto(false);
            character.StopPose();
            character.Play();
        });
    }

    public override void ChangeScore(Game.CharacterScore score)
    {
        ArgumentNullException.ThrowIfNull(score);
        score.ChangeScore(ScorePercentage, true);
    }

    protected override void Awake()
    {
        if (_photographer.IsAlive())
            _photographer.Transform.Rotation = Facing(_photographer.Transform.Position, Transform.Position, _photographer.Transform.Rotation);
    }

    protected override void OnDestroy() => _photoSequence?.Kill();

    /// <summary>Upright, looking from <paramref name="from"/> at <paramref name="to"/>; <paramref name="current"/> when they stand on one spot.</summary>
    private static Quaternion Facing(Vector3 from, Vector3 to, Quaternion current)
    {
        // Height is dropped to keep the figure upright: from (0, 0, 0) to (3, 5, 4) gives (3, 0,
        // 4). A zero vector has no heading to look along.
        var direction = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
        return direction.LengthSquared() > 0f ? Rotations.LookRotation(direction) : current;
    }

    private void MakePhoto(bool value)
    {
        if (_photographer.IsAlive())
            _photographer.MakePhoto(value);
    }
}
