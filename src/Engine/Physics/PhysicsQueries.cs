/*
 * Answers ray and overlap queries in two stages. Jitter's dynamic tree first gathers the proxies
 * whose bounding boxes may be hit, then each candidate that passes Accepts gets an exact test
 * against its shape. Results are inserted in sorted position into the caller's list, which is
 * cleared first. Both queries share one candidate list, so they must not run at the same time on
 * one instance.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>Ray and overlap queries against the colliders of one physics world.</summary>
internal sealed class PhysicsQueries(World world)
{
    private readonly List<IDynamicTreeProxy> _candidates = [];

    /// <summary>Every hit along the ray, nearest first; colliders that contain the origin are skipped.</summary>
    public void Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool triggers, List<RaycastHit> hits)
    {
        hits.Clear();
        // A zero direction cannot be normalized. The negated comparison also turns away a NaN
        // distance, which a plain "<= 0" would let through.
        if (direction.LengthSquared() == 0f || !(maxDistance > 0f))
            return;
        var from = PhysicsWorld.ToJitter(origin);
        var dir = PhysicsWorld.ToJitter(Vector3.Normalize(direction));
        _candidates.Clear();
        var sink = new ProxySink(_candidates);
        world.DynamicTree.Query(ref sink, in from, in dir);
        for (var i = 0; i < _candidates.Count; i++)
        {
            if (_candidates[i] is not ColliderShape shape || !Accepts(shape, layerMask, triggers))
                continue;
            // The direction has unit length, so lambda is the distance itself. The tree query
            // knows no limit, which is why maxDistance is applied here; a hit at exactly that
            // distance counts.
            if (!shape.RayCast(in from, in dir, out var normal, out var lambda) || lambda <= 0f || lambda > maxDistance)
                continue;
            var hit = new RaycastHit(origin + Vector3.Normalize(direction) * lambda, PhysicsWorld.ToNumerics(normal), lambda, shape.Owner);
            // Insertion sort from the end: distances 5, 2, 3 give [5], then [2, 5], then [2, 3,
            // 5].
            var at = hits.Count;
            while (at > 0 && Nearer(hit, hits[at - 1]))
                at--;
            hits.Insert(at, hit);
        }
    }

    /// <summary>The colliders that overlap a primitive at the given pose, in creation order.</summary>
    public void Overlap<T>(in T primitive, Quaternion rotation, Vector3 position, int layerMask, bool triggers, List<Collider> results)
        where T : ISupportMappable
    {
        results.Clear();
        var orientation = PhysicsWorld.ToJitter(Quaternion.Normalize(rotation));
        var at = PhysicsWorld.ToJitter(position);
        // The tree compares boxes only, so a candidate may still miss the primitive; NarrowPhase
        // decides below.
        ShapeHelper.CalculateBoundingBox(in primitive, in orientation, in at, out var box);
        _candidates.Clear();
        var sink = new ProxySink(_candidates);
        world.DynamicTree.Query(ref sink, in box);
        for (var i = 0; i < _candidates.Count; i++)
        {
            if (_candidates[i] is not ColliderShape shape || !Accepts(shape, layerMask, triggers))
                continue;
            var body = shape.RigidBody!;
            var bodyOrientation = body.Orientation;
            var bodyPosition = body.Position;
            if (!NarrowPhase.Overlap(in primitive, shape, in orientation, in bodyOrientation, in at, in bodyPosition))
                continue;
            var collider = shape.Owner;
            var index = results.Count;
            // Sorted by Order as it is filled. A collider appears once, because Accepts admits
            // just its current shape.
            while (index > 0 && results[index - 1].Order > collider.Order)
                index--;
            results.Insert(index, collider);
        }
    }

    private static bool Accepts(ColliderShape shape, int layerMask, bool triggers)
    {
        // Drops a shape its collider has since replaced, and a collider that stopped being live
        // after the last sync. A layer mask of -1 has every bit set and admits all layers; layer 3
        // needs the bit worth 8.
        var collider = shape.Owner;
        return collider.Shape == shape && collider.IsLive && (triggers || !collider.IsTrigger)
            && (layerMask & (1 << collider.SceneObject.Layer)) != 0;
    }

    // Equal distances fall back to creation order, so results never depend on the tree's layout.
    private static bool Nearer(in RaycastHit a, in RaycastHit b)
        => a.Distance < b.Distance || (a.Distance == b.Distance && a.Collider.Order < b.Collider.Order);
}
