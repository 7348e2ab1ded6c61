using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// Local bone values by bone name, reused every frame. A rotation is applied on top of the bone's rest
/// rotation and an offset is added to its rest position; bones a clip leaves alone keep what they have.
/// </summary>
public sealed class ClipPose
{
    /// <summary>The channel of the animator's own transform, which UI clips move.</summary>
    public const string Self = ".";

    private readonly Dictionary<string, int> _indices;
    private readonly string[] _names;
    private readonly Quaternion[] _rotations;
    private readonly Vector3[] _offsets;
    private readonly bool[] _hasRotation;
    private readonly bool[] _hasOffset;

    public ClipPose(IEnumerable<string> boneNames)
    {
        ArgumentNullException.ThrowIfNull(boneNames);
        _indices = new Dictionary<string, int>(StringComparer.Ordinal);
        var names = new List<string>();
        foreach (var name in boneNames)
        {
            if (_indices.TryAdd(name, names.Count))
                names.Add(name);
        }
        _names = [.. names];
        _rotations = new Quaternion[_names.Length];
        _offsets = new Vector3[_names.Length];
        _hasRotation = new bool[_names.Length];
        _hasOffset = new bool[_names.Length];
        Clear();
    }

    private ClipPose(ClipPose shape)
    {
        _indices = shape._indices;
        _names = shape._names;
        _rotations = new Quaternion[_names.Length];
        _offsets = new Vector3[_names.Length];
        _hasRotation = new bool[_names.Length];
        _hasOffset = new bool[_names.Length];
        Clear();
    }

    public int Count => _names.Length;

    public IReadOnlyList<string> BoneNames => _names;

    /// <summary>Bones the pose does not have are ignored, so one clip serves figures with fewer bones.</summary>
    public void SetRotation(string bone, Quaternion localRotation)
    {
        if (_indices.TryGetValue(bone, out var i))
        {
            _rotations[i] = localRotation;
            _hasRotation[i] = true;
        }
    }

    public void SetOffset(string bone, Vector3 localOffset)
    {
        if (_indices.TryGetValue(bone, out var i))
        {
            _offsets[i] = localOffset;
            _hasOffset[i] = true;
        }
    }

    public bool TryGetRotation(string bone, out Quaternion rotation)
    {
        var found = _indices.TryGetValue(bone, out var i) && _hasRotation[i];
        rotation = found ? _rotations[i] : Quaternion.Identity;
        return found;
    }

    public bool TryGetOffset(string bone, out Vector3 offset)
    {
        var found = _indices.TryGetValue(bone, out var i) && _hasOffset[i];
        offset = found ? _offsets[i] : Vector3.Zero;
        return found;
    }

    public void Clear()
    {
        Array.Fill(_rotations, Quaternion.Identity);
        Array.Clear(_offsets);
        Array.Clear(_hasRotation);
        Array.Clear(_hasOffset);
    }

    internal ClipPose CreateSibling() => new(this);

    internal Quaternion RotationAt(int index) => _rotations[index];

    internal Vector3 OffsetAt(int index) => _offsets[index];

    internal bool HasRotationAt(int index) => _hasRotation[index];

    internal bool HasOffsetAt(int index) => _hasOffset[index];

    /// <summary>Writes <paramref name="from"/> blended towards <paramref name="to"/> by <paramref name="weight"/> (0..1).</summary>
    internal void Blend(ClipPose from, ClipPose to, float weight)
    {
        for (var i = 0; i < _names.Length; i++)
        {
            _hasRotation[i] = from._hasRotation[i] || to._hasRotation[i];
            _hasOffset[i] = from._hasOffset[i] || to._hasOffset[i];
            _rotations[i] = Quaternion.Slerp(from._rotations[i], to._rotations[i], weight);
            _offsets[i] = Vector3.Lerp(from._offsets[i], to._offsets[i], weight);
        }
    }
}
