/*
 * Drives a photographer's animator flag and flash particles on request and leaves the timing to
 * the caller. Awake finds the animator among the children, inactive ones included, and both
 * actions do nothing when their part is missing or destroyed.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

/// <summary>A photographer beside the track: raises his camera while she poses and fires the flash.</summary>
public sealed class Photographer : Behaviour
{
    public const string MAKE_PHOTO = "MakePhoto";

    private static readonly int MakePhotoHash = Animator.StringToHash(MAKE_PHOTO);

    [Authored] private ParticleSystem? _photoParticle;

    private Animator? _animator;

    public ParticleSystem? PhotoParticle
    {
        get => _photoParticle;
        set => _photoParticle = value;
    }

    /// <summary>
    /// The flag stays set until a call with false clears it.
    /// </summary>
    public void MakePhoto(bool value)
    {
        if (_animator.IsAlive())
            _animator.SetBool(MakePhotoHash, value);
    }

    public void PlayParticle()
    {
        if (_photoParticle.IsAlive())
            _photoParticle.Play();
    }

    protected override void Awake() => _animator = GetComponentInChildren<Animator>(true);
}
