using System.Numerics;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>
/// How a location dresses a runway: the runway's, its edges' and the ground's colours, the scenery props that stand
/// in turn along both sides, and the rest of its world: the bands and the small things on the ground beside the
/// runway, the horizon round it, the sea beyond the beach and the colour of its arches.
/// </summary>
public sealed class DecorationSet
{
    public DecorationSet(string location, Vector4 runway, Vector4 edge, Vector4 ground, IReadOnlyList<string> props)
    {
        Location = location;
        Runway = new Material("Runway " + location, runway);
        Edge = new Material("Runway edge " + location, edge);
        Ground = new Material("Ground " + location, ground);
        Props = props;
    }

    /// <summary>The name of the location, as the locations set names it.</summary>
    public string Location { get; }

    public Material Runway { get; }

    public Material Edge { get; }

    public Material Ground { get; }

    /// <summary>Template paths of the scenery, placed in this order and then again from the first.</summary>
    public IReadOnlyList<string> Props { get; }

    /// <summary>The location's own bright colour: the start arch's banner.</summary>
    public required Material Accent { get; init; }

    /// <summary>The template of the ring of far shapes round the camera.</summary>
    public required string Horizon { get; init; }

    /// <summary>How far the ground reaches out from the runway's middle to each side.</summary>
    public float GroundSide { get; init; } = 40f;

    /// <summary>Bands along both sides of the runway: paving, lawn stripes, road lines, neon.</summary>
    public IReadOnlyList<GroundStrip> Strips { get; init; } = [];

    /// <summary>The template strewn over the ground beside the runway, and how far apart along it; none strews nothing.</summary>
    public string? Scatter { get; init; }

    public float ScatterSpacing { get; init; } = 7f;

    /// <summary>Water round the ground, as far as the eye reaches; none has the ground alone.</summary>
    public Material? Sea { get; init; }
}
