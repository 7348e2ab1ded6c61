using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace Skin;

/// <summary>A clothing model bound to the body's skeleton by bone name; shown while enabled and wanted.</summary>
public class SkinPart : Behaviour
{
    /// <summary>The base hair is hidden while this piece counts as worn.</summary>
    public bool HideHair;

    [Authored] private Vector4 _color = Vector4.One;

    private Transform? _rootBone;
    private bool _view = true;
    private bool _isVisible = true;
    private SkinnedMesh[]? _meshes;
    private SkinnedMeshRenderer[]? _meshRenderers;

    /// <summary>The colour that stands for this piece, for effects that show it.</summary>
    public Vector4 SkinColor => _color;

    /// <summary>The skeleton root the piece is bound to.</summary>
    public virtual Transform? RootBone
    {
        get => _rootBone;
        protected set => _rootBone = value;
    }

    private SkinnedMesh[] Meshes => _meshes ??= GetComponentsInChildren<SkinnedMesh>(true);

    private SkinnedMeshRenderer[] MeshRenderers => _meshRenderers ??= GetComponentsInChildren<SkinnedMeshRenderer>(true);

    public void SetView(bool v)
    {
        _view = v;
        EnableMeshes(v && _isVisible);
    }

    public void UpdateView() => EnableMeshes(_view && _isVisible);

    public virtual void EnableMeshes(bool v)
    {
        foreach (var renderer in MeshRenderers)
            renderer.Enabled = v;
    }

    public virtual void Merge(SkinnedMesh body)
    {
        ArgumentNullException.ThrowIfNull(body);
        foreach (var mesh in RequireMeshes())
            BoneMerge.MergeSkin(mesh, body);
        RootBone = body.RootBone;
    }

    public virtual void Unmerge()
    {
        var meshes = RequireMeshes();
        BoneMerge.UnmergeSkin(meshes[0]);
        RootBone = meshes[0].RootBone;
        for (var i = 1; i < meshes.Length; i++)
            BoneMerge.MergeSkin(meshes[i], meshes[0]);
    }

    internal void Setup(Vector4 color) => _color = color;

    protected override void OnEnable()
    {
        _isVisible = true;
        EnableMeshes(_view);
    }

    protected override void OnDisable()
    {
        _isVisible = false;
        EnableMeshes(false);
    }

    private SkinnedMesh[] RequireMeshes()
        => Meshes.Length > 0 ? Meshes : throw new InvalidOperationException($"The skin part {Name} has no skinned mesh below it.");
}
