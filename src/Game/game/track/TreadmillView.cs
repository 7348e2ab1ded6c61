using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;

/// <summary>A belt whose texture scrolls along it at a steady speed.</summary>
public sealed class TreadmillView : Behaviour
{
    [Authored] private float _speed = 1f;
    [Authored] private Renderer? _renderer;

    internal void Setup(Renderer renderer, float speed)
    {
        _renderer = renderer;
        _speed = speed;
    }

    protected override void Update()
    {
        if (_renderer.IsAlive())
            _renderer.Material.TextureOffset = new Vector2(0f, Time.ScaledTime * _speed);
    }
}
