using System.Numerics;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>
/// How a location dresses a runway: the runway's, its edges' and the ground's colours, and the scenery props
/// that stand in turn along both sides.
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
}
