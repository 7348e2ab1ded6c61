/*
 * Plays a crowd figure's reaction as two independent parts, an animator trigger and an emoji
 * burst, either of which is skipped when its animator or effect is missing. Awake turns the two
 * templates into stopped copies, which Cheer and Boo then replay. Setup has to supply the
 * templates before Awake runs, since nothing reads them later.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace Game;

/// <summary>One figure of a crowd: cheers or boos the heroine with an animation and a burst of emoji.</summary>
public sealed class DudeView : Behaviour
{
    public const string CHEER = "Cheer";
    public const string BOO = "Boo";
    public const string CHEER_VARIANT = "Cheer Variant";
    public const string BOO_VARIANT = "Boo Variant";

    [Authored] private int _cheerVariant;
    [Authored] private int _booVariant;
    [Authored] private ParticleSystem? _cheerEmojiFXTpl;
    [Authored] private ParticleSystem? _booEmojiFXTpl;
    /// <summary>
    /// When false, Cheer only animates, and the burst waits for a separate PlayCheerFX call; Setup
    /// turns it on.
    /// </summary>
    [Authored] private bool _cheerEmojiOnStart;
    [Authored] private readonly bool _booEmojiOnStart = true;
    [Authored] private Transform? _emojiPivot;
    [Authored] private Animator? _animator;

    private ParticleSystem? _cheerEmojiFX;
    private ParticleSystem? _booEmojiFX;

    internal void Setup(Animator animator, Transform emojiPivot, ParticleSystem cheerEmoji, ParticleSystem booEmoji, int cheerVariant, int booVariant)
    {
        _animator = animator;
        _emojiPivot = emojiPivot;
        _cheerEmojiFXTpl = cheerEmoji;
        _booEmojiFXTpl = booEmoji;
        _cheerVariant = cheerVariant;
        _booVariant = booVariant;
        _cheerEmojiOnStart = true;
    }

    public void Cheer()
    {
        if (_animator.IsAlive())
        {
            // Set before the trigger, so that the variant is already in place when the animator
            // acts on it.
            _animator.SetInteger(CHEER_VARIANT, _cheerVariant);
            _animator.SetTrigger(CHEER);
        }
        if (_cheerEmojiOnStart)
            PlayCheerFX();
    }

    public void Boo()
    {
        if (_animator.IsAlive())
        {
            _animator.SetInteger(BOO_VARIANT, _booVariant);
            _animator.SetTrigger(BOO);
        }
        if (_booEmojiOnStart)
            PlayBooFX();
    }

    /// <summary>
    /// Does nothing when Awake had no template to copy.
    /// </summary>
    public void PlayCheerFX() => _cheerEmojiFX?.Play();

    public void PlayBooFX() => _booEmojiFX?.Play();

    protected override void Awake()
    {
        _cheerEmojiFX = CreateStopped(_cheerEmojiFXTpl);
        _booEmojiFX = CreateStopped(_booEmojiFXTpl);
    }

    private ParticleSystem? CreateStopped(ParticleSystem? template)
    {
        if (template is null)
            return null;
        var effect = Instantiate(template, _emojiPivot ?? Transform, false);
        // Keeps the new copy from showing emoji before the figure reacts.
        effect.Stop();
        return effect;
    }
}
