using Engine.Core;
using Engine.Hosting;
using Engine.InputSystem;
using Engine.Timing;

namespace Game;

/// <summary>
/// Hold-to-move and drag-to-steer from the first touch (the mouse drag on the desktop); the arrow keys
/// and A/D steer as well.
/// </summary>
public sealed class PlayerController : Behaviour, ICharacterController
{
    [Authored] private readonly float _sensitivity = 4f;
    [Authored] private readonly UpdateType _update = UpdateType.Update;

    // Screen widths per second that a held steering key stands for.
    [Authored] private readonly float _keySteerSpeed = 1.5f;

    public enum UpdateType
    {
        Update = 0,
        FixedUpdate = 1,
    }

    /// <summary>This frame's (or physics step's) finger movement as a fraction of the screen width, times the sensitivity.</summary>
    public float DesiredInput { get; private set; }

    /// <summary>Whether at least one finger touches the screen.</summary>
    public bool IsTouching { get; private set; }

    protected override void Update()
    {
        if (_update == UpdateType.Update)
            UpdateInput();
    }

    protected override void FixedUpdate()
    {
        if (_update == UpdateType.FixedUpdate)
            UpdateInput();
    }

    public void UpdateInput()
    {
        DesiredInput = _sensitivity * KeySteering() * _keySteerSpeed * Time.DeltaTime;
        IsTouching = Input.TouchCount > 0;
        if (!IsTouching)
            return;
        var touch = Input.GetTouch(0);
        if (touch.Phase == TouchPhase.Moved)
            DesiredInput += _sensitivity * (touch.DeltaPosition.X / Screen.Width);
    }

    private static float KeySteering()
    {
        var right = Input.GetKey(KeyCode.RightArrow) || Input.GetKey(KeyCode.D) ? 1f : 0f;
        var left = Input.GetKey(KeyCode.LeftArrow) || Input.GetKey(KeyCode.A) ? 1f : 0f;
        return right - left;
    }
}
