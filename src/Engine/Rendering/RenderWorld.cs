using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Hosting;

namespace Engine.Rendering;

/// <summary>
/// The 3D scene as the renderers see it: every enabled renderer, light and camera, the sky and fog,
/// and each frame the main camera's visibility test (headless too, so game code can ask it).
/// </summary>
public sealed class RenderWorld : IFrameSystem
{
    /// <summary>Beyond this many fog lengths (1 / density) the fog has hidden all but 1/255 of a colour.</summary>
    public const float OpaqueFogLengths = 2.36f;

    private static readonly ConditionalWeakTable<EngineContext, RenderWorld> Worlds = new();

    private readonly List<Renderer> _renderers = [];

    private RenderWorld()
    {
    }

    public static RenderWorld Current => For(EngineContext.Require());

    public IReadOnlyList<Renderer> Renderers => _renderers;

    public IReadOnlyList<Light> Lights => LightList;

    /// <summary>The figures' blob shadows, one each.</summary>
    public IReadOnlyList<BlobShadow> Shadows => ShadowList;

    /// <summary>Enabled cameras, in the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras => CameraList;

    public Material? Skybox { get; set; }

    public bool Fog { get; set; } = true;

    public Vector4 FogColor { get; set; } = new(0.8f, 0.85f, 0.95f, 1f);

    public float FogDensity { get; set; } = 0.01f;

    public Vector4 AmbientLight { get; set; } = new(0.4f, 0.4f, 0.45f, 1f);

    public static RenderWorld For(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (Worlds.TryGetValue(context, out var world))
            return world;
        world = new RenderWorld();
        Worlds.Add(context, world);
        context.Systems.Add(FramePhase.Visibility, world);
        return world;
    }

    /// <summary>How far <paramref name="camera"/> sees through the fog: nothing farther needs drawing.</summary>
    public float DrawDistance(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return Fog && FogDensity > 0f ? MathF.Min(camera.FarClipPlane, OpaqueFogLengths / FogDensity) : camera.FarClipPlane;
    }

    /// <summary>Whether any of a box is near enough to <paramref name="camera"/> to be seen through the fog.</summary>
    public bool IsWithinDrawDistance(Camera camera, in Engine.Physics.Bounds bounds)
        => Vector3.Distance(bounds.Center, camera.Transform.Position) - bounds.Extents.Length() <= DrawDistance(camera);

    /// <summary>Marks what the main camera sees.</summary>
    public void Run()
    {
        var camera = Camera.Main;
        if (camera is null)
        {
            foreach (var renderer in _renderers)
                renderer.IsVisible = false;
            return;
        }
        camera.ComputePlanes();
        foreach (var renderer in _renderers)
            renderer.IsVisible = camera.IsInsidePlanes(renderer.WorldBounds);
    }

    internal List<Light> LightList { get; } = [];

    internal List<Camera> CameraList { get; } = [];

    internal List<BlobShadow> ShadowList { get; } = [];

    internal void Add(Renderer renderer)
    {
        if (!_renderers.Contains(renderer))
            _renderers.Add(renderer);
    }

    internal void Remove(Renderer renderer) => _renderers.Remove(renderer);
}
