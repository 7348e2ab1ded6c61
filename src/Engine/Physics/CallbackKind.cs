/*
 * Labels trigger and collision callbacks; only triggers have a stay kind.
 */
namespace Engine.Physics;

internal enum CallbackKind
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
    CollisionExit,
}
