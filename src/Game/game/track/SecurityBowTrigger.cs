/*
 * Sets the bow trigger on each listed animator whenever a collider tagged as the player enters, so
 * entering again asks for another bow.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Physics;

/// <summary>Guards that bow as the heroine walks past.</summary>
public sealed class SecurityBowTrigger : Behaviour
{
    public const string BOW = "Bow";

    private const string PLAYER_TAG = "Player";

    [Authored] private Animator[] _animators = [];

    internal void Setup(Animator[] animators) => _animators = animators;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PLAYER_TAG))
            return;
        foreach (var animator in _animators)
        {
            // Guards already destroyed are skipped, and the others still bow.
            if (animator.IsAlive())
                animator.SetTrigger(BOW);
        }
    }
}
