/*
 * Runs the camera stages in a fixed order each frame, because each reads what the one before
 * wrote: groups move first, cameras then aim at them, and brains read the finished poses. Groups,
 * cameras and brains register themselves in OnEnable through For, which builds an engine's
 * instance on first use and hooks it into the CameraBrain phase. Removal during a pass only blanks
 * a slot, so the loops here must accept null entries until Compact runs.
 */
using System.Runtime.CompilerServices;
using Engine.Hosting;

namespace Engine.Cameras;

/// <summary>
/// The camera pass of one engine, after LateUpdate: target groups move to their members, enabled virtual
/// cameras compute their poses on the first brain's clock, and every brain follows the live camera.
/// </summary>
internal sealed class VirtualCameraSystem : IFrameSystem
{
    private static readonly ConditionalWeakTable<EngineContext, VirtualCameraSystem> Systems = new();

    private readonly StableList<TargetGroup> _groups = new();
    private readonly StableList<VirtualCamera> _cameras = new();
    private readonly StableList<CameraBrain> _brains = new();
    private long _enableCount;

    public static VirtualCameraSystem For(EngineContext context)
    {
        if (Systems.TryGetValue(context, out var system))
            return system;
        system = new VirtualCameraSystem();
        Systems.Add(context, system);
        context.Systems.Add(FramePhase.CameraBrain, system);
        return system;
    }

    public void Add(TargetGroup group) => _groups.Add(group);

    public void Remove(TargetGroup group) => _groups.Remove(group);

    public void Add(VirtualCamera camera)
    {
        // Enabling a camera again gives it a new, higher number, so it wins ties once more.
        camera.EnabledOrder = ++_enableCount;
        _cameras.Add(camera);
    }

    public void Remove(VirtualCamera camera) => _cameras.Remove(camera);

    public void Add(CameraBrain brain) => _brains.Add(brain);

    public void Remove(CameraBrain brain) => _brains.Remove(brain);

    public void Run()
    {
        for (var i = 0; i < _groups.Count; i++)
            _groups[i]?.UpdatePlacement();
        _groups.Compact();

        // With no brain there is no clock: cameras keep their last State, and gaps in the other
        // two lists stay until a pass that has one.
        if (FirstBrain() is not { } clock)
            return;
        var deltaTime = clock.DeltaTime;
        for (var i = 0; i < _cameras.Count; i++)
            _cameras[i]?.UpdateState(deltaTime);
        _cameras.Compact();

        // Chosen once before any brain ticks, so a handler that toggles cameras changes the choice
        // only from the next pass.
        var live = Live();
        for (var i = 0; i < _brains.Count; i++)
            _brains[i]?.Tick(live);
        _brains.Compact();
    }

    private CameraBrain? FirstBrain()
    {
        for (var i = 0; i < _brains.Count; i++)
        {
            if (_brains[i] is { } brain)
                return brain;
        }
        return null;
    }

    /// <summary>The highest priority wins; of equal ones, the one enabled last.</summary>
    private VirtualCamera? Live()
    {
        VirtualCamera? live = null;
        for (var i = 0; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            if (camera is null)
                continue;
            // With priorities 10, 10 and 5 enabled in that order, the second wins: it ties the
            // first but has the larger EnabledOrder.
            if (live is null || camera.Priority > live.Priority || (camera.Priority == live.Priority && camera.EnabledOrder > live.EnabledOrder))
                live = camera;
        }
        return live;
    }
}
