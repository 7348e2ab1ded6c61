using Engine.Core;

namespace Game.Boss;

/// <summary>One row of a row gun: the points its shots land on, in order.</summary>
[Serializable]
public sealed class PositionHolder
{
    [Authored] private readonly List<Transform> _points = [];

    public IReadOnlyList<Transform> Points => _points;

    internal void Add(Transform point) => _points.Add(point);
}
