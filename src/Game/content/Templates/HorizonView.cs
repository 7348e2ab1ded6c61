using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>
/// Keeps a location's horizon, a ring of far shapes, round the main camera on the ground, so that it always stands
/// at the same distance in every direction: the camera never reaches it and never sees past it.
/// </summary>
public sealed class HorizonView : Behaviour
{
    protected override void LateUpdate()
    {
        if (Camera.Main is { } camera)
        {
            var eye = camera.Transform.Position;
            Transform.Position = new Vector3(eye.X, 0f, eye.Z);
        }
    }
}
