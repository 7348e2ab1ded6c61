/*
 * Logs trigger and collision callbacks on its object as "hook:other name" strings, so tests can
 * compare whole event sequences. The hooks go through Note, which stores the entry with the
 * current frame and can then throw on demand.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Records every physics callback it gets, with the frame it came in.</summary>
public sealed class PhysicsProbe : Behaviour
{
    public List<(int Frame, string Event)> Events { get; } = [];

    /// <summary>
    /// Holds the contacts of the latest collision enter only; an exit leaves them untouched.
    /// </summary>
    public List<ContactPoint> LastContacts { get; } = [];

    public Vector3 LastRelativeVelocity { get; private set; }

    public bool Throws { get; set; }

    /// <summary>
    /// "TriggerEnter" counts entries for any partner, while "TriggerEnter:wall" narrows it to names
    /// starting with "wall".
    /// </summary>
    public int Count(string prefix) => Events.Count(e => e.Event.StartsWith(prefix, StringComparison.Ordinal));

    protected internal override void OnTriggerEnter(Collider other) => Note("TriggerEnter", other.Name);

    protected internal override void OnTriggerStay(Collider other) => Note("TriggerStay", other.Name);

    protected internal override void OnTriggerExit(Collider other) => Note("TriggerExit", other.Name);

    protected internal override void OnCollisionEnter(Collision collision)
    {
        LastContacts.Clear();
        for (var i = 0; i < collision.ContactCount; i++)
            LastContacts.Add(collision.GetContact(i));
        LastRelativeVelocity = collision.RelativeVelocity;
        Note("CollisionEnter", collision.Collider.Name);
    }

    protected internal override void OnCollisionExit(Collision collision) => Note("CollisionExit", collision.Collider.Name);

    private void Note(string hook, string other)
    {
        // Recorded before the throw, so a failing hook still leaves its entry.
        Events.Add((EngineContext.Require().FrameCount, $"{hook}:{other}"));
        if (Throws)
            throw new InvalidOperationException($"{hook} failed on purpose");
    }
}
