using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Timing;

namespace Engine.Cameras;

/// <summary>
/// Puts the live virtual camera's pose on the camera of its own object, blending with <see cref="DefaultBlend"/>
/// whenever another camera goes live. The first camera to go live, or one going live after none was, cuts in.
/// </summary>
public sealed class CameraBrain : Behaviour
{
    private Camera? _camera;

    [field: Authored]
    public CameraBlendDefinition DefaultBlend { get; set; } = new(BlendStyle.EaseInOut, 2f);

    /// <summary>Blends and damping run on real time, so they go on while the game is paused by the time scale.</summary>
    [field: Authored]
    public bool IgnoreTimeScale { get; set; } = true;

    /// <summary>Raised with the camera that went live and the one live before it, if any.</summary>
    public event Action<VirtualCamera, VirtualCamera?>? CameraActivated;

    /// <summary>Raised with the camera blended to when a blend has run its full duration.</summary>
    public event Action<VirtualCamera>? BlendFinished;

    public VirtualCamera? ActiveVirtualCamera { get; private set; }

    /// <summary>The blend in progress, or none.</summary>
    public CameraBlend? ActiveBlend { get; private set; }

    public bool IsBlending => ActiveBlend is not null;

    internal float DeltaTime => IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;

    /// <summary>
    /// Makes <paramref name="camera"/> the live one at once, without a blend, and puts its pose on the camera now, for
    /// a camera that must show its target from this very frame.
    /// </summary>
    public void CutTo(VirtualCamera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var previous = ActiveVirtualCamera;
        camera.Snap();
        ActiveVirtualCamera = camera;
        ActiveBlend = null;
        Apply(camera.State);
        if (previous != camera)
            CameraActivated?.Invoke(camera, previous);
    }

    /// <summary>Follows <paramref name="live"/>, already updated for this frame, onto the camera.</summary>
    internal void Tick(VirtualCamera? live)
    {
        if (live is null)
        {
            ActiveVirtualCamera = null;
            ActiveBlend = null;
            return;
        }

        if (live != ActiveVirtualCamera)
        {
            GoLive(live);
            return;
        }

        if (ActiveBlend is { } blend)
        {
            blend.Advance(DeltaTime);
            if (blend.IsComplete)
            {
                ActiveBlend = null;
                Apply(live.State);
                BlendFinished?.Invoke(live);
                return;
            }
            Apply(blend.State);
            return;
        }

        Apply(live.State);
    }

    private void GoLive(VirtualCamera live)
    {
        var previous = ActiveVirtualCamera;
        var blending = ActiveBlend;
        ActiveVirtualCamera = live;
        ActiveBlend = previous is null || DefaultBlend.IsCut
            ? null
            : blending is null
                ? new CameraBlend(previous, previous.State, live, DefaultBlend)
                : new CameraBlend(null, blending.State, live, DefaultBlend);
        Apply(ActiveBlend?.State ?? live.State);
        CameraActivated?.Invoke(live, previous);
    }

    private void Apply(in CameraState state)
    {
        Transform.SetPositionAndRotation(state.Position, state.Rotation);
        if (!_camera.IsAlive())
            _camera = GetComponent<Camera>();
        if (_camera is not null)
            _camera.FieldOfView = state.FieldOfView;
    }

    protected internal override void OnEnable() => VirtualCameraSystem.For(EngineContext.Require()).Add(this);

    protected internal override void OnDisable()
    {
        if (EngineContext.Current is { } context)
            VirtualCameraSystem.For(context).Remove(this);
    }
}
