namespace Game;

public enum PlayerStates
{
    Standing = 0,
    Running = 1,

    /// <summary>Has no state object and is never requested.</summary>
    Falling = 2,
    Charging = 3,
    KnockedDown = 4,
    PoleSequence = 5,
}
