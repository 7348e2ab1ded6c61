/*
 * Keeps each object's local pose as the stored truth and derives its world pose from it on demand.
 * Setters turn their input into local values and call Invalidate, which marks this node and its
 * descendants dirty; world getters call UpdateWorld, which first brings the parents up to date and
 * then composes the local values onto them. The tree is linked both ways, by _parent and by the
 * parent's _children, so the methods that relink it change both sides. SetParent is the checked
 * route for finished objects and also updates scene and activation, while CopyLocalPose,
 * ReserveChildren and AdoptDuringCopy serve trees still being copied.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Mathematics;

namespace Engine.Core;

/// <summary>
/// Position, rotation and scale in the hierarchy. World values are cached and invalidated down the
/// tree when anything above them changes.
/// </summary>
public sealed class Transform : Component
{
    // Most objects are leaves: they share one empty list until their first child comes.
    private static readonly List<Transform> NoChildren = [];

    private List<Transform> _children = NoChildren;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;

    /// <summary>
    /// Both caches start out dirty, so the first world read computes them and the zeroed matrix and
    /// rotation fields are not handed out.
    /// </summary>
    private bool _worldDirty = true;
    private bool _inverseDirty = true;
    private Matrix4x4 _localToWorld;
    // Few objects are ever asked for their inverse, so only those keep one.
    private StrongBox<Matrix4x4>? _worldToLocal;
    private Quaternion _rotation;
    private Vector3 _lossyScale;
    private int _worldVersion;

    /// <summary>Every object gets its transform when it is made; there is no other way to have one.</summary>
    internal Transform()
    {
    }

    public Transform? Parent
    {
        get => _parent;
        // Assigning here keeps the world pose; call SetParent with false to keep the local values
        // instead.
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            var current = this;
            while (current._parent is not null)
                current = current._parent;
            return current;
        }
    }

    public int ChildCount => _children.Count;

    /// <summary>
    /// This is the live list, not a copy, so re-parenting a child while enumerating it breaks the
    /// enumeration. A leaf returns the shared empty list, which is replaced when the first child
    /// comes, so read the property again rather than holding on to it.
    /// </summary>
    public IReadOnlyList<Transform> Children => _children;

    internal List<Transform> ChildList => _children;

    /// <summary>The UI rectangle of this object, which follows parent changes.</summary>
    internal UI.RectTransform? Rect { get; set; }

    /// <summary>Set whenever the world pose changes; systems that mirror poses clear it.</summary>
    public bool HasChanged { get; set; } = true;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // UpdateWorld and LocalMatrix rely on a unit quaternion, so the length is removed
            // here; a zero quaternion has no direction to keep and must not be passed.
            _localRotation = Quaternion.Normalize(value);
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Invalidate();
        }
    }

    public Vector3 LocalEulerAngles
    {
        // The angles are worked out from the quaternion on each read, so they may come back as a
        // different triple for the same orientation than the one set.
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set
        {
            // The parent's inverse matrix turns the world point into the local one: under an
            // unrotated parent at x = 10 with scale 2, world x = 16 is stored as (16 - 10) / 2 =
            // 3.
            _localPosition = _parent is null ? value : Vector3.Transform(value, _parent.WorldToLocalMatrix);
            Invalidate();
        }
    }

    public Quaternion Rotation
    {
        get
        {
            UpdateWorld();
            return _rotation;
        }
        set
        {
            var rotation = Quaternion.Normalize(value);
            // UpdateWorld composes world = parent * local, so the local rotation is the parent's
            // inverse times the wanted world rotation, in that order.
            _localRotation = _parent is null ? rotation : Quaternion.Normalize(Quaternion.Inverse(_parent.Rotation) * rotation);
            Invalidate();
        }
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The product of the scales up the hierarchy (exact while rotations keep axes aligned).</summary>
    public Vector3 LossyScale
    {
        get
        {
            UpdateWorld();
            return _lossyScale;
        }
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Rotations.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        // The new rotation is built from the unit axis and not from the current one, so any
        // earlier roll about the given direction is not carried over.
        set => Rotation = Rotations.FromToRotation(Vector3.UnitX, value);
    }

    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        set => Rotation = Rotations.FromToRotation(Vector3.UnitY, value);
    }

    /// <summary>Row-vector matrix: a local point times it is the world point.</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            UpdateWorld();
            return _localToWorld;
        }
    }

    /// <summary>Changes whenever the world pose is computed anew, so that values derived from it can be kept until then.</summary>
    internal int WorldVersion
    {
        get
        {
            // Bringing the pose up to date first lets pending changes count. The number rises once
            // per recomputation, not per setter: three sets followed by one read add 1.
            UpdateWorld();
            return _worldVersion;
        }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            UpdateWorld();
            _worldToLocal ??= new StrongBox<Matrix4x4>();
            if (_inverseDirty)
            {
                // A matrix flattened by a zero scale on some axis has no inverse; identity then
                // stands in, so callers get finite numbers and world points pass through
                // unchanged.
                if (!Matrix4x4.Invert(_localToWorld, out _worldToLocal.Value))
                    _worldToLocal.Value = Matrix4x4.Identity;
                _inverseDirty = false;
            }
            return _worldToLocal.Value;
        }
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        _localPosition = position;
        _localRotation = Quaternion.Normalize(rotation);
        Invalidate();
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocalMatrix);

    /// <summary>Rotates a direction into world space; scale does not apply.</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    /// <summary>Rotates and scales a vector into world space; position does not apply.</summary>
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorldMatrix);

    public Vector3 InverseTransformVector(Vector3 vector) => Vector3.TransformNormal(vector, WorldToLocalMatrix);

    /// <summary>
    /// Self turns the translation by the rotation only, so its length is in world units: an
    /// unrotated object with scale 2 given (0, 0, 3) moves 3, not 6.
    /// </summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
        => Position += relativeTo == Space.Self ? TransformDirection(translation) : translation;

    public void Rotate(Vector3 axis, float degrees, Space relativeTo = Space.Self)
        => ApplyRotation(Rotations.AngleAxis(degrees, axis), relativeTo);

    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
        => ApplyRotation(Rotations.Euler(eulerDegrees), relativeTo);

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Rotations.AngleAxis(degrees, axis);
        // The arm from the pivot to this object is turned and added back to the pivot: around the
        // origin, (1, 0, 0) turned 180 degrees about Y lands on (-1, 0, 0).
        Position = point + Vector3.Transform(Position - point, turn);
        Rotation = turn * Rotation;
    }

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.UnitY);

    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var direction = worldPosition - Position;
        // The limit is on the squared length, so a target within about 1e-6 units gives no usable
        // direction and the rotation is left as it is.
        if (direction.LengthSquared() > 1e-12f)
            Rotation = Rotations.LookRotation(direction, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.Position, Vector3.UnitY);

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (or to its scene's root). With
    /// <paramref name="worldPositionStays"/> the world pose is kept, otherwise the local values are.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent)
            return;
        var obj = SceneObject;
        if (obj.IsDestroyed)
            throw new InvalidOperationException($"Cannot re-parent the destroyed object '{obj.Name}'.");
        if (parent is not null)
        {
            if (parent.IsDestroyed)
                throw new InvalidOperationException($"Cannot parent '{obj.Name}' under a destroyed object.");
            // Meeting this transform on the way up from the new parent would mean a cycle, and
            // loops that climb to the root, such as Root and UpdateWorld, would then not end.
            for (var p = parent; p is not null; p = p._parent)
            {
                if (p == this)
                    throw new ArgumentException($"Cannot parent '{obj.Name}' under itself or its own child.", nameof(parent));
            }
            if (parent.SceneObject.IsTemplate != obj.IsTemplate)
                throw new InvalidOperationException(obj.IsTemplate
                    ? $"The template object '{obj.Name}' cannot join a scene: instantiate it."
                    : $"The live object '{obj.Name}' cannot join the template '{parent.SceneObject.Name}'.");
        }

        // The world pose must be read while the old parent is still linked. These reads also leave
        // this node clean, which lets the later Invalidate reach the descendants instead of
        // returning early.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;

        // Unlinking starts only after the checks above have passed, so a rejected call leaves the
        // hierarchy as it was.
        Detach();
        _parent = parent;
        if (parent is not null)
        {
            parent.OwnChildren().Add(this);
            // Descendants carry their own scene reference, so the whole subtree is moved; the
            // template flag already matches the parent's.
            if (parent.SceneObject.Scene != obj.Scene)
                obj.SetSceneRecursive(parent.SceneObject.Scene, obj.IsTemplate);
        }
        else
        {
            obj.Scene?.AddRoot(obj);
        }

        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // World scale is the product down the tree, so dividing by the parent's gives the
            // local one: world 6 under parent scale 2 is stored as 3.
            _localScale = new Vector3(SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), SafeDivide(scale.Z, parentScale.Z));
            // Invalidate stops at a node already marked dirty, so the flag is cleared to make it
            // walk the children, whose world values hang on the new parent.
            _worldDirty = false;
            Invalidate();
            Position = position;
            Rotation = rotation;
        }
        else
        {
            Invalidate();
        }
        Rect?.OnParentChanged(worldPositionStays);
        // Activation depends on the parent's state, so it is refreshed last, once the new link is
        // in place; hooks may run from here.
        obj.RefreshActivation();
    }

    public int GetSiblingIndex() => Siblings().IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var siblings = Siblings();
        siblings.Remove(this);
        // The count is taken after the removal: with three siblings two remain, so int.MaxValue
        // clamps to 2 and puts this one at the end.
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public Transform GetChild(int index) => _children[index];

    /// <summary>Finds a descendant by a path of child names, such as "Body/Head/Hat".</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var current = this;
        // Each level takes the first child with the name and does not backtrack: if two children
        // are called "Body" and only the second has a "Head", "Body/Head" gives null.
        foreach (var name in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.SceneObject.Name == name)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform ancestor)
    {
        // The walk starts at this transform itself, so a transform counts as a child of itself.
        for (var current = this; current is not null; current = current._parent)
        {
            if (current == ancestor)
                return true;
        }
        return false;
    }

    /// <summary>Takes this transform out of its parent's children or its scene's roots.</summary>
    internal void Detach()
    {
        // _parent decides which list holds this transform, so it is cleared only after the
        // removal. The cached world pose and the object's scene stay as they were; the caller must
        // invalidate and relink.
        if (_parent is not null)
            _parent._children.Remove(this);
        else
            SceneObject.Scene?.RemoveRoot(SceneObject);
        _parent = null;
    }

    /// <summary>Sets the local pose without touching the hierarchy; used when copying objects.</summary>
    internal void CopyLocalPose(Transform source)
    {
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        Invalidate();
    }

    /// <summary>Appends a freshly built child; both belong to a tree under construction.</summary>
    internal void AdoptDuringCopy(Transform child)
    {
        // None of SetParent's checks, scene changes or activation happen here, and no old parent
        // is unlinked, so the child must not yet have one. Its local values are kept as copied.
        child._parent = this;
        OwnChildren().Add(child);
        child.Invalidate();
    }

    /// <summary>Makes room for <paramref name="count"/> children at once, for a tree about to be copied.</summary>
    internal void ReserveChildren(int count)
    {
        // Only the shared empty list is replaced, so a list that already holds children is not
        // lost, and a count of zero leaves a leaf on the shared one.
        if (count > 0 && ReferenceEquals(_children, NoChildren))
            _children = new List<Transform>(count);
    }

    /// <summary>
    /// Children must be added through this method: adding to the shared empty list would give the
    /// same child to every leaf.
    /// </summary>
    private List<Transform> OwnChildren() => ReferenceEquals(_children, NoChildren) ? _children = [] : _children;

    private List<Transform> Siblings()
    {
        if (_parent is not null)
            return _parent._children;
        var scene = SceneObject.Scene ?? throw new InvalidOperationException($"The template root '{Name}' has no siblings.");
        return scene.RootTransforms;
    }

    private void ApplyRotation(Quaternion turn, Space relativeTo)
    {
        // A turn on the right acts in the object's own axes, one on the left in world axes,
        // matching the parent * local order of UpdateWorld.
        if (relativeTo == Space.Self)
            LocalRotation = _localRotation * turn;
        else
            Rotation = turn * Rotation;
    }

    private void Invalidate()
    {
        HasChanged = true;
        // A clean node has clean ancestors, because UpdateWorld refreshes the parents first. A
        // dirty node therefore has only dirty descendants and the walk can stop, which makes
        // repeated sets between reads cheap.
        if (_worldDirty)
            return;
        _worldDirty = true;
        _inverseDirty = true;
        foreach (var child in _children)
            child.Invalidate();
    }

    private void UpdateWorld()
    {
        if (!_worldDirty)
            return;
        var local = LocalMatrix(_localPosition, _localRotation, _localScale);
        if (_parent is null)
        {
            _localToWorld = local;
            _rotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            _parent.UpdateWorld();
            // With row vectors the local matrix comes first: local x = 2 under an unrotated parent
            // with scale 3 at x = 10 gives 2 * 3 + 10 = 16. The quaternions below multiply the
            // other way round, parent first.
            _localToWorld = local * _parent._localToWorld;
            _rotation = Quaternion.Normalize(_parent._rotation * _localRotation);
            _lossyScale = _parent._lossyScale * _localScale;
        }
        _worldDirty = false;
        // The inverse is only marked stale here; WorldToLocalMatrix computes it when asked.
        _inverseDirty = true;
        _worldVersion++;
    }

    /// <summary>Scale, then rotation, then translation, written out: the same numbers as multiplying the three matrices, without the work.</summary>
    private static Matrix4x4 LocalMatrix(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var matrix = Matrix4x4.CreateFromQuaternion(rotation);
        // Scale applies before rotation, so with row vectors each scale component multiplies a
        // whole row, the image of that local axis; the fourth row holds the translation.
        matrix.M11 *= scale.X;
        matrix.M12 *= scale.X;
        matrix.M13 *= scale.X;
        matrix.M21 *= scale.Y;
        matrix.M22 *= scale.Y;
        matrix.M23 *= scale.Y;
        matrix.M31 *= scale.Z;
        matrix.M32 *= scale.Z;
        matrix.M33 *= scale.Z;
        matrix.M41 = position.X;
        matrix.M42 = position.Y;
        matrix.M43 = position.Z;
        return matrix;
    }

    /// <summary>
    /// A divisor near zero would give infinity or NaN, so the value is returned undivided: 6 by 2
    /// gives 3, 6 by 0 gives 6.
    /// </summary>
    private static float SafeDivide(float value, float by) => MathF.Abs(by) < 1e-12f ? value : value / by;
}
