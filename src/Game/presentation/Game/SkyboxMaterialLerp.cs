/*
 * Blends two materials into a private copy on each Update and hands that copy to RenderSettings,
 * so the blend is not written into either source material.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game;

/// <summary>Shows the scene's sky and fog as the blend, by <see cref="LerpTime"/>, of two looks.</summary>
public sealed class SkyboxMaterialLerp : Behaviour
{
    private Material? _currentMaterial;

    /// <summary>0 shows the first look, 1 the second.</summary>
    [field: Authored]
    public float LerpTime { get; set; } = 0.5f;

    [field: Authored]
    public Material? MaterialA { get; set; }

    [field: Authored]
    public Material? MaterialB { get; set; }

    [field: Authored]
    public Vector4 FogColorA { get; set; } = Vector4.One;

    [field: Authored]
    public Vector4 FogColorB { get; set; } = Vector4.One;

    protected override void Awake()
    {
        // MaterialA must be set before Awake: the copy is made only here, and Update does nothing
        // without it.
        if (MaterialA is not null)
            _currentMaterial = new Material(MaterialA);
    }

    protected override void Update()
    {
        if (_currentMaterial is null || MaterialA is null || MaterialB is null)
            return;
        _currentMaterial.Lerp(MaterialA, MaterialB, LerpTime);
        RenderSettings.Skybox = _currentMaterial;
        // LerpTime has no limits of its own and Vector4.Lerp extrapolates, so the clamp keeps the
        // fog between both colours: 1.5 gives exactly FogColorB.
        RenderSettings.FogColor = Vector4.Lerp(FogColorA, FogColorB, Math.Clamp(LerpTime, 0f, 1f));
    }
}
