using Engine.Physics;

/// <summary>One bone of a ragdoll: its physics body and the collider on the same object.</summary>
internal readonly record struct RagdollBone(RigidBody Body, Collider? Collider)
{
    public static RagdollBone Of(RigidBody body) => new(body, body.GetComponent<Collider>());

    public void Set(bool kinematic, bool colliderOn)
    {
        Body.IsKinematic = kinematic;
        if (Collider is not null)
            Collider.Enabled = colliderOn;
    }
}
