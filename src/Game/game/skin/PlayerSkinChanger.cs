/*
 * Sets textures on the body's material and swaps the hair model under the figure. SetHair creates
 * the hair and hands it to CurrentHair, whose setter applies the visibility last asked for.
 * CharacterSkin calls ShowHair whenever its pieces change, so that state has to outlive a change
 * of hair.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using game;
using Skin;

/// <summary>The figure's base look: skin colour and skin textures on the body, and the hair model.</summary>
public sealed class PlayerSkinChanger : Behaviour
{
    private const string MAIN_TEX = "_MainTex";
    private const string FIL_TEX = "_FilTex";

    [Authored] private SkinnedMeshRenderer? _skinnedMesh;
    [Authored] private Transform? _hairPoint;

    private bool _showHair = true;
    private SkinPart? _currentHair;
    private Game.CensorControl? _censorControl;

    /// <summary>Shown in place of hair that a worn piece hides.</summary>
    [field: Authored]
    public Renderer? EmptyHair { get; set; }

    public SkinPart? CurrentHair
    {
        get => _currentHair;
        set
        {
            _currentHair = value;
            // Hair put on while a worn piece hides hair thus starts hidden as well.
            ShowHair(_showHair);
        }
    }

    private Material BodyMaterial => (_skinnedMesh ?? throw new InvalidOperationException($"{Name} has no body mesh.")).Material;

    /// <summary>
    /// Searched for again while none is alive, so a censor control added later is still found.
    /// </summary>
    private Game.CensorControl? CensorControl => _censorControl.IsAlive() ? _censorControl : _censorControl = GetComponentInChildren<Game.CensorControl>(true);

    private SkinnedMesh? BodyMesh => _skinnedMesh is null ? null : _skinnedMesh.SkinnedMesh ?? _skinnedMesh.GetComponent<SkinnedMesh>();

    public void SetSkinColor(string path) => BodyMaterial.SetTexture(MAIN_TEX, Assets.Load<Sprite>(path));

    /// <summary>
    /// Texture and censor flag come from the same record and change together; a figure without a
    /// censor control gets just the texture.
    /// </summary>
    public void SetSkinMaterial(ConfSkin confSkin)
    {
        ArgumentNullException.ThrowIfNull(confSkin);
        BodyMaterial.SetTexture(FIL_TEX, Assets.Load<Sprite>(confSkin.path));
        if (CensorControl is { } censor)
            censor.ShowCensor = confSkin.useCensor;
    }

    public void SetHair(string path)
    {
        // The old model has to go first, because CurrentHair only replaces the reference and
        // destroys nothing.
        if (_currentHair.IsAlive())
            Destroy(_currentHair.SceneObject);
        var hair = Assets.Create<SkinPart>(path);
        hair.Transform.SetParent(Transform, false);
        if (hair.GetComponentInChildren<BoneMergeComponent>(true) is not null)
        {
            // Rigged hair follows the body's own bones rather than the hair point.
            if (BodyMesh is { } body)
                hair.Merge(body);
        }
        else if (_hairPoint is not null)
        {
            // Plain hair moves from the figure to the hair point and takes that point's layer; its
            // local pose is zeroed after the move, so it sits exactly on the point.
            hair.Transform.SetParent(_hairPoint, false);
            SetLayer(hair.Transform, _hairPoint.SceneObject.Layer);
            hair.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        }
        CurrentHair = hair;
    }

    public void ShowHair(bool value)
    {
        if (_currentHair.IsAlive())
            _currentHair.SceneObject.SetActive(value);
        // Kept even when there is no hair yet, so the CurrentHair setter can apply it to the next
        // model.
        _showHair = value;
    }

    internal void Setup(SkinnedMeshRenderer skinnedMesh, Transform hairPoint, Renderer? emptyHair)
    {
        _skinnedMesh = skinnedMesh;
        _hairPoint = hairPoint;
        EmptyHair = emptyHair;
    }

    protected override void Awake()
    {
        if (EmptyHair.IsAlive())
            EmptyHair.Enabled = false;
    }

    /// <summary>
    /// Walks down the children because setting the layer on the root object alone would leave
    /// nested parts on their old one.
    /// </summary>
    private static void SetLayer(Transform transform, int layer)
    {
        transform.SceneObject.Layer = layer;
        foreach (var child in transform.Children)
            SetLayer(child, layer);
    }
}
