using Engine.Core;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Rendering;

/// <summary>Something drawn in the 3D scene. The main camera's visibility test runs every frame, also headless.</summary>
public abstract class Renderer : Behaviour
{
    private Material? _instance;

    [field: Authored]
    public Material[] SharedMaterials { get; set; } = [];

    /// <summary>A blob shadow is drawn under it.</summary>
    [field: Authored]
    public bool CastShadows { get; set; }

    /// <summary>Whether the main camera saw it in the last frame.</summary>
    public bool IsVisible { get; internal set; }

    public Material? SharedMaterial
    {
        get => SharedMaterials.Length > 0 ? SharedMaterials[0] : null;
        set
        {
            _instance = null;
            SharedMaterials = value is null ? [] : [value];
        }
    }

    /// <summary>This renderer's own copy of its first material, made on first use so that changes stay here.</summary>
    public Material Material
    {
        get
        {
            if (_instance is not null && SharedMaterials.Length > 0 && ReferenceEquals(SharedMaterials[0], _instance))
                return _instance;
            _instance = SharedMaterial is { } shared ? new Material(shared) : new Material("Default", System.Numerics.Vector4.One);
            if (SharedMaterials.Length == 0)
                SharedMaterials = [_instance];
            else
                SharedMaterials[0] = _instance;
            return _instance;
        }
        set => SharedMaterial = value;
    }

    /// <summary>The world box around what it draws.</summary>
    public abstract Bounds WorldBounds { get; }

    protected internal override void OnEnable() => RenderWorld.For(EngineContext.Require()).Add(this);

    protected internal override void OnDisable()
    {
        IsVisible = false;
        if (EngineContext.Current is { } context)
            RenderWorld.For(context).Remove(this);
    }
}
