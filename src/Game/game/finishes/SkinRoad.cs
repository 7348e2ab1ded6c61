using Engine.Core;

/// <summary>A row of points along the track, each of which gets one pickup of an outfit.</summary>
public sealed class SkinRoad : Behaviour
{
    [Authored] private Transform[] _skinsPoint = [];

    public int PointCount => _skinsPoint.Length;

    internal void Setup(Transform[] skinsPoint) => _skinsPoint = skinsPoint;

    public void SetSkinRoad(SkinSet set)
    {
        ArgumentNullException.ThrowIfNull(set);
        for (var i = 0; i < set.Length && i < _skinsPoint.Length; i++)
            Instantiate(set.GetSkin(i), _skinsPoint[i]);
    }
}
