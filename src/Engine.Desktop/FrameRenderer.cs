using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Draws a frame at the end of the engine's frame: the sky, the scene and the UI into a target the
/// size of the game view, then that target letter-boxed into the window. With smoothed edges the sky and the
/// scene are drawn into a target of their own first and copied into the view's through the edge smoothing
/// pass; the UI is drawn over them as it is.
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
    private readonly EdgeSmoothingShader? _smoothing;
    private RenderTexture2D _target;
    private RenderTexture2D _sceneTarget;

    public FrameRenderer(EngineContext context, DesktopWindow window, FontAtlas font, bool smoothEdges)
    {
        _context = context;
        _window = window;
        _smoothing = smoothEdges ? new EdgeSmoothingShader() : null;
        _scene = new ScenePass(_meshes, _textures, font);
        _ui = new UiPass(_textures, font);
    }

    public void Run()
    {
        var view = _window.View;
        EnsureTarget(ref _target, view.Width, view.Height);
        var world = RenderWorld.For(_context);
        var camera = MainCamera(world);
        if (_smoothing is not null)
        {
            EnsureTarget(ref _sceneTarget, view.Width, view.Height);
            Raylib.BeginTextureMode(_sceneTarget);
            DrawScene(world, camera, view.Width, view.Height);
            Raylib.EndTextureMode();
            Raylib.BeginTextureMode(_target);
            _smoothing.SetSource(view.Width, view.Height);
            Copy(_sceneTarget.Texture, new Rectangle(0f, 0f, view.Width, view.Height), _smoothing);
        }
        else
        {
            Raylib.BeginTextureMode(_target);
            DrawScene(world, camera, view.Width, view.Height);
        }
        UiSystem.For(_context).BuildDrawList(_drawList);
        _ui.Draw(_drawList, view.Height);
        Raylib.EndTextureMode();

        Raylib.ClearBackground(Bars);
        Copy(_target.Texture, new Rectangle(view.X, view.Y, view.Width, view.Height));
    }

    public void Dispose()
    {
        if (_target.Id != 0)
            Raylib.UnloadRenderTexture(_target);
        if (_sceneTarget.Id != 0)
            Raylib.UnloadRenderTexture(_sceneTarget);
        _smoothing?.Dispose();
        _scene.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
    }

    /// <summary>
    /// Draws a target's texture into <paramref name="destination"/>, copied, not blended: its alpha is what see-through
    /// drawing left in it, not coverage. Targets are stored bottom row first: a negative source height turns them upright.
    /// </summary>
    private static void Copy(Texture2D texture, Rectangle destination, EdgeSmoothingShader? smoothing = null)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        if (smoothing is not null)
            Raylib.BeginShaderMode(smoothing.Shader);
        var source = new Rectangle(0f, 0f, texture.Width, -texture.Height);
        Raylib.DrawTexturePro(texture, source, destination, Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        if (smoothing is not null)
            Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    /// <summary>The sky and the scene into the bound target.</summary>
    private void DrawScene(RenderWorld world, Camera? camera, int width, int height)
    {
        DrawSky(world, camera, width, height);
        if (camera is not null)
            _scene.Draw(camera, world, width, height);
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

    private static void EnsureTarget(ref RenderTexture2D target, int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height)
            return;
        if (target.Id != 0)
            Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
    }
}
