using Engine.Core;
using Engine.Rendering;

namespace Skin;

/// <summary>One renderer of the figure that hides under a worn piece.</summary>
public sealed class HiddenHairElement : HiddenSkin
{
    private Renderer? _renderer;

    private Renderer? Renderer => _renderer.IsAlive() ? _renderer : _renderer = GetComponentInChildren<Renderer>(true);

    public override void SetView(bool v)
    {
        if (Renderer is { } renderer)
            renderer.Enabled = v;
    }
}
