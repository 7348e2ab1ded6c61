namespace Game;

/// <summary>The steering input that the running state hands to the movement.</summary>
public interface ICharacterController
{
    float DesiredInput { get; }

    bool IsTouching { get; }
}
