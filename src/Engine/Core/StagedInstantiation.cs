using System.Diagnostics;

namespace Engine.Core;

/// <summary>
/// A copy of an object tree made a slice at a time, so that a large tree need not stall one frame. The copy
/// stays outside every scene and runs no hooks until <see cref="Finish"/> places it, which then gives what
/// <see cref="EngineObject.Instantiate{T}(T, Transform?, bool)"/> of the same tree gives.
/// </summary>
public sealed class StagedInstantiation
{
    private readonly SceneObject _source;
    private readonly Transform? _parent;
    private readonly Dictionary<EngineObject, EngineObject> _remap;
    private readonly List<(Component Source, Component Copy)> _pairs;
    private readonly Stack<(SceneObject Source, Transform? CopyParent)> _pending = new();
    private SceneObject? _copyRoot;
    private int _fieldsCopied;
    private bool _finished;

    internal StagedInstantiation(SceneObject original, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(original);
        if (!original.IsAlive())
            throw new ArgumentException("Cannot instantiate a destroyed or missing object.", nameof(original));
        ObjectCloner.RequireLiveParent(parent);
        _source = original;
        _parent = parent;
        (_remap, _pairs) = ObjectCloner.Rent();
        _pending.Push((original, null));
    }

    /// <summary>Whether the whole tree is copied and <see cref="Finish"/> may place it.</summary>
    public bool IsCopied => _pending.Count == 0 && _fieldsCopied == _pairs.Count;

    /// <summary>Copies on until the tree is copied or <paramref name="budget"/> has passed; true once copied.</summary>
    public bool Step(TimeSpan budget)
    {
        ObjectDisposedException.ThrowIf(_finished, this);
        var start = Stopwatch.GetTimestamp();
        // Objects first, so that every reference inside the tree finds its copy when the fields follow.
        while (_pending.Count > 0)
        {
            CopyNext();
            if (Stopwatch.GetElapsedTime(start) >= budget)
                return IsCopied;
        }
        while (_fieldsCopied < _pairs.Count)
        {
            var (source, copy) = _pairs[_fieldsCopied++];
            AuthoredFields.Copy(source, copy, _remap);
            if (Stopwatch.GetElapsedTime(start) >= budget)
                return IsCopied;
        }
        return true;
    }

    /// <summary>Places the copied tree under the parent and brings it to life; call once <see cref="Step"/> has said it is copied.</summary>
    public SceneObject Finish()
    {
        ObjectDisposedException.ThrowIf(_finished, this);
        if (!IsCopied)
            throw new InvalidOperationException($"The copy of '{_source.Name}' is not complete yet.");
        if (!_source.IsAlive())
            throw new InvalidOperationException($"'{_source.Name}' was destroyed while it was being copied.");
        ObjectCloner.RequireLiveParent(_parent);
        _finished = true;
        ObjectCloner.Return(_remap, _pairs);
        var copy = _copyRoot!;
        ObjectCloner.Place(copy, _source, _parent, false, null, null);
        return copy;
    }

    private void CopyNext()
    {
        var (source, copyParent) = _pending.Pop();
        var copy = ObjectCloner.CopyObject(source, _remap, _pairs);
        if (copyParent is null)
            _copyRoot = copy;
        else
            copyParent.AdoptDuringCopy(copy.Transform);
        // Pushed last to first, so the children are copied, and adopted, in their order.
        var children = source.Transform.ChildList;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (!children[i].IsDestroyed)
                _pending.Push((children[i].SceneObject, copy.Transform));
        }
    }
}
