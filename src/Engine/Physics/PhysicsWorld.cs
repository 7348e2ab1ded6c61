/*
 * Ties the engine's colliders, bodies and joints to a Jitter2 simulation and turns its contacts
 * into script callbacks. Components enter through the Register overloads, and the Jitter shapes,
 * constraints and static bodies behind them are built later, by the sync methods. Run is the
 * per-step path: SyncStructure, PushBodies, SyncJoints, the Jitter step, PullBodies, then the two
 * Deliver methods, where each stage relies on state the one before it left behind. OnBeginCollide
 * and Filter are called back by Jitter, the first only filling lists that DeliverCollisions drains
 * afterwards. Creation order, handed out by one shared counter, decides the order of callbacks.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Timing;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>
/// The Jitter2 world of one engine. Around each step it pushes static and kinematic poses in, pulls
/// dynamic poses out, then delivers collision and trigger callbacks in creation order.
/// </summary>
internal sealed class PhysicsWorld : IFrameSystem, IBroadPhaseFilter, IDisposable
{
    public const float MinimumExtent = 1e-4f;

    private const int Substeps = 2;

    /// <summary>
    /// The single live world; For replaces it when asked for a different context.
    /// </summary>
    private static PhysicsWorld? _current;

    private readonly EngineContext _context;
    private readonly World _world;
    private readonly List<RigidBody> _bodies = [];
    private readonly List<Collider> _colliders = [];
    /// <summary>
    /// Maps a Jitter shape id back to its collider. SyncCollider adds the entry and Detach removes
    /// it, so an id missing here belongs to a shape that has been replaced or dropped.
    /// </summary>
    private readonly Dictionary<ulong, Collider> _byShapeId = [];
    /// <summary>
    /// One bit mask per layer: bit b of entry a is set when layers a and b collide.
    /// IgnoreLayerCollision writes both directions, which keeps the table symmetric.
    /// </summary>
    private readonly int[] _layerCollisions = new int[Layers.Count];
    /// <summary>
    /// Held as one delegate so that subscribing a body does not allocate a new one.
    /// </summary>
    private readonly Action<Arbiter> _onBeginCollide;
    /// <summary>
    /// Arbiters reported during the step; _begunApproach runs parallel to it, so the two must be
    /// filled and cleared together.
    /// </summary>
    private readonly List<Arbiter> _begun = [];
    private readonly List<Vector3> _begunApproach = [];
    /// <summary>
    /// Keys of the arbiters held in _begun or _contacts. A key has to leave this set when its
    /// contact ends, or a later touch of the same shapes would be ignored.
    /// </summary>
    private readonly HashSet<ArbiterKey> _trackedKeys = [];
    private readonly List<ContactPair> _contacts = [];
    private readonly List<ContactPair> _ended = [];
    private readonly List<ContactPair> _started = [];
    private readonly Collision _collision = new();
    private readonly List<IDynamicTreeProxy> _candidates = [];
    /// <summary>
    /// The overlaps of the last finished step. DeliverTriggers fills the _next collections,
    /// compares the two sets to choose enter, stay or exit, and swaps them at the end so the
    /// buffers are reused.
    /// </summary>
    private List<TriggerPair> _triggerPairs = [];
    private List<TriggerPair> _nextTriggerPairs = [];
    private HashSet<long> _triggerKeys = [];
    private HashSet<long> _nextTriggerKeys = [];
    private readonly List<bool> _entered = [];
    private readonly List<CharacterJoint> _joints = [];
    /// <summary>
    /// Maps a jointed body to the id of its connected group; the id is the Order of one of the
    /// group's bodies. Rebuilt by SyncJoints on each step and read by Filter.
    /// </summary>
    private readonly Dictionary<RigidBody, int> _jointGroups = [];
    private readonly List<RigidBody> _jointed = [];
    private int _nextOrder;
    /// <summary>
    /// Compared with Collider.TopologySeen, which starts at -1, so a new collider looks up its body
    /// at its first sync.
    /// </summary>
    private int _topology;
    /// <summary>
    /// Read only by SyncForQuery; Run synchronises the structure whether or not this is set.
    /// </summary>
    private bool _dirty = true;
    private Vector3 _gravity = new(0f, -9.81f, 0f);

    private PhysicsWorld(EngineContext context)
    {
        _context = context;
        _world = new World
        {
            SolveMode = SolveMode.Deterministic,
            AllowDeactivation = false,
            SubstepCount = Substeps,
            BroadPhaseFilter = this,
            Gravity = ToJitter(_gravity),
        };
        // -1 has all 32 bits set, so every pair of layers collides until it is ignored.
        Array.Fill(_layerCollisions, -1);
        _onBeginCollide = OnBeginCollide;
        Queries = new PhysicsQueries(_world);
        context.Systems.Add(FramePhase.PhysicsStep, this);
    }

    public Vector3 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            _world.Gravity = ToJitter(value);
        }
    }

    public bool QueriesHitTriggers { get; set; } = true;

    public PhysicsQueries Queries { get; }

    /// <summary>
    /// Returns the current world when it belongs to the context; otherwise disposes that world and
    /// starts an empty one. Nothing registered with the old world is carried over.
    /// </summary>
    public static PhysicsWorld For(EngineContext context)
    {
        if (_current is null || _current._context != context)
        {
            _current?.Dispose();
            _current = new PhysicsWorld(context);
        }
        return _current;
    }

    public static PhysicsWorld Current => For(EngineContext.Require());

    public static JVector ToJitter(Vector3 v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJitter(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Vector3 ToNumerics(JVector v) => new(v.X, v.Y, v.Z);

    public static Quaternion ToNumerics(JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    public void Dispose() => _world.Dispose();

    public void MarkDirty() => _dirty = true;

    /// <summary>
    /// Makes each collider search again for the body it belongs to at the next sync, where
    /// MarkDirty alone only lets a query trigger that sync.
    /// </summary>
    public void MarkTopologyChanged()
    {
        _topology++;
        _dirty = true;
    }

    /// <summary>
    /// Only queues the collider and gives it its place in the callback order; SyncCollider creates
    /// the shape later. Duplicates are not checked, so a collider must be registered once.
    /// </summary>
    public void Register(Collider collider)
    {
        collider.Order = _nextOrder++;
        _colliders.Add(collider);
        _dirty = true;
    }

    /// <summary>
    /// Creates the Jitter body at the transform's pose. The given velocities count only for a
    /// dynamic body and are dropped for a kinematic one.
    /// </summary>
    public void Register(RigidBody body, Vector3 velocity, Vector3 angularVelocity)
    {
        body.Order = _nextOrder++;
        var native = _world.CreateRigidBody();
        native.Damping = (0f, 0f);
        native.Tag = body;
        native.Position = ToJitter(body.Transform.Position);
        native.Orientation = ToJitter(body.Transform.Rotation);
        native.MotionType = body.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        native.BeginCollide += _onBeginCollide;
        body.Native = native;
        // The baseline for PushBodies: a transform that later differs from it was moved by
        // something other than the simulation.
        body.SyncedPosition = body.Transform.Position;
        body.SyncedRotation = body.Transform.Rotation;
        if (!body.IsKinematic)
        {
            native.Velocity = ToJitter(velocity);
            native.AngularVelocity = ToJitter(angularVelocity);
        }
        _bodies.Add(body);
        // Colliders registered before this body may sit on static bodies of their own; the bump
        // lets them move over to it.
        MarkTopologyChanged();
    }

    public void Register(CharacterJoint joint) => _joints.Add(joint);

    /// <summary>
    /// Does no range check, so callers must pass valid layer slots. After layers 3 and 5 are
    /// ignored, bit 5 of entry 3 is clear and the result is false either way round.
    /// </summary>
    public bool LayersCollide(int a, int b) => (_layerCollisions[a] & (1 << b)) != 0;

    public void IgnoreLayerCollision(int a, int b, bool ignore)
    {
        // The cast to uint turns a negative layer into a huge number, so one comparison rejects
        // both ends of the range.
        if ((uint)a >= Layers.Count)
            throw new ArgumentOutOfRangeException(nameof(a), a, "A layer is a slot from 0 to 31.");
        if ((uint)b >= Layers.Count)
            throw new ArgumentOutOfRangeException(nameof(b), b, "A layer is a slot from 0 to 31.");
        if (ignore)
        {
            _layerCollisions[a] &= ~(1 << b);
            _layerCollisions[b] &= ~(1 << a);
        }
        else
        {
            _layerCollisions[a] |= 1 << b;
            _layerCollisions[b] |= 1 << a;
        }
        if (!ignore)
            return;
        // Jitter keeps an existing arbiter alive after the filter starts rejecting its pair.
        for (var i = 0; i < _contacts.Count; i++)
        {
            var pair = _contacts[i];
            // Once the arbiter is gone, StillTouching fails for the pair and the next
            // DeliverCollisions sends its exit callbacks.
            if (!LayersCollide(pair.A.SceneObject.Layer, pair.B.SceneObject.Layer) && _world.GetArbiter(pair.Key.Key1, pair.Key.Key2, out var arbiter))
                _world.Remove(arbiter);
        }
    }

    /// <summary>
    /// Returning false drops the pair before Jitter computes contacts. Triggers are rejected here
    /// because DeliverTriggers finds their overlaps itself. Proxies that are not collider shapes
    /// pass through.
    /// </summary>
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b)
            return true;
        var first = a.Owner;
        var second = b.Owner;
        return !first.IsTrigger && !second.IsTrigger && LayersCollide(first.SceneObject.Layer, second.SceneObject.Layer)
            && !Jointed(first.BoundBody, second.BoundBody);
    }

    /// <summary>
    /// Groups make the exclusion transitive: with joints A-B and B-C, bodies A and C do not collide
    /// either. A null body means a static collider, which belongs to no group.
    /// </summary>
    private bool Jointed(RigidBody? a, RigidBody? b)
        => _jointGroups.Count > 0 && a is not null && b is not null && a != b
            && _jointGroups.TryGetValue(a, out var groupA) && _jointGroups.TryGetValue(b, out var groupB) && groupA == groupB;

    /// <summary>
    /// The order matters. SyncStructure gives bodies the shapes their mass is computed from,
    /// PushBodies sets the motion types SyncJoints reads, and SyncJoints fills the groups Filter
    /// needs during the step. PullBodies runs before the callbacks so that scripts see the new
    /// poses.
    /// </summary>
    public void Run()
    {
        var dt = Time.FixedDeltaTime;
        SyncStructure();
        PushBodies(dt);
        SyncJoints();
        // Passing false keeps the step on the calling thread, so OnBeginCollide can write to plain
        // lists without locks.
        _world.Step(dt, false);
        PullBodies();
        DeliverCollisions();
        DeliverTriggers();
    }

    /// <summary>Brings shapes up to date so that queries see colliders created or changed since the last step.</summary>
    public void SyncForQuery()
    {
        if (_dirty)
            SyncStructure();
    }

    /// <summary>
    /// Works in a fixed order: joints release their constraints, colliders leave destroyed bodies,
    /// and only then are those bodies removed from Jitter.
    /// </summary>
    private void SyncStructure()
    {
        // Cleared first, so a change marked while the sync runs is kept for the next one.
        _dirty = false;
        DropDeadJoints();
        // Compacts in place and keeps creation order, which the callbacks depend on. For [A,
        // destroyed, C], C moves to index 1, kept ends at 2 and the last slot is cut off.
        var kept = 0;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            SyncCollider(collider);
            if (collider.IsDestroyed)
                continue;
            _colliders[kept++] = collider;
        }
        _colliders.RemoveRange(kept, _colliders.Count - kept);

        kept = 0;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.IsDestroyed)
            {
                if (body.Native is { } native)
                    _world.Remove(native);
                body.Native = null;
                continue;
            }
            _bodies[kept++] = body;
        }
        _bodies.RemoveRange(kept, _bodies.Count - kept);
    }

    /// <summary>
    /// Brings one collider in line with its component: chooses the host body, computes the pose in
    /// that body's frame, and rebuilds the shape only when something differs from what was last
    /// built.
    /// </summary>
    private void SyncCollider(Collider collider)
    {
        if (collider.IsDestroyed)
        {
            Detach(collider);
            if (collider.OwnBody is { } own)
                _world.Remove(own);
            collider.OwnBody = null;
            return;
        }
        // The destroyed body is tested separately because its colliders must look for a new host
        // even when the topology counter has not moved.
        if (collider.TopologySeen != _topology || collider.BoundBody is { IsDestroyed: true })
        {
            collider.TopologySeen = _topology;
            var body = collider.AttachedRigidBody;
            // A body without a native counterpart cannot host shapes yet, so the collider counts
            // as static for now; registering the body bumps the topology and brings it back here.
            if (body is { Native: null })
                body = null;
            if (body != collider.BoundBody || (body is not null && collider.OwnBody is not null))
            {
                // Has to come before BoundBody changes, since Detach marks the mass of the body
                // being left as dirty.
                Detach(collider);
                collider.BoundBody = body;
                if (body is not null && collider.OwnBody is { } own)
                {
                    _world.Remove(own);
                    collider.OwnBody = null;
                }
            }
        }
        if (!collider.IsLive)
        {
            // Only the shape goes. A static body of the collider's own stays, ready for when the
            // collider becomes live again.
            Detach(collider);
            return;
        }

        var bound = collider.BoundBody;
        Vector3 offset;
        Quaternion rotation;
        if (bound is null)
        {
            // The static body takes the transform's position and rotation, so only the scaled
            // centre is left for the shape. A centre of (1, 0, 0) under a scale of (2, 1, 1) gives
            // an offset of (2, 0, 0).
            offset = collider.Center * collider.Transform.LossyScale;
            rotation = Quaternion.Identity;
            var own = collider.OwnBody ??= CreateStaticBody();
            var position = ToJitter(collider.Transform.Position);
            var orientation = ToJitter(collider.Transform.Rotation);
            if (own.Position != position)
                own.Position = position;
            if (own.Orientation != orientation)
                own.Orientation = orientation;
        }
        else
        {
            RelativePose(collider, bound.Transform, out offset, out rotation);
        }
        // The right-hand factor acts first, so the shape is turned inside the collider's frame and
        // then placed by the collider's own rotation.
        rotation *= collider.AxisRotation;
        // Shape sizes take the absolute scale; a negative scale mirrors only the offset, which was
        // computed from the signed one.
        var scale = Vector3.Abs(collider.Transform.LossyScale);
        // Exact comparison works because unchanged inputs give identical results on each step.
        // Skipping the rebuild matters beyond cost: a new shape gets a new id, so its current
        // contacts would end and begin again.
        if (collider.Shape is not null && collider.ShapeVersion == collider.Version && collider.ShapeOffset == offset
            && collider.ShapeRotation == rotation && collider.ShapeScale == scale)
            return;

        Detach(collider);
        var host = bound?.Native ?? collider.OwnBody!;
        var orientationMatrix = JMatrix.CreateFromQuaternion(ToJitter(rotation));
        var shape = new ColliderShape(collider, collider.CreateShape(scale), ToJitter(offset), orientationMatrix);
        // Preserve leaves the mass alone while shapes are added one by one; the MassDirty flag set
        // below lets PushBodies compute it once for the full set.
        host.AddShape(shape, MassInertiaUpdateMode.Preserve);
        collider.Shape = shape;
        collider.ShapeVersion = collider.Version;
        collider.ShapeOffset = offset;
        collider.ShapeRotation = rotation;
        collider.ShapeScale = scale;
        _byShapeId[shape.ShapeId] = collider;
        if (bound is not null)
            bound.MassDirty = true;
    }

    /// <summary>Releases the constraints of destroyed joints and bodies before their bodies leave the world.</summary>
    private void DropDeadJoints()
    {
        var kept = 0;
        for (var i = 0; i < _joints.Count; i++)
        {
            var joint = _joints[i];
            // Matches a connected body that is null as well as one that is destroyed. A joint that
            // merely lost a body stays in the list and can be built again by SyncJoints.
            if (joint.IsDestroyed || joint.Body is null || joint.ConnectedBody is not { IsDestroyed: false })
                RemoveConstraints(joint);
            if (joint.IsDestroyed)
                continue;
            _joints[kept++] = joint;
        }
        _joints.RemoveRange(kept, _joints.Count - kept);
    }

    /// <summary>
    /// Builds a joint's constraints once the body on its object moves by physics and drops them while it is
    /// kinematic (it then follows its transform and holds nothing back); groups the jointed bodies.
    /// </summary>
    private void SyncJoints()
    {
        _jointGroups.Clear();
        _jointed.Clear();
        for (var i = 0; i < _joints.Count; i++)
        {
            var joint = _joints[i];
            var body = joint.Body;
            var connected = joint.ConnectedBody;
            // Both bodies must be live and present in Jitter, and a body cannot be joined to
            // itself.
            var joined = joint.IsLive && body is { IsLive: true, Native: not null } && connected is { IsLive: true, Native: not null } && body != connected;
            if (!joined)
            {
                RemoveConstraints(joint);
                continue;
            }
            // Grouping comes before the motion check, so jointed bodies do not collide even while
            // the joint's own body is kinematic and has no constraints.
            Group(body!, connected!);
            if (body!.Native!.MotionType != MotionType.Dynamic)
                RemoveConstraints(joint);
            else if (joint.Socket is null)
                CreateConstraints(joint, body.Native, connected!.Native!);
        }
    }

    /// <summary>
    /// Merges the groups of two joined bodies. With joints 4-7, 9-12 and 7-9, written as body
    /// orders, the first two make groups 4 and 9; the third finds both and relabels 9 and 12 as
    /// group 4.
    /// </summary>
    private void Group(RigidBody a, RigidBody b)
    {
        var hasA = _jointGroups.TryGetValue(a, out var groupA);
        var hasB = _jointGroups.TryGetValue(b, out var groupB);
        if (!hasA && !hasB)
            groupA = groupB = a.Order;
        else if (!hasA)
            groupA = groupB;
        else if (!hasB)
            groupB = groupA;
        if (!hasA)
            Join(a, groupA);
        if (!hasB)
            Join(b, groupA);
        if (groupA == groupB)
            return;
        for (var i = 0; i < _jointed.Count; i++)
        {
            if (_jointGroups[_jointed[i]] == groupB)
                _jointGroups[_jointed[i]] = groupA;
        }
    }

    private void Join(RigidBody body, int group)
    {
        _jointGroups[body] = group;
        _jointed.Add(body);
    }

    /// <summary>
    /// Fixes the rest pose from the current transforms, so it must run after PushBodies has placed
    /// the bodies. A limit of FREE_SWING or more creates the socket alone.
    /// </summary>
    private void CreateConstraints(CharacterJoint joint, JBody body, JBody connected)
    {
        var socket = _world.CreateConstraint<BallSocket>(body, connected);
        socket.Initialize(ToJitter(joint.Transform.TransformPoint(joint.Anchor)));
        joint.Socket = socket;
        if (joint.SwingLimit >= CharacterJoint.FREE_SWING)
            return;
        var cone = _world.CreateConstraint<ConeLimit>(body, connected);
        // The axis is made unit length after the transform, and the cone allows from 0 degrees up
        // to the limit, measured from this starting direction.
        cone.Initialize(ToJitter(Vector3.Normalize(joint.Transform.TransformDirection(joint.Axis))), AngularLimit.FromDegree(0f, joint.SwingLimit));
        joint.Cone = cone;
    }

    /// <summary>
    /// Does nothing for a joint without constraints, so callers need not check. Clearing Socket is
    /// what lets SyncJoints build the joint again.
    /// </summary>
    private void RemoveConstraints(CharacterJoint joint)
    {
        if (joint.Socket is { } socket)
            _world.Remove(socket);
        if (joint.Cone is { } cone)
            _world.Remove(cone);
        joint.Socket = null;
        joint.Cone = null;
    }

    private JBody CreateStaticBody()
    {
        var body = _world.CreateRigidBody();
        body.MotionType = MotionType.Static;
        // Static bodies report contacts too, so a touch can be announced from either side;
        // OnBeginCollide drops the repeat.
        body.BeginCollide += _onBeginCollide;
        return body;
    }

    /// <summary>
    /// Takes the collider's shape off its host and forgets its id. Does nothing when there is no
    /// shape.
    /// </summary>
    private void Detach(Collider collider)
    {
        if (collider.Shape is not { } shape)
            return;
        var host = shape.RigidBody;
        // A zero handle means the host has already left the Jitter world, so there is nothing to
        // remove the shape from.
        if (host is not null && !host.Handle.IsZero)
            host.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        _byShapeId.Remove(shape.ShapeId);
        collider.Shape = null;
        if (collider.BoundBody is { } body)
            body.MassDirty = true;
    }

    /// <summary>The collider's centre and rotation in its body's frame, from local transforms so the body's motion adds no noise.</summary>
    private static void RelativePose(Collider collider, Transform bodyTransform, out Vector3 offset, out Quaternion rotation)
    {
        offset = collider.Center;
        rotation = Quaternion.Identity;
        // Climbs from the collider up to the body, applying each level's scale, rotation and
        // position in turn. For a collider on the body's own object the loop does not run.
        for (var t = collider.Transform; t != bodyTransform && t is not null; t = t.Parent)
        {
            offset = Vector3.Transform(offset * t.LocalScale, t.LocalRotation) + t.LocalPosition;
            rotation = t.LocalRotation * rotation;
        }
        // Jitter bodies carry no scale, so the body's scale goes into the offset. A child 2 units
        // up under a body scaled by 3 ends at a height of 6.
        offset *= bodyTransform.LossyScale;
    }

    /// <summary>
    /// Copies component state into Jitter before the step. SyncStructure must have run, since it
    /// drops the destroyed bodies that would have no usable Native here.
    /// </summary>
    private void PushBodies(float dt)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            var native = body.Native!;
            // A body that is not live becomes static in Jitter, so it stays put without being
            // removed.
            var motion = !body.IsLive ? MotionType.Static : body.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
            if (native.MotionType != motion)
            {
                // A static body has no velocity to clear, and Jitter refuses to set one.
                if (motion != MotionType.Dynamic && native.MotionType != MotionType.Static)
                {
                    native.Velocity = JVector.Zero;
                    native.AngularVelocity = JVector.Zero;
                }
                native.MotionType = motion;
                if (motion == MotionType.Dynamic)
                    body.MassDirty = true;
            }
            // A body without shapes keeps the flag until it gets one, because the inertia is
            // derived from the shapes.
            if (body.MassDirty && native.Shapes.Count > 0)
            {
                native.SetMassInertia(body.Mass);
                body.MassDirty = false;
            }
            native.AffectedByGravity = body.UseGravity;
            // Constraints marks the frozen axes while Jitter wants the free ones, so the low six
            // bits are inverted: a value of 2 becomes 61.
            var allowed = (MotionAxes)(63 & ~(int)body.Constraints);
            if (native.AllowedMotion != allowed)
                native.AllowedMotion = allowed;

            var position = body.Transform.Position;
            var rotation = body.Transform.Rotation;
            if (motion == MotionType.Dynamic)
            {
                // Written only if the transform was changed since the last pull; otherwise the
                // simulated pose stays as Jitter has it.
                if (position != body.SyncedPosition)
                    native.Position = ToJitter(position);
                if (rotation != body.SyncedRotation)
                    native.Orientation = ToJitter(rotation);
                // On a dynamic body the targets override the transform and act as a jump, without
                // adding velocity.
                if (body.MoveTarget is { } target)
                    native.Position = ToJitter(target);
                if (body.RotationTarget is { } targetRotation)
                    native.Orientation = ToJitter(targetRotation);
                body.MoveTarget = null;
                body.RotationTarget = null;
                if (body.PendingAcceleration != Vector3.Zero)
                {
                    // Spreads the acceleration over one step: 10 units per second squared at a
                    // step of 0.02 s adds 0.2 to the velocity.
                    native.Velocity += ToJitter(body.PendingAcceleration * dt);
                    body.PendingAcceleration = Vector3.Zero;
                }
                continue;
            }

            // Dropped so that acceleration gathered while the body is not dynamic does not kick it
            // once it becomes so.
            body.PendingAcceleration = Vector3.Zero;
            PlaceUnlessThere(native, position, rotation);
            // A static body takes its pose only from the transform, and has to skip the velocity
            // writes below because Jitter refuses them.
            if (motion != MotionType.Kinematic)
            {
                body.MoveTarget = null;
                body.RotationTarget = null;
                continue;
            }
            // A kinematic move runs through velocity so that contacts push what it meets.
            var velocity = body.MoveTarget is { } moveTarget ? (moveTarget - position) / dt : Vector3.Zero;
            var angular = Vector3.Zero;
            if (body.RotationTarget is { } turn)
            {
                // The turn still to make, in world space: applied after the current rotation it
                // gives the target.
                var delta = Quaternion.Normalize(turn * Quaternion.Inverse(rotation));
                // A quaternion and its negative are the same rotation, and W below zero means more
                // than half a turn. For 270 degrees W is about -0.71; negating it gives 90 degrees
                // the other way.
                if (delta.W < 0f)
                    delta = -delta;
                var sinHalf = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
                // Below this there is no reliable axis to divide out, so the spin stays zero.
                if (sinHalf > 1e-7f)
                {
                    var angle = 2f * MathF.Atan2(sinHalf, delta.W);
                    // Axis times angle over time, in radians per second: a quarter turn in 0.02 s
                    // is 1.571 / 0.02, about 78.5.
                    angular = new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / dt);
                }
            }
            native.Velocity = ToJitter(velocity);
            native.AngularVelocity = ToJitter(angular);
        }
    }

    /// <summary>Writes a pose into Jitter only when it differs: every write moves the body's shapes in the broad phase.</summary>
    private static void PlaceUnlessThere(JBody native, Vector3 position, Quaternion rotation)
    {
        var jitterPosition = ToJitter(position);
        if (native.Position != jitterPosition)
            native.Position = jitterPosition;
        var jitterRotation = ToJitter(rotation);
        if (native.Orientation != jitterRotation)
            native.Orientation = jitterRotation;
    }

    /// <summary>
    /// Copies simulated poses back to the transforms. Static bodies, and kinematic ones without a
    /// target, are skipped because their transform is the source of the pose.
    /// </summary>
    private void PullBodies()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            var native = body.Native!;
            if (native.MotionType == MotionType.Static)
                continue;
            if (native.MotionType == MotionType.Kinematic)
            {
                if (body.MoveTarget is null && body.RotationTarget is null)
                    continue;
                body.MoveTarget = null;
                body.RotationTarget = null;
                // The velocity was only meant to reach the target within this step; left in place,
                // it would carry the body on.
                native.Velocity = JVector.Zero;
                native.AngularVelocity = JVector.Zero;
            }
            body.Transform.SetPositionAndRotation(ToNumerics(native.Position), ToNumerics(native.Orientation));
            // Read back from the transform rather than from Jitter, so any rounding in the setter
            // is included and the exact comparison in PushBodies does not mistake it for a move.
            body.SyncedPosition = body.Transform.Position;
            body.SyncedRotation = body.Transform.Rotation;
        }
    }

    /// <summary>
    /// Runs inside the Jitter step, so it only records; scripts are called later by
    /// DeliverCollisions. A key that is already tracked is ignored.
    /// </summary>
    private void OnBeginCollide(Arbiter arbiter)
    {
        if (!_trackedKeys.Add(arbiter.Handle.Data.Key))
            return;
        _begun.Add(arbiter);
        // Read now: after the step the solver has already cancelled the approach.
        _begunApproach.Add(ToNumerics(arbiter.Body1.Velocity - arbiter.Body2.Velocity));
    }

    /// <summary>
    /// A pair holds while its arbiter exists, both colliders are live with the very shapes the key
    /// names, and at least one body is dynamic. A rebuilt shape fails the id test and so ends the
    /// contact.
    /// </summary>
    private bool StillTouching(in ContactPair pair)
    {
        if (!_world.GetArbiter(pair.Key.Key1, pair.Key.Key2, out var arbiter))
            return false;
        if (pair.A.IsLive && pair.B.IsLive && pair.A.Shape is { } a && pair.B.Shape is { } b
            && (a.ShapeId == pair.Key.Key1 || a.ShapeId == pair.Key.Key2) && (b.ShapeId == pair.Key.Key1 || b.ShapeId == pair.Key.Key2)
            && (arbiter.Body1.MotionType == MotionType.Dynamic || arbiter.Body2.MotionType == MotionType.Dynamic))
            return true;
        // Jitter keeps the arbiter of a body that turned kinematic or inactive against a static one.
        if (arbiter.Body1.MotionType != MotionType.Dynamic && arbiter.Body2.MotionType != MotionType.Dynamic)
            _world.Remove(arbiter);
        return false;
    }

    /// <summary>
    /// Settles the ended and started lists before calling any script, so that callbacks cannot
    /// disturb the bookkeeping. Exits are sent before enters, each to both sides.
    /// </summary>
    private void DeliverCollisions()
    {
        _ended.Clear();
        var kept = 0;
        for (var i = 0; i < _contacts.Count; i++)
        {
            var pair = _contacts[i];
            if (StillTouching(pair))
            {
                _contacts[kept++] = pair;
                continue;
            }
            // Frees the key so that the same two shapes can be reported again.
            _trackedKeys.Remove(pair.Key);
            _ended.Add(pair);
        }
        _contacts.RemoveRange(kept, _contacts.Count - kept);

        _started.Clear();
        for (var i = 0; i < _begun.Count; i++)
        {
            var key = _begun[i].Handle.Data.Key;
            // A contact that ended within the same step, or whose shape is no longer known, is
            // dropped without a callback.
            if (!_world.GetArbiter(key.Key1, key.Key2, out _) || !_byShapeId.TryGetValue(key.Key1, out var first)
                || !_byShapeId.TryGetValue(key.Key2, out var second))
            {
                _trackedKeys.Remove(key);
                continue;
            }
            var approach = _begunApproach[i];
            var pair = first.Order < second.Order ? new ContactPair(first, second, key, approach) : new ContactPair(second, first, key, approach);
            // Insertion sort by creation order: with (1, 5) in the list, (1, 3) goes in before it.
            var at = _started.Count;
            while (at > 0 && Precedes(pair, _started[at - 1]))
                at--;
            _started.Insert(at, pair);
        }
        _begun.Clear();
        _begunApproach.Clear();
        _contacts.AddRange(_started);

        for (var i = 0; i < _ended.Count; i++)
        {
            var pair = _ended[i];
            SendCollision(pair.A, pair.B, null, BodyVelocity(pair.A) - BodyVelocity(pair.B));
            SendCollision(pair.B, pair.A, null, BodyVelocity(pair.B) - BodyVelocity(pair.A));
        }
        for (var i = 0; i < _started.Count; i++)
        {
            var pair = _started[i];
            // Looked up again because an earlier callback may have removed the arbiter, for
            // instance through IgnoreLayerCollision.
            if (!_world.GetArbiter(pair.Key.Key1, pair.Key.Key2, out var arbiter))
                continue;
            // Approach is measured from the key's first shape, but A is the older collider, so the
            // sign may need turning. If the stored value is (0, -3, 0) and A is the second shape,
            // A receives (0, 3, 0) and B receives (0, -3, 0).
            var approachOfA = pair.A.Shape is { } shapeOfA && shapeOfA.ShapeId == pair.Key.Key1 ? pair.Approach : -pair.Approach;
            SendCollision(pair.A, pair.B, arbiter, approachOfA);
            SendCollision(pair.B, pair.A, arbiter, -approachOfA);
        }
    }

    private static bool Precedes(in ContactPair a, in ContactPair b)
        => a.A.Order < b.A.Order || (a.A.Order == b.A.Order && a.B.Order < b.B.Order);

    /// <summary>Enter when an arbiter gives the contact points, exit otherwise.</summary>
    private void SendCollision(Collider self, Collider other, Arbiter? arbiter, Vector3 relativeVelocity)
    {
        if (self.IsDestroyed)
            return;
        // Refills the one shared Collision, so its previous contents are gone. On an exit no
        // contacts are added and ContactCount stays 0.
        _collision.Reset(self, other, relativeVelocity);
        if (arbiter is not null && self.Shape is { } shape)
        {
            ref var data = ref arbiter.Handle.Data;
            // Jitter's normal points from the first shape to the second, while a ContactPoint
            // wants it pointing at this side, so it is flipped when this side is the first.
            var flip = data.Key.Key1 == shape.ShapeId ? -1f : 1f;
            // RelativePosition1 is measured from the first body, so that body's position is the
            // origin for both sides.
            var origin = ToNumerics(arbiter.Body1.Position);
            for (var i = 0; i < 4; i++)
            {
                // Bit i of the mask tells whether slot i holds a contact; used slots need not be
                // adjacent.
                if ((data.UsageMask & (1u << i)) == 0)
                    continue;
                ref var contact = ref Slot(ref data, i);
                _collision.AddContact(origin + ToNumerics(contact.RelativePosition1), ToNumerics(contact.Normal) * flip);
            }
        }
        Deliver(self, arbiter is not null ? CallbackKind.CollisionEnter : CallbackKind.CollisionExit, other);
    }

    private static ref ContactData.Contact Slot(ref ContactData data, int index)
    {
        switch (index)
        {
            case 0:
                return ref data.Contact0;
            case 1:
                return ref data.Contact1;
            case 2:
                return ref data.Contact2;
            default:
                return ref data.Contact3;
        }
    }

    /// <summary>
    /// A collider without a body counts as standing still.
    /// </summary>
    private static Vector3 BodyVelocity(Collider collider)
        => collider.BoundBody is { Native: { } native } ? ToNumerics(native.Velocity) : Vector3.Zero;

    /// <summary>
    /// Finds trigger overlaps by asking the broad phase for each trigger's box and then testing the
    /// exact shapes. Scripts are called only after the full list is known.
    /// </summary>
    private void DeliverTriggers()
    {
        _nextTriggerPairs.Clear();
        _nextTriggerKeys.Clear();
        _entered.Clear();
        var tree = _world.DynamicTree;
        var count = _colliders.Count;
        for (var i = 0; i < count; i++)
        {
            var trigger = _colliders[i];
            if (!trigger.IsTrigger || trigger.Shape is not { } triggerShape || !trigger.IsLive)
                continue;
            _candidates.Clear();
            var sink = new ProxySink(_candidates);
            var box = triggerShape.WorldBoundingBox;
            tree.Query(ref sink, in box);
            // Marks where this trigger's pairs begin. The sort below stays within that block, so
            // pairs follow the trigger's creation order first and the other collider's second.
            var start = _nextTriggerPairs.Count;
            for (var c = 0; c < _candidates.Count; c++)
            {
                if (_candidates[c] is not ColliderShape otherShape)
                    continue;
                var other = otherShape.Owner;
                // Skips the trigger itself and a shape that its collider has already replaced.
                if (other == trigger || other.Shape != otherShape || !other.IsLive)
                    continue;
                // Two colliders without bodies do not report each other, and neither do two on the
                // same body.
                if (trigger.BoundBody is null && other.BoundBody is null)
                    continue;
                if (trigger.BoundBody is not null && trigger.BoundBody == other.BoundBody)
                    continue;
                if (!LayersCollide(trigger.SceneObject.Layer, other.SceneObject.Layer))
                    continue;
                var key = PairKey(trigger, other);
                // Two overlapping triggers find each other, and the key lets only the first find
                // count. The set is checked first because the exact test costs more.
                if (_nextTriggerKeys.Contains(key) || !Overlaps(triggerShape, otherShape))
                    continue;
                _nextTriggerKeys.Add(key);
                var pair = new TriggerPair(trigger, other, key);
                var at = _nextTriggerPairs.Count;
                while (at > start && _nextTriggerPairs[at - 1].Other.Order > other.Order)
                    at--;
                _nextTriggerPairs.Insert(at, pair);
            }
        }
        for (var i = 0; i < _nextTriggerPairs.Count; i++)
        {
            var pair = _nextTriggerPairs[i];
            var kind = _triggerKeys.Contains(pair.Key) ? CallbackKind.TriggerStay : CallbackKind.TriggerEnter;
            Deliver(pair.Trigger, kind, pair.Other);
            Deliver(pair.Other, kind, pair.Trigger);
        }
        // Pairs from the last step that are missing now get their exit, after the enters and
        // stays.
        for (var i = 0; i < _triggerPairs.Count; i++)
        {
            var pair = _triggerPairs[i];
            if (_nextTriggerKeys.Contains(pair.Key))
                continue;
            Deliver(pair.Trigger, CallbackKind.TriggerExit, pair.Other);
            Deliver(pair.Other, CallbackKind.TriggerExit, pair.Trigger);
        }
        (_triggerPairs, _nextTriggerPairs) = (_nextTriggerPairs, _triggerPairs);
        (_triggerKeys, _nextTriggerKeys) = (_nextTriggerKeys, _triggerKeys);
    }

    /// <summary>
    /// Puts the lower order in the upper 32 bits, so both argument orders give the same key: 3 and
    /// 7 give 3 * 2^32 + 7 = 12884901895. The cast to uint keeps the lower half from spilling a
    /// sign into the upper one.
    /// </summary>
    private static long PairKey(Collider a, Collider b)
        => a.Order < b.Order ? ((long)a.Order << 32) | (uint)b.Order : ((long)b.Order << 32) | (uint)a.Order;

    /// <summary>
    /// The body poses are enough, since a ColliderShape already contains its offset and rotation.
    /// Both shapes must be attached to a body.
    /// </summary>
    private static bool Overlaps(ColliderShape a, ColliderShape b)
    {
        var bodyA = a.RigidBody!;
        var bodyB = b.RigidBody!;
        var orientationA = bodyA.Orientation;
        var orientationB = bodyB.Orientation;
        var positionA = bodyA.Position;
        var positionB = bodyB.Position;
        return NarrowPhase.Overlap(a, b, orientationA, orientationB, positionA, positionB);
    }

    /// <summary>Calls the hook on the behaviours of the collider's object and, when it is another, its body's object.</summary>
    private void Deliver(Collider self, CallbackKind kind, Collider other)
    {
        if (self.IsDestroyed)
            return;
        var owner = self.SceneObject;
        DeliverTo(owner, kind, other);
        if (self.BoundBody is { } body && !body.IsDestroyed && body.SceneObject != owner)
            DeliverTo(body.SceneObject, kind, other);
    }

    /// <summary>
    /// The conditions are tested anew for each component because an earlier hook may have destroyed
    /// it or switched the object off.
    /// </summary>
    private void DeliverTo(SceneObject target, CallbackKind kind, Collider other)
    {
        var components = target.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || behaviour.IsDestroyed || !behaviour.Awoken || !target.ActiveInHierarchy)
                continue;
            // An exception is reported for its behaviour and the loop goes on, so one failing
            // script does not cost the others their callback.
            try
            {
                switch (kind)
                {
                    case CallbackKind.TriggerEnter:
                        behaviour.OnTriggerEnter(other);
                        break;
                    case CallbackKind.TriggerStay:
                        behaviour.OnTriggerStay(other);
                        break;
                    case CallbackKind.TriggerExit:
                        behaviour.OnTriggerExit(other);
                        break;
                    case CallbackKind.CollisionEnter:
                        // Collision hooks receive the shared instance that SendCollision has just
                        // filled, rather than the other collider.
                        behaviour.OnCollisionEnter(_collision);
                        break;
                    case CallbackKind.CollisionExit:
                        behaviour.OnCollisionExit(_collision);
                        break;
                }
            }
            catch (Exception e)
            {
                Hook.Report(behaviour, kind.ToString(), e);
            }
        }
    }
}
