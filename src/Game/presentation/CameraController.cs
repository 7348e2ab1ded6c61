using System.Collections;
using Engine.Cameras;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;

/// <summary>
/// Owns the virtual cameras, one per situation: activates the one asked for (the brain on the main camera
/// blends to it), points them at their targets and reports when a camera goes live and when its blend ends.
/// </summary>
public sealed class CameraController : Behaviour
{
    private const string TARGET_GROUP_NAME = "TargetGroup";

    [Authored] private CameraItem[] _cameras = [];
    [Authored] private CameraItem[] _switchCameras = [];

    private int _activeSwitchCamera;
    private CameraBrain? _brain;
    private Camera[] _mainChildCameras = [];
    private TargetGroup? _targetGroup;

    public event Action? OnCameraChanged;

    public event Action? OnCameraBlendEnded;

    public Camera? Main { get; private set; }

    /// <summary>The item activated last.</summary>
    public CameraItem? ActiveCamera { get; private set; }

    public void SetActive(CameraTypeEnum type)
    {
        var item = Array.Find(_cameras, i => i.type == type);
        Error.Assert(item is not null, "Cant find camera with type {0}", type);
        SetActive(item!);
    }

    /// <summary>Deactivates every camera object but the item's, so the brain blends to it; an active one restarts.</summary>
    public void SetActive(CameraItem item)
    {
        foreach (var other in _cameras)
            SetObjectActive(other, false);
        foreach (var other in _switchCameras)
            SetObjectActive(other, false);
        SetObjectActive(item, true);
        ActiveCamera = item;
        if (item.cutIn && _brain.IsAlive() && item.camera.IsAlive())
            _brain.CutTo(item.camera);
    }

    public void SetTarget(Transform? target, bool reenable)
    {
        SetFollowTarget(target, reenable);
        SetLookTarget(target, reenable);
    }

    /// <summary>
    /// Every camera follows <paramref name="target"/> from the next frame; with <paramref name="reenable"/> the
    /// cameras are off until then, so they restart on the target instead of moving over to it.
    /// </summary>
    public void SetFollowTarget(Transform? target, bool reenable) => StartRoutine(Retarget(target, reenable, static (camera, t) => camera.Follow = t));

    public void SetLookTarget(Transform? target, bool reenable) => StartRoutine(Retarget(target, reenable, static (camera, t) => camera.LookAt = t));

    /// <summary>Moves the first camera of <paramref name="type"/> onto <paramref name="target"/> at once; no such camera, nothing happens.</summary>
    public void SetFollowTarget(Transform? target, CameraTypeEnum type)
    {
        var item = Array.Find(_cameras, i => i.type == type);
        if (item?.camera is { } camera)
            camera.Follow = target;
    }

    /// <summary>Aims the first camera of <paramref name="type"/> at once; no such camera, nothing happens.</summary>
    public void SetLookTarget(Transform? target, CameraTypeEnum type)
    {
        var item = Array.Find(_cameras, i => i.type == type);
        if (item?.camera is { } camera)
            camera.LookAt = target;
    }

    public void SetTarget(Transform[] targets, CameraGroupTargetParameters[]? parameters, bool reenable)
        => SetTarget(BuildTargetGroup(targets, parameters), reenable);

    public void SetFollowTarget(Transform[] targets, CameraGroupTargetParameters[]? parameters, bool reenable)
        => SetFollowTarget(BuildTargetGroup(targets, parameters), reenable);

    public void SetLookTarget(Transform[] targets, CameraGroupTargetParameters[]? parameters, bool reenable)
        => SetLookTarget(BuildTargetGroup(targets, parameters), reenable);

    public void ChangeSwitchCamera()
    {
        Error.Assert(_switchCameras.Length > 0, "No switch cameras");
        SetSwitchCamera((_activeSwitchCamera + 1) % _switchCameras.Length);
    }

    public void SetSwitchCamera(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _switchCameras.Length);
        _activeSwitchCamera = index;
        SetActive(_switchCameras[index]);
    }

    internal void Setup(CameraItem[] cameras, CameraItem[] switchCameras)
    {
        _cameras = cameras;
        _switchCameras = switchCameras;
    }

    protected override void Start()
    {
        foreach (var item in _cameras)
            Error.Assert(item.camera.IsAlive(), "Camera item {0} has no camera", item.type);
        Main = Camera.Main;
        Error.Assert(Main is not null, "MainCamera is null");
        _mainChildCameras = Main!.GetComponentsInChildren<Camera>(true);
        _brain = Main.GetComponent<CameraBrain>();
        if (_brain is not null)
            _brain.CameraActivated += OnBrainCameraActivated;
    }

    protected override void Update()
    {
        if (!Main.IsAlive())
            return;
        foreach (var camera in _mainChildCameras)
        {
            camera.Orthographic = Main.Orthographic;
            camera.OrthographicSize = Main.OrthographicSize;
            camera.FieldOfView = Main.FieldOfView;
        }
    }

    protected override void OnDestroy()
    {
        if (_brain.IsAlive())
            _brain.CameraActivated -= OnBrainCameraActivated;
    }

    private void OnBrainCameraActivated(VirtualCamera live, VirtualCamera? previous)
    {
        OnCameraChanged?.Invoke();
        StartRoutine(RaiseBlendEnded(_brain?.ActiveBlend?.Duration ?? 0f));
    }

    // Real time: the blend runs on the brain's real-time clock, and so must the wait while the game is slowed.
    private IEnumerator RaiseBlendEnded(float seconds)
    {
        yield return Wait.Realtime(seconds);
        OnCameraBlendEnded?.Invoke();
    }

    private IEnumerator Retarget(Transform? target, bool reenable, Action<VirtualCamera, Transform?> assign)
    {
        if (reenable)
        {
            SetCamerasEnabled(false);
            // A camera that cuts in films the new target from this frame on, so that no frame shows where the last one was.
            if (ActiveCamera is { cutIn: true, camera: { } cutIn } && cutIn.IsAlive())
            {
                assign(cutIn, target);
                cutIn.Enabled = true;
                if (_brain.IsAlive())
                    _brain.CutTo(cutIn);
            }
        }
        yield return null;
        foreach (var item in _cameras)
        {
            if (item.camera.IsAlive())
                assign(item.camera, target);
        }
        if (reenable)
            SetCamerasEnabled(true);
    }

    private static void SetObjectActive(CameraItem item, bool active)
    {
        if (item.camera.IsAlive())
            item.camera.SceneObject.SetActive(active);
    }

    private void SetCamerasEnabled(bool enabled)
    {
        foreach (var item in _cameras)
        {
            if (item.camera.IsAlive())
                item.camera.Enabled = enabled;
        }
    }

    private Transform BuildTargetGroup(Transform[] targets, CameraGroupTargetParameters[]? parameters)
    {
        Error.Assert(parameters is null || parameters.Length >= targets.Length, "Parameters array length less then elements count");
        if (!_targetGroup.IsAlive())
            _targetGroup = new SceneObject(TARGET_GROUP_NAME, Transform).AddComponent<TargetGroup>();
        _targetGroup.Members = [.. targets.Select((target, i) => parameters is null
            ? new TargetGroupMember(target)
            : new TargetGroupMember(target, parameters[i].Weight, parameters[i].Radius))];
        return _targetGroup.Transform;
    }
}
