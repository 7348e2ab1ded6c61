using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Hosting;
using Engine.Timing;

namespace Engine.Feedback;

/// <summary>
/// The feedback pass of one engine, in the camera phase: advances the playing players, then puts the
/// shakes on the poses the camera brain has just written.
/// </summary>
internal sealed class FeedbackSystem : IFrameSystem
{
    private static readonly ConditionalWeakTable<EngineContext, FeedbackSystem> Systems = new();

    private readonly EngineContext _context;
    private readonly List<FeedbackPlayer> _players = [];
    private readonly Dictionary<Transform, ShakenPose> _poses = new(ReferenceEqualityComparer.Instance);

    private FeedbackSystem(EngineContext context) => _context = context;

    public static FeedbackSystem For(EngineContext context)
    {
        if (!Systems.TryGetValue(context, out var system))
        {
            system = new FeedbackSystem(context);
            Systems.Add(context, system);
        }
        return system;
    }

    public void Add(FeedbackPlayer player)
    {
        if (!_players.Contains(player))
            _players.Add(player);
        // The camera pass registers on first use; moving this one to the end keeps it after the brain.
        _context.Systems.Remove(FramePhase.CameraBrain, this);
        _context.Systems.Add(FramePhase.CameraBrain, this);
    }

    public void Remove(FeedbackPlayer player) => _players.Remove(player);

    public void Shake(Transform target, CameraShake shake)
    {
        if (!_poses.TryGetValue(target, out var pose))
        {
            pose = new ShakenPose(target);
            _poses.Add(target, pose);
        }
        pose.Add(shake);
    }

    public void Unshake(Transform target, CameraShake shake)
    {
        if (!_poses.TryGetValue(target, out var pose))
            return;
        pose.Remove(shake);
        if (!pose.IsIdle)
            return;
        pose.Restore();
        _poses.Remove(target);
    }

    public void Run()
    {
        var scaled = Time.DeltaTime;
        var unscaled = Time.UnscaledDeltaTime;
        // Backwards: a player that finishes takes itself out of the list.
        for (var i = _players.Count - 1; i >= 0; i--)
            _players[i].Advance(scaled, unscaled);
        foreach (var pose in _poses.Values)
            pose.Apply();
    }
}
