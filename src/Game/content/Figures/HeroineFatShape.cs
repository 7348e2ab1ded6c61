using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game;

namespace Content.Figures;

/// <summary>
/// Shows the animator's "Fat" on the body: the pelvis and thighs grow a little wider and deeper with it,
/// never more than <see cref="MAX_WIDENING"/>, so the silhouette changes gently.
/// </summary>
public sealed class HeroineFatShape : Behaviour
{
    public const float MAX_WIDENING = 0.12f;

    private static readonly int FatHash = Animator.StringToHash(CharacterAnimatorParameters.FAT);
    private static readonly string[] ShapedPieces = [HeroineBody.PELVIS_PIECE, HeroineBody.LEFT_THIGH_PIECE, HeroineBody.RIGHT_THIGH_PIECE];

    private readonly List<(PieceMesh Piece, Vector3 Scale)> _shaped = [];
    private Animator? _animator;
    private float _shown = float.NaN;

    [field: Authored]
    public SkinnedMeshRenderer? Body { get; set; }

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        if (Body is null)
            return;
        foreach (var piece in Body.PieceMeshes)
        {
            if (Array.IndexOf(ShapedPieces, piece.PieceName) >= 0)
                _shaped.Add((piece, piece.LocalScale));
        }
    }

    protected override void LateUpdate()
    {
        if (_animator is null)
            return;
        var fat = MathUtil.Clamp01(_animator.GetFloat(FatHash));
        if (fat == _shown)
            return;
        _shown = fat;
        var widen = 1f + (MAX_WIDENING * fat);
        foreach (var (piece, scale) in _shaped)
            piece.LocalScale = new Vector3(scale.X * widen, scale.Y, scale.Z * widen);
    }
}
