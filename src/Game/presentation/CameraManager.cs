/*
 * Passes static camera calls on to one CameraController, which Init loads and later Init calls
 * reuse while it is alive. Init must have completed before any call that goes through Controller,
 * since that accessor throws InvalidOperationException without a live controller; Feedbacks does
 * not go through it and simply reads null until then. The controller's two events are raised again
 * through the static ones here, so listeners can subscribe before the controller exists and need
 * no reference to it.
 */
using Content;
using Engine.Cameras;
using Engine.Core;
using Engine.Rendering;

/// <summary>The game's one way to the cameras: which one is live, what it films, and its feedbacks.</summary>
public static class CameraManager
{
    public const bool DEFAULT_CAMERA_REENABLE = false;

    private static CameraController? _controller;

    public static event Action? OnCameraChanged;

    public static event Action? OnCameraBlendEnded;

    public static CameraFeedbacks? Feedbacks { get; private set; }

    public static Camera? Main => Controller.Main;

    /// <summary>
    /// Checked at each access rather than once, so a controller that is no longer alive gives this
    /// exception instead of a call on a dead object.
    /// </summary>
    private static CameraController Controller
        => _controller.IsAlive() ? _controller : throw new InvalidOperationException("CameraManager is not initialised");

    /// <summary>Creates the controller once (it survives scene changes) and finds its feedbacks.</summary>
    public static async Task Init()
    {
        await LoadController();
        // Must follow the load, because Controller throws until LoadController has set the field.
        Feedbacks = Controller.GetComponentInChildren<CameraFeedbacks>(true);
        Error.Assert(Feedbacks is not null, "Camera feedbacks is null");
    }

    public static CameraItem? GetActiveCamera() => Controller.ActiveCamera;

    /// <summary>The live item's follow target, else its look-at target.</summary>
    public static Transform? GetTarget()
    {
        var camera = Controller.ActiveCamera?.camera;
        if (!camera.IsAlive())
            return null;
        // A Follow that is missing or no longer alive falls through to LookAt; with neither alive
        // the result is null, even though a camera is live.
        return camera.Follow.IsAlive() ? camera.Follow : camera.LookAt.IsAlive() ? camera.LookAt : null;
    }

    /// <summary>
    /// Searches only the one transform GetTarget picks: a group on LookAt is not found while a
    /// living Follow target comes first.
    /// </summary>
    public static TargetGroup? GetTargetGroup() => GetTarget()?.GetComponent<TargetGroup>();

    public static void Activate(CameraTypeEnum type) => Controller.SetActive(type);

    public static void SetTarget(Transform? target, bool reenable = DEFAULT_CAMERA_REENABLE) => Controller.SetTarget(target, reenable);

    public static void SetFollowTarget(Transform? target, bool reenable = DEFAULT_CAMERA_REENABLE) => Controller.SetFollowTarget(target, reenable);

    public static void SetLookTarget(Transform? target, bool reenable = DEFAULT_CAMERA_REENABLE) => Controller.SetLookTarget(target, reenable);

    public static void SetFollowTarget(Transform? target, CameraTypeEnum type) => Controller.SetFollowTarget(target, type);

    public static void SetLookTarget(Transform? target, CameraTypeEnum type) => Controller.SetLookTarget(target, type);

    public static void SetTarget(Transform[] targets, CameraGroupTargetParameters[]? parameters = null, bool reenable = DEFAULT_CAMERA_REENABLE)
        => Controller.SetTarget(targets, parameters, reenable);

    public static void SetFollowTarget(Transform[] targets, CameraGroupTargetParameters[]? parameters = null, bool reenable = DEFAULT_CAMERA_REENABLE)
        => Controller.SetFollowTarget(targets, parameters, reenable);

    public static void SetLookTarget(Transform[] targets, CameraGroupTargetParameters[]? parameters = null, bool reenable = DEFAULT_CAMERA_REENABLE)
        => Controller.SetLookTarget(targets, parameters, reenable);

    private static async Task LoadController()
    {
        if (!_controller.IsAlive())
            _controller = await Assets.CreateImmortalAsync<CameraController>(ResourceCatalogue.System.CAMERA_CONTROLLER);
        // Off first, so a second Init does not forward twice.
        _controller.OnCameraChanged -= RaiseCameraChanged;
        _controller.OnCameraChanged += RaiseCameraChanged;
        _controller.OnCameraBlendEnded -= RaiseCameraBlendEnded;
        _controller.OnCameraBlendEnded += RaiseCameraBlendEnded;
    }

    /// <summary>
    /// A named method, because the -= in LoadController removes only a delegate equal to the one
    /// added; a fresh lambda there would not match.
    /// </summary>
    private static void RaiseCameraChanged() => OnCameraChanged?.Invoke();

    private static void RaiseCameraBlendEnded() => OnCameraBlendEnded?.Invoke();
}
