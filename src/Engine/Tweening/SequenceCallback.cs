/*
 * Ties an action to its timeline position, by which Sequence sorts.
 */
namespace Engine.Tweening;

internal readonly record struct SequenceCallback(double Time, Action Action);
