/*
 * When a character enters, plays a one-shot contact effect and lowers the score; no clothing is
 * touched here directly.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

/// <summary>A rail of clothes across the track: running through it puts pieces of clothing back on.</summary>
public sealed class ClothRail : Behaviour
{
    [Authored] private int _countAddCloth = 1;
    [Authored] private ParticleSystem? _contactVFX;

    internal void Setup(int countAddCloth, ParticleSystem? contactVFX)
    {
        _countAddCloth = countAddCloth;
        _contactVFX = contactVFX;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<Game.Character>() is not { } character)
            return;
        if (_contactVFX is not null)
        {
            var point = other.ClosestPoint(Transform.Position) + Vector3.UnitY;
            var effect = Instantiate(_contactVFX, point, _contactVFX.Transform.Rotation);
            effect.Play();
            // The last particle may start as emission ends, so both times are added: 1 s plus 0.5
            // s removes the effect after 1.5 s.
            Destroy(effect.SceneObject, effect.Duration + effect.StartLifetime);
        }
        // The loss scales with the character's own step: a ScoreStep of 0.1 and a count of 2
        // change the score by -0.2.
        character.Score.ChangeScore(-(character.SkinCharacter.ScoreStep * _countAddCloth), true);
    }
}
