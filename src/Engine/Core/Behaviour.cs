using System.Collections;
using Engine.Hosting;
using Engine.Physics;
using Engine.Timing;

namespace Engine.Core;

/// <summary>
/// A component with the lifecycle hooks. The frame loop calls only the per-frame hooks a type
/// overrides, so behaviours that override none cost nothing per frame.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    protected Behaviour()
    {
        Hooks = BehaviourHooks.For(GetType());
        ((Span<int>)Slots).Fill(-1);
    }

    internal BehaviourHooks Hooks { get; }

    /// <summary>Between OnEnable and OnDisable.</summary>
    internal bool Live { get; set; }

    internal bool Started { get; set; }

    internal bool StartQueued { get; set; }

    /// <summary>Bumped when the object is deactivated or destroyed, which ends every routine started before.</summary>
    internal int RoutineGeneration { get; set; }

    internal HookSlots Slots;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (IsDestroyed || !Awoken || !SceneObject.ActiveInHierarchy)
                return;
            if (value)
                Lifecycle.EnableLive(this);
            else
                Lifecycle.DisableLive(this);
        }
    }

    public bool IsActiveAndEnabled => Live;

    internal void SetEnabledSilently(bool value) => _enabled = value;

    /// <summary>Starts a frame-stepped routine; it runs at once up to its first yield.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!Live && !(Awoken && SceneObject.ActiveInHierarchy))
            throw new InvalidOperationException($"Routine couldn't be started because {SceneObject.Name} is inactive or destroyed.");
        return EngineContext.Require().Routines.Start(this, routine);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => RoutineGeneration++;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    protected internal virtual void OnCollisionEnter(Collision collision)
    {
    }

    protected internal virtual void OnCollisionExit(Collision collision)
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationFocus(bool focused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }
}
