using System.Numerics;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// Two touching colliders; <see cref="A"/> is the one created first. <see cref="Approach"/> is the
/// velocity of the key's first shape minus the second's when the contact began.
/// </summary>
internal readonly record struct ContactPair(Collider A, Collider B, ArbiterKey Key, Vector3 Approach);
