using Engine.Rendering;

namespace Content.Templates;

/// <summary>A band laid on the ground along both sides of the runway: <paramref name="Out"/> from its side to the band's near edge, <paramref name="Width"/> across.</summary>
public sealed record GroundStrip(float Out, float Width, Material Material);
