/*
 * Each LateUpdate projects the target's position through the main camera into canvas units and
 * writes it as the element's local position, using the canvas found once in Start.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

/// <summary>Keeps a screen element over a scene object, after the frame's movement.</summary>
public sealed class AnchorToTarget : Behaviour
{
    private static readonly Vector3 ViewportCentre = new(0.5f, 0.5f, 0f);

    /// <summary>
    /// Added in canvas units after projection, whereas _localOffset turns with the target in world
    /// space before it.
    /// </summary>
    [Authored] private Vector3 _offset;
    [Authored] private Vector3 _localOffset;

    private Canvas? _canvas;

    /// <summary>The object followed; none holds the element where it is.</summary>
    public Transform? Target { get; set; }

    internal void Setup(Vector3 offset, Vector3 localOffset)
    {
        _offset = offset;
        _localOffset = localOffset;
    }

    protected override void Start() => _canvas = GetComponentInParent<Canvas>();

    protected override void LateUpdate()
    {
        if (!Target.IsAlive() || _canvas is null || Camera.Main is not { } camera)
            return;
        var world = Target.Position + Vector3.Transform(_localOffset, Target.Rotation);
        var size = _canvas.Size;
        // Viewport 0..1 becomes centre-based: x 0.75 on an 800-wide canvas gives 200.
        var canvasPoint = (camera.WorldToViewportPoint(world) - ViewportCentre) * new Vector3(size.X, size.Y, 1f);
        Transform.LocalPosition = canvasPoint + _offset;
    }
}
