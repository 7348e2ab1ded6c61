namespace Engine.Physics;

/// <summary>A trigger and a collider that overlap; <see cref="Key"/> identifies the unordered pair.</summary>
internal readonly record struct TriggerPair(Collider Trigger, Collider Other, long Key);
