using Engine.Core;
using Engine.Rendering;

namespace Content.Figures;

/// <summary>
/// Draws the body's skin texture ("_FilTex", the equipped outfit) on the suit: the renderer draws only a
/// material's main texture, and the suit has a material of its own.
/// </summary>
public sealed class HeroineSuitTexture : Behaviour
{
    public const string SKIN_TEXTURE = "_FilTex";

    private Material? _suit;

    [field: Authored]
    public SkinnedMeshRenderer? Body { get; set; }

    protected override void Awake()
    {
        if (Body is null || Body.SharedMaterials.Length <= HeroineBody.SUIT_MATERIAL)
            return;
        // Its own copy: the template's suit material is shared by every heroine.
        _suit = new Material(Body.SharedMaterials[HeroineBody.SUIT_MATERIAL]);
        Body.SharedMaterials[HeroineBody.SUIT_MATERIAL] = _suit;
    }

    protected override void LateUpdate()
    {
        if (_suit is null || Body is null)
            return;
        if (Body.SharedMaterials[HeroineBody.SKIN_MATERIAL].GetTexture(SKIN_TEXTURE) is { } outfit && !ReferenceEquals(outfit, _suit.MainTexture))
            _suit.MainTexture = outfit;
    }
}
