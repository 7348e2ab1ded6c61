using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

/// <summary>
/// Fits a camera to the screen's shape: at <see cref="WidthOrHeight"/> 0 the reference portrait screen's
/// width stays in view on any aspect, at 1 the authored height does. The virtual cameras beside it get the same lens.
/// </summary>
public sealed class CameraConstantWidth : Behaviour
{
    private const float FOV_MARGIN = 20f;

    [Authored] private Vector2 _defaultResolution = new(360f, 640f);
    [Authored] private bool _debug;

    /// <summary>0 keeps the reference width visible, 1 keeps the authored height.</summary>
    public float WidthOrHeight;

    public Camera? componentCamera;

    private float _initialSize;
    private float _targetAspect;
    private float _initialFov;
    private float _horizontalFov = 120f;

    protected override void Awake()
    {
        componentCamera = GetComponent<Camera>();
        _targetAspect = _defaultResolution.X / _defaultResolution.Y;
        if (componentCamera is null)
            return;
        _initialSize = componentCamera.OrthographicSize;
        _initialFov = componentCamera.FieldOfView + FOV_MARGIN;
        _horizontalFov = VerticalToHorizontal(_initialFov, _targetAspect);
    }

    protected override void OnEnable() => Fit();

    protected override void Update()
    {
        if (_debug)
            Fit();
    }

    /// <summary>v = 2 atan(tan(h / 2) / aspect), in degrees, aspect = width / height.</summary>
    internal static float HorizontalToVertical(float horizontal, float aspect)
        => 2f * MathF.Atan(MathF.Tan(horizontal * MathUtil.Deg2Rad / 2f) / aspect) * MathUtil.Rad2Deg;

    internal static float VerticalToHorizontal(float vertical, float aspect) => HorizontalToVertical(vertical, 1f / aspect);

    internal void Setup(bool debug) => _debug = debug;

    private void Fit()
    {
        if (!componentCamera.IsAlive())
            return;
        var aspect = componentCamera.Aspect;
        if (componentCamera.Orthographic)
        {
            componentCamera.OrthographicSize = MathUtil.Lerp(_initialSize * _targetAspect / aspect, _initialSize, WidthOrHeight);
            return;
        }

        var fov = MathUtil.Lerp(HorizontalToVertical(_horizontalFov, aspect), _initialFov, WidthOrHeight);
        componentCamera.FieldOfView = fov;
        if (componentCamera.Transform.Parent is { } parent)
        {
            foreach (var camera in parent.SceneObject.GetComponentsInChildren<VirtualCamera>(true))
                camera.FieldOfView = fov;
        }
    }
}
