using System.Numerics;
using Engine.Core;
using Engine.Timing;

namespace Game;

/// <summary>The look of a taken item, lifted off it: it swells a little, shrinks to nothing and is cleared away.</summary>
public sealed class PickupPop : Behaviour
{
    /// <summary>Seconds from the pickup until the look is gone.</summary>
    public const float POP_TIME = 0.2f;

    private const float SWELL = 1.25f;
    private const float SWELL_SHARE = 0.25f;

    private float _elapsed;
    private Vector3 _origin;
    private Vector3 _toPivot;
    private Vector3 _size;

    /// <summary>Whether the pop is done and may carry another item's look.</summary>
    public bool IsFree => !Enabled && Transform.ChildCount == 0;

    /// <summary>The size of the look, 1 as it was taken, at <paramref name="t"/> from 0 to 1 through the pop.</summary>
    public static float ScaleAt(float t)
    {
        if (t <= 0f)
            return 1f;
        if (t >= 1f)
            return 0f;
        if (t < SWELL_SHARE)
        {
            var rise = t / SWELL_SHARE;
            return 1f + ((SWELL - 1f) * rise * (2f - rise));
        }
        var fall = (t - SWELL_SHARE) / (1f - SWELL_SHARE);
        return SWELL * (1f - (fall * fall));
    }

    /// <summary>
    /// Takes the item's place and moves its children under this pop, keeping their own poses (bobbing and spinning go
    /// on); the pop then scales about <paramref name="pivot"/>, the middle of the look.
    /// </summary>
    internal void Carry(Transform item, Vector3 pivot)
    {
        Transform.SetParent(item.Parent, false);
        Transform.LocalPosition = item.LocalPosition;
        Transform.LocalRotation = item.LocalRotation;
        Transform.LocalScale = item.LocalScale;
        _origin = Transform.Position;
        _toPivot = pivot - _origin;
        _size = item.LocalScale;
        while (item.ChildCount > 0)
            item.GetChild(0).SetParent(Transform, true);
        _elapsed = 0f;
        Enabled = true;
    }

    protected override void Update()
    {
        _elapsed += Time.DeltaTime;
        var t = _elapsed / POP_TIME;
        var scale = ScaleAt(t);
        Transform.LocalScale = _size * scale;
        Transform.Position = _origin + (_toPivot * (1f - scale));
        if (t < 1f)
            return;
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
            Destroy(Transform.GetChild(i).SceneObject);
        Enabled = false;
    }
}
