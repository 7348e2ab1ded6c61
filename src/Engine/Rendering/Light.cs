/*
 * Holds a directional light's settings and keeps it listed in its context's render world from
 * OnEnable until OnDisable.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Rendering;

/// <summary>A directional light shining along its object's forward axis.</summary>
public sealed class Light : Behaviour
{
    [field: Authored]
    public Vector4 Color { get; set; } = Vector4.One;

    [field: Authored]
    public float Intensity { get; set; } = 1f;

    public Vector3 Direction => Transform.Forward;

    protected internal override void OnEnable() => RenderWorld.For(EngineContext.Require()).LightList.Add(this);

    protected internal override void OnDisable()
    {
        // With no current context, removal is skipped, since there is no render world to look up.
        if (EngineContext.Current is { } context)
            RenderWorld.For(context).LightList.Remove(this);
    }
}
