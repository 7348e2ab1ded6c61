/*
 * Reports the heroine's steps on a floor button and shows it pressed while she stands there.
 * Trigger and collision callbacks both lead to StepOn and StepOff, so the button works with either
 * kind of collider. The wall listens to OnButtonStepOn and sets IsRightButton on its own button.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

/// <summary>A floor button in front of a button wall; only the button of the wall's colour opens it.</summary>
public sealed class WallButton : Behaviour
{
    private const string BUTTON_ON = "ButtonOn";
    private const string STEP_SOUND = "pop_tap";

    public WallChangeColor.WallCollor wallCollor;

    [Authored] private ParticleSystem? _particle;
    [Authored] private Animator? _animator;

    public event Action? OnButtonStepOn;

    /// <summary>Set by the wall whose colour this button carries.</summary>
    public bool IsRightButton { get; set; }

    internal void Setup(WallChangeColor.WallCollor colour, ParticleSystem? particle, Animator? animator)
    {
        wallCollor = colour;
        _particle = particle;
        _animator = animator;
    }

    public void PlayParticle()
    {
        if (_particle.IsAlive())
            _particle.Play();
    }

    protected override void OnTriggerEnter(Collider other) => StepOn(other);

    protected override void OnCollisionEnter(Collision collision) => StepOn(collision.Collider);

    protected override void OnTriggerExit(Collider other) => StepOff(other);

    protected override void OnCollisionExit(Collision collision) => StepOff(collision.Collider);

    private void StepOn(Collider other)
    {
        // Anything without a character component on the collider's own object is ignored.
        if (other.GetComponent<Game.Character>() is null)
            return;
        // Listeners run before the button's own animation and sound, so a matching wall is already
        // opening by then.
        OnButtonStepOn?.Invoke();
        SetPressed(true);
        Sound.Play(STEP_SOUND);
        // The flag stays set after the wall has opened, so stepping on the right button again does
        // not signal failure.
        if (!IsRightButton)
            Vibration.VibrateFailure();
    }

    private void StepOff(Collider other)
    {
        if (other.GetComponent<Game.Character>() is not null)
            SetPressed(false);
    }

    private void SetPressed(bool value)
    {
        if (_animator.IsAlive())
            _animator.SetBool(BUTTON_ON, value);
    }
}
