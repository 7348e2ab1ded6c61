using System.Numerics;
using Engine.Core;
using Engine.Physics;

/// <summary>At start, hands every "Rotatable" collider lying on this tile to the tile's rotating part.</summary>
public sealed class RotatingTileGetObjects : Behaviour
{
    public const string ROTATABLE_TAG = "Rotatable";

    [Authored] private Transform? _rotateParent;

    internal void Setup(Transform rotateParent) => _rotateParent = rotateParent;

    protected override void Start()
    {
        if (!_rotateParent.IsAlive())
            return;
        foreach (var collider in Physics.OverlapBox(Transform.Position, Transform.LocalScale / 2f, Quaternion.Identity))
        {
            if (collider.CompareTag(ROTATABLE_TAG))
                collider.Transform.SetParent(_rotateParent, true);
        }
    }
}
