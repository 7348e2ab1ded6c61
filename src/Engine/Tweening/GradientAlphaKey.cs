/*
 * Pairs an alpha with its time, for Gradient to blend between neighbours.
 */
namespace Engine.Tweening;

public record struct GradientAlphaKey(float Alpha, float Time);
