/*
 * Each frame, turns the object towards the main camera and then adds the authored offset to its
 * Euler angles. An object without a renderer turns regardless of visibility.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game;

/// <summary>Turns about the vertical to face the main camera while it is seen, then adds its own turn.</summary>
public sealed class LookAtCameraObject : Behaviour
{
    [Authored] private Vector3 _offset;

    private Renderer? _renderer;

    protected override void Awake() => _renderer = GetComponent<Renderer>();

    protected override void Update()
    {
        if (_renderer.IsAlive() && !_renderer.IsVisible)
            return;
        var main = Camera.Main;
        if (main is null)
        {
            Log.Error("Missing camera");
            return;
        }

        var position = Transform.Position;
        var camera = main.Transform.Position;
        // Taking the object's own height leaves a level direction: from (0, 1, 0) to a camera at
        // (3, 5, 4) it is (3, 0, 4).
        var flat = new Vector3(camera.X, position.Y, camera.Z) - position;
        // A camera straight above or below gives no direction to face.
        if (flat.LengthSquared() > 1e-8f)
            Transform.Rotation = Rotations.LookRotation(flat);
        Transform.EulerAngles += _offset;
    }

    internal void Setup(Vector3 offset) => _offset = offset;
}
