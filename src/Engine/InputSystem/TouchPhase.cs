/*
 * Says what a Touch's finger did this frame; zero, the default, is Began.
 */
namespace Engine.InputSystem;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
