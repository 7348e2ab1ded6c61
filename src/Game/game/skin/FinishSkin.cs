/// <summary>A clothing record put on during a finish, good or bad for its result.</summary>
[Serializable]
public sealed class FinishSkin : Skin.Skin
{
    public SkinFinishType Type;

    public FinishSkin(Skin.Skin skin, SkinFinishType type)
        : base(skin)
    {
        Type = type;
    }
}
