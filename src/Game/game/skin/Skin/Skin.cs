using Engine.Core;
using game;

namespace Skin;

/// <summary>One clothing record: the piece's part (a template until it is put on the body), its type and its icon.</summary>
[Serializable]
public class Skin
{
    public SkinPart? skinPart;
    public EnumSkinType type;
    public SceneObject? skinIcon;

    public Skin(SkinPart? skinPart, EnumSkinType type, SceneObject? skinIcon)
    {
        this.skinPart = skinPart;
        this.type = type;
        this.skinIcon = skinIcon;
    }

    public Skin(Skin other)
        : this(other?.skinPart, other?.type ?? EnumSkinType.OTHER, other?.skinIcon)
    {
        ArgumentNullException.ThrowIfNull(other);
    }
}
