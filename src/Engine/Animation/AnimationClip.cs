/*
 * Describes a clip without playing it: Animator keeps the playback time, calls Sample so that the
 * sampler fills a pose, and walks the events to find those a step has crossed.
 */
namespace Engine.Animation;

/// <summary>A procedural clip: a sampler from time to bone values, a length, a loop flag and timed events.</summary>
public sealed class AnimationClip
{
    private readonly List<AnimationEvent> _events = [];

    public AnimationClip(string name, float length, bool loop, ClipSampler? sampler)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Name = name;
        Length = length;
        Loop = loop;
        Sampler = sampler;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    public ClipSampler? Sampler { get; }

    /// <summary>Sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip AddEvent(float time, string methodName, object? argument = null)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        if (time < 0f || time > Length)
            throw new ArgumentOutOfRangeException(nameof(time), time, "An event must lie within the clip.");
        // Inserts after the last event that is not later, so equal times keep the order they were
        // added: with events at 0.2 and 0.5, another 0.2 goes to index 1. Animator stops at the
        // first later event and relies on this order.
        var index = _events.FindLastIndex(e => e.Time <= time) + 1;
        _events.Insert(index, new AnimationEvent(time, methodName, argument));
        return this;
    }

    internal void Sample(float time, ClipPose pose) => Sampler?.Invoke(time, pose);
}
