using System.Numerics;
using Engine.Core;
using Engine.Hosting;

namespace Engine.UI;

/// <summary>
/// A screen overlay for the UI below it. Its units are scaled from a portrait reference resolution
/// so that the whole reference always fits the screen; one unit of its transform is one screen pixel.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    private Vector2 _screenSize;

    /// <summary>Canvases draw in ascending order; a larger value is drawn later, on top.</summary>
    [field: Authored]
    public int SortingOrder { get; set; }

    /// <summary>Kept for callers that set it; a screen overlay has no distance from a camera.</summary>
    [field: Authored]
    public float PlaneDistance { get; set; } = 100f;

    [field: Authored]
    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>The canvas size in canvas units.</summary>
    public Vector2 Size => RectTransform.Size;

    /// <summary>Converts a screen point (pixels, bottom left) to the canvas's centred units.</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPoint) => (screenPoint - (_screenSize / 2f)) / ScaleFactor;

    /// <summary>Fits the canvas to the screen when the screen changed.</summary>
    internal void FitScreen(int width, int height)
    {
        var screen = new Vector2(MathF.Max(1, width), MathF.Max(1, height));
        if (screen == _screenSize)
            return;
        _screenSize = screen;
        var reference = ReferenceResolution;
        ScaleFactor = MathF.Min(screen.X / reference.X, screen.Y / reference.Y);
        var rect = RectTransform;
        rect.Pivot = new Vector2(0.5f);
        rect.DriveSize(screen / ScaleFactor);
        var parentScale = Transform.Parent?.LossyScale ?? Vector3.One;
        Transform.Position = new Vector3(screen / 2f, 0f);
        Transform.Rotation = Quaternion.Identity;
        Transform.LocalScale = new Vector3(ScaleFactor / parentScale.X, ScaleFactor / parentScale.Y, 1f / parentScale.Z);
    }

    protected internal override void OnEnable()
    {
        var context = EngineContext.Require();
        FitScreen(context.ScreenWidth, context.ScreenHeight);
        UiSystem.For(context).AddCanvas(this);
    }

    protected internal override void OnDisable()
    {
        if (EngineContext.Current is { } context)
            UiSystem.For(context).RemoveCanvas(this);
        _screenSize = Vector2.Zero;
        RectTransform.ReleaseSize();
    }
}
