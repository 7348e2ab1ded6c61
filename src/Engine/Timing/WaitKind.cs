/*
 * Selects the readiness test for a parked routine or frame waiter.
 */
namespace Engine.Timing;

internal enum WaitKind
{
    NextFrame,
    ScaledSeconds,
    RealSeconds,
    Until,
    While,
    FixedStep,
    EndOfFrame,
    Routine,
    Operation,
    Task,
}
