using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The 3D preview area of a window: a stage in the world, kept just before the main camera so that it fills
/// this rectangle of the screen, with a backdrop behind it and a pedestal for the figure. Previewers are
/// held on the stage, standing on the pedestal and facing the camera.
/// </summary>
public sealed class ItemPreviewContainer : Behaviour
{
    /// <summary>How far before the camera the figure stands, and how far behind her the backdrop hangs.</summary>
    public const float DEPTH = 2.5f;
    public const float BACKDROP_DEPTH = 0.9f;

    /// <summary>The height the stage is scaled to fit, a little more than the figure's with her hair.</summary>
    public const float FIGURE_HEIGHT = 2.35f;

    // The share of the rectangle's height below her feet.
    private const float FLOOR = 0.08f;

    [Authored] private Transform? _stage;
    [Authored] private Transform? _holder;
    [Authored] private Transform? _backdrop;

    private RectTransform? _rect;

    /// <summary>Where held previewers stand; it is scaled to the rectangle.</summary>
    public Transform Holder => _holder ?? throw new InvalidOperationException($"{Name} has no stage.");

    /// <summary>Puts <paramref name="previewer"/> on the stage, on the pedestal.</summary>
    public void Hold(BaseItemPreviewer previewer)
    {
        ArgumentNullException.ThrowIfNull(previewer);
        previewer.Transform.SetParent(Holder, false);
        previewer.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        previewer.Transform.LocalScale = Vector3.One;
    }

    /// <summary>Wires a container built in code.</summary>
    internal void Setup(Transform stage, Transform holder, Transform backdrop)
    {
        _stage = stage;
        _holder = holder;
        _backdrop = backdrop;
    }

    protected override void Awake()
    {
        _rect = GetComponent<RectTransform>();
        // The template's stage lies in the UI; the copy's is moved out into the world, where the camera draws it.
        _stage?.SetParent(null, false);
    }

    protected override void OnEnable() => _stage?.SceneObject.SetActive(true);

    protected override void OnDisable()
    {
        if (_stage.IsAlive())
            _stage.SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_stage.IsAlive())
            Destroy(_stage.SceneObject);
    }

    protected override void LateUpdate()
    {
        if (_rect is null || _stage is null || _holder is null || _backdrop is null || Camera.Main is not { } camera)
            return;
        Span<Vector3> corners = stackalloc Vector3[4];
        _rect.GetWorldCorners(corners);
        var (min, max) = (corners[0], corners[2]);
        var centreX = (min.X + max.X) / 2f;
        var facing = camera.Transform.Rotation;

        // Feet near the bottom of the rectangle, the figure scaled to its height.
        var bottom = camera.ScreenToWorldPoint(new Vector3(centreX, min.Y + ((max.Y - min.Y) * FLOOR), DEPTH));
        var top = camera.ScreenToWorldPoint(new Vector3(centreX, max.Y, DEPTH));
        _stage.SetPositionAndRotation(bottom, facing * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        _holder.LocalScale = new Vector3(Vector3.Distance(bottom, top) / FIGURE_HEIGHT);

        var far = DEPTH + BACKDROP_DEPTH;
        var lowLeft = camera.ScreenToWorldPoint(new Vector3(min.X, min.Y, far));
        var upRight = camera.ScreenToWorldPoint(new Vector3(max.X, max.Y, far));
        var upLeft = camera.ScreenToWorldPoint(new Vector3(min.X, max.Y, far));
        _backdrop.SetPositionAndRotation((lowLeft + upRight) / 2f, facing);
        _backdrop.LocalScale = new Vector3(Vector3.Distance(upLeft, upRight), Vector3.Distance(lowLeft, upLeft), 1f);
    }
}
