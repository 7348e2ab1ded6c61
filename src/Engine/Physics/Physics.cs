/*
 * Gives game code a static entry to the physics of the running engine: settings, ray casts,
 * overlap tests and layer rules, each forwarded to the PhysicsWorld of the current context. A
 * query first lets that world sync pending changes, then builds its primitive if it needs one and
 * hands the search to the world's PhysicsQueries. The overloads that return an array run the
 * list-filling overload on a scratch list kept per thread and copy the result out. The
 * list-filling overloads write straight into the caller's list.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Core;
using Jitter2.Collision;

namespace Engine.Physics;

/// <summary>World-wide physics settings and queries of the running engine.</summary>
public static class Physics
{
    /// <summary>
    /// Created on first use with ??= because the initializer of a thread-static field would run on
    /// one thread only. The query clears it at its start, so the content lasts until the next ray
    /// on the same thread.
    /// </summary>
    [ThreadStatic]
    private static List<RaycastHit>? _hits;

    [ThreadStatic]
    private static List<Collider>? _overlaps;

    /// <summary>The acceleration of every body that uses gravity; (0, -9.81, 0) by default.</summary>
    public static Vector3 Gravity
    {
        get => PhysicsWorld.Current.Gravity;
        // The value lives in the current world, so an engine context that gets a new world starts
        // again from the default.
        set => PhysicsWorld.Current.Gravity = value;
    }

    /// <summary>Whether queries with <see cref="QueryTriggerInteraction.UseGlobal"/> report triggers; true by default.</summary>
    public static bool QueriesHitTriggers
    {
        get => PhysicsWorld.Current.QueriesHitTriggers;
        set => PhysicsWorld.Current.QueriesHitTriggers = value;
    }

    /// <summary>The nearest collider along the ray, within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = -1, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        // Collects and sorts the hits along the whole ray and takes the first, so a single hit
        // costs as much as RaycastAll. On a miss the hit is left at its default value.
        var hits = _hits ??= [];
        RaycastAll(origin, direction, hits, maxDistance, layerMask, queryTriggers);
        hit = hits.Count > 0 ? hits[0] : default;
        return hits.Count > 0;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = -1,
        QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
        => Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggers);

    /// <summary>Every collider along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = -1,
        QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        var hits = _hits ??= [];
        RaycastAll(origin, direction, hits, maxDistance, layerMask, queryTriggers);
        // Copies the hits, since the scratch list is overwritten by the next ray on this thread.
        return [.. hits];
    }

    /// <summary>Fills <paramref name="results"/> with every collider along the ray, nearest first.</summary>
    public static void RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = -1, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        // Checked before Current, so a null list fails before a world is looked up or created.
        ArgumentNullException.ThrowIfNull(results);
        var world = PhysicsWorld.Current;
        // Must come before the search: a collider registered since the last step has no shape in
        // the tree until the sync builds one.
        world.SyncForQuery();
        world.Queries.Raycast(origin, direction, maxDistance, layerMask, HitsTriggers(world, queryTriggers), results);
    }

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = -1,
        QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        var results = _overlaps ??= [];
        OverlapBox(center, halfExtents, orientation, results, layerMask, queryTriggers);
        return [.. results];
    }

    /// <summary>Fills <paramref name="results"/> with the colliders that touch the box, in creation order.</summary>
    public static void OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, List<Collider> results, int layerMask = -1,
        QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        var world = PhysicsWorld.Current;
        world.SyncForQuery();
        // Abs makes the sign of an extent irrelevant: (-1, 2, 3) gives the same box as (1, 2, 3).
        var box = SupportPrimitives.CreateBox(PhysicsWorld.ToJitter(Vector3.Abs(halfExtents)));
        world.Queries.Overlap(in box, orientation, center, layerMask, HitsTriggers(world, queryTriggers), results);
    }

    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = -1,
        QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        var results = _overlaps ??= [];
        OverlapSphere(position, radius, results, layerMask, queryTriggers);
        return [.. results];
    }

    public static void OverlapSphere(Vector3 position, float radius, List<Collider> results, int layerMask = -1,
        QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        var world = PhysicsWorld.Current;
        world.SyncForQuery();
        // A sphere looks the same from all sides, so the query below passes the identity rotation.
        // A negative radius counts as its absolute value.
        var sphere = SupportPrimitives.CreateSphere(MathF.Abs(radius));
        world.Queries.Overlap(in sphere, Quaternion.Identity, position, layerMask, HitsTriggers(world, queryTriggers), results);
    }

    /// <summary>The colliders that touch the capsule whose cap centres are <paramref name="point0"/> and <paramref name="point1"/>.</summary>
    public static Collider[] OverlapCapsule(Vector3 point0, Vector3 point1, float radius, int layerMask = -1,
        QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        var results = _overlaps ??= [];
        OverlapCapsule(point0, point1, radius, results, layerMask, queryTriggers);
        return [.. results];
    }

    public static void OverlapCapsule(Vector3 point0, Vector3 point1, float radius, List<Collider> results, int layerMask = -1,
        QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        var world = PhysicsWorld.Current;
        world.SyncForQuery();
        // Turns two cap centres into the centre, rotation and half length that the primitive
        // needs. For (0, 0, 0) and (0, 4, 0) the length is 4, the half length 2, the centre (0, 2,
        // 0) and the rotation identity. Equal points have no direction, and dividing by their
        // length would give NaN, so they keep the identity rotation and the capsule shrinks to a
        // sphere.
        var axis = point1 - point0;
        var length = axis.Length();
        // The primitive's axis is Y: turn Y onto the segment.
        var rotation = length > 0f ? Rotations.FromToRotation(Vector3.UnitY, axis / length) : Quaternion.Identity;
        var capsule = SupportPrimitives.CreateCapsule(MathF.Abs(radius), length * 0.5f);
        world.Queries.Overlap(in capsule, rotation, (point0 + point1) * 0.5f, layerMask, HitsTriggers(world, queryTriggers), results);
    }

    /// <summary>Stops (or restores) contacts and triggers between two layers.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
        => PhysicsWorld.Current.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        // The cast turns a negative layer into a huge number, so one comparison covers both ends
        // of the range. The check is needed because LayersCollide indexes an array with the first
        // layer and shifts by the second, where 32 would wrap round to layer 0.
        if ((uint)layer1 >= Layers.Count || (uint)layer2 >= Layers.Count)
            throw new ArgumentOutOfRangeException(nameof(layer1), "A layer is a slot from 0 to 31.");
        return !PhysicsWorld.Current.LayersCollide(layer1, layer2);
    }

    /// <summary>
    /// Ignore and Collide override the world's setting; UseGlobal and any other value fall back to
    /// it.
    /// </summary>
    private static bool HitsTriggers(PhysicsWorld world, QueryTriggerInteraction interaction) => interaction switch
    {
        QueryTriggerInteraction.Ignore => false,
        QueryTriggerInteraction.Collide => true,
        _ => world.QueriesHitTriggers,
    };
}
