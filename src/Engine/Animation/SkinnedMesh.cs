using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Animation;

/// <summary>
/// Mesh pieces bound by bone name to a <see cref="Skeleton"/>, and blend-shape weights by name. Binding
/// to another figure's skeleton by the same names is the bone merge. Drawing is the backend's.
/// </summary>
public sealed class SkinnedMesh : Component
{
    public const float MaxBlendShapeWeight = 100f;

    // Authored so that a copied figure keeps its pieces, bound to the copy's own bones.
    [Authored] private readonly List<MeshPiece> _pieces = [];
    [Authored] private readonly List<Transform?> _bones = [];
    private readonly Dictionary<string, float> _blendShapes = new(StringComparer.Ordinal);

    public IReadOnlyList<MeshPiece> Pieces => _pieces;

    [field: Authored]
    public Skeleton? Skeleton { get; private set; }

    /// <summary>The bone the mesh hangs from; its transform when unbound or missing.</summary>
    [field: Authored]
    public string? RootBoneName { get; set; }

    public Transform? RootBone => RootBoneName is not null ? Skeleton?.FindBone(RootBoneName) : null;

    public IReadOnlyCollection<string> BlendShapeNames => _blendShapes.Keys;

    public MeshPiece AddPiece(string name, string boneName, Vector3 localOffset)
    {
        var piece = new MeshPiece(name, boneName, localOffset);
        _pieces.Add(piece);
        _bones.Add(Skeleton?.FindBone(boneName));
        return piece;
    }

    /// <summary>Binds every piece to the bone of its name; returns the pieces whose bone is missing.</summary>
    public IReadOnlyList<MeshPiece> Bind(Skeleton skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        Skeleton = skeleton;
        var missing = new List<MeshPiece>();
        for (var i = 0; i < _pieces.Count; i++)
        {
            _bones[i] = skeleton.FindBone(_pieces[i].BoneName);
            if (_bones[i] is null)
                missing.Add(_pieces[i]);
        }
        return missing;
    }

    public Transform? BoneOf(int pieceIndex) => _bones[pieceIndex];

    /// <summary>Where a piece sits in the world: on its bone, or on this transform when unbound.</summary>
    public Vector3 PieceWorldPosition(int pieceIndex)
    {
        var bone = _bones[pieceIndex];
        return (bone.IsAlive() ? bone : Transform).TransformPoint(_pieces[pieceIndex].LocalOffset);
    }

    public float GetBlendShapeWeight(string name) => _blendShapes.TryGetValue(name, out var weight) ? weight : 0f;

    public void SetBlendShapeWeight(string name, float weight)
    {
        ArgumentNullException.ThrowIfNull(name);
        _blendShapes[name] = MathUtil.Clamp(weight, 0f, MaxBlendShapeWeight);
    }
}
