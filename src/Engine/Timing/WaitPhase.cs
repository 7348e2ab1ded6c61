/*
 * Indexes the scheduler's three lists by value, so numbering must start at zero without gaps.
 */
namespace Engine.Timing;

internal enum WaitPhase
{
    Frame,
    FixedStep,
    EndOfFrame,
}
