using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Draws a frame at the end of the engine's frame: the sky, the scene and the UI into a target the
/// size of the game view, then that target letter-boxed into the window.
/// </summary>
internal sealed class FrameRenderer : IFrameSystem, IDisposable
{
    private static readonly Color Bars = new(12, 12, 16, 255);

    private readonly EngineContext _context;
    private readonly DesktopWindow _window;
    private readonly MeshCache _meshes = new();
    private readonly TextureCache _textures = new();
    private readonly ScenePass _scene;
    private readonly UiPass _ui;
    private readonly UiDrawList _drawList = new();
    private RenderTexture2D _target;

    public FrameRenderer(EngineContext context, DesktopWindow window, FontAtlas font)
    {
        _context = context;
        _window = window;
        _scene = new ScenePass(_meshes, _textures, font);
        _ui = new UiPass(_textures, font);
    }

    public void Run()
    {
        var view = _window.View;
        EnsureTarget(view.Width, view.Height);
        Raylib.BeginTextureMode(_target);
        var world = RenderWorld.For(_context);
        var camera = MainCamera(world);
        DrawSky(world, camera, view.Width, view.Height);
        if (camera is not null)
            _scene.Draw(camera, world, view.Width, view.Height);
        UiSystem.For(_context).BuildDrawList(_drawList);
        _ui.Draw(_drawList, view.Height);
        Raylib.EndTextureMode();

        Raylib.ClearBackground(Bars);
        // Copied, not blended: the target's alpha is what see-through drawing left in it, not coverage.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Render targets are stored bottom row first: a negative source height turns them upright.
        var source = new Rectangle(0f, 0f, view.Width, -view.Height);
        var destination = new Rectangle(view.X, view.Y, view.Width, view.Height);
        Raylib.DrawTexturePro(_target.Texture, source, destination, Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (_target.Id != 0)
            Raylib.UnloadRenderTexture(_target);
        _scene.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
    }

    /// <summary>
    /// The gradient runs from the top of the view down to the horizon, where the sky reaches its lower
    /// colour: the fog shares that colour, so the ground melts into the sky without a seam.
    /// </summary>
    private static void DrawSky(RenderWorld world, Camera? camera, int width, int height)
    {
        if (world.Skybox is not { } sky)
        {
            Raylib.ClearBackground(Colors.ToRaylib(world.FogColor));
            return;
        }
        var top = Colors.ToRaylib(sky.GetColor(RenderSettings.SkyTopColor));
        var bottom = Colors.ToRaylib(sky.GetColor(RenderSettings.SkyBottomColor));
        Raylib.ClearBackground(bottom);
        var horizon = camera is null ? height : HorizonRow(camera, height);
        if (horizon > 0)
            Raylib.DrawRectangleGradientV(0, 0, width, horizon, top, bottom);
    }

    /// <summary>The screen row (from the top) of the horizon in front of the camera, clamped to the view.</summary>
    private static int HorizonRow(Camera camera, int height)
    {
        var forward = camera.Transform.Forward;
        var level = new Vector3(forward.X, 0f, forward.Z);
        if (level.LengthSquared() < 1e-6f)
            return height;
        var far = camera.Transform.Position + (Vector3.Normalize(level) * camera.FarClipPlane * 0.5f);
        var viewport = camera.WorldToViewportPoint(far);
        return (int)Math.Clamp((1f - viewport.Y) * height, 0f, height);
    }

    /// <summary>The first camera tagged as main, found without an enumerator.</summary>
    private static Camera? MainCamera(RenderWorld world)
    {
        var cameras = world.Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].CompareTag(Camera.MainCameraTag))
                return cameras[i];
        }
        return null;
    }

    private void EnsureTarget(int width, int height)
    {
        if (_target.Id != 0 && _target.Texture.Width == width && _target.Texture.Height == height)
            return;
        if (_target.Id != 0)
            Raylib.UnloadRenderTexture(_target);
        _target = Raylib.LoadRenderTexture(width, height);
    }
}
