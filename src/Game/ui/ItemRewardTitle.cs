using Engine.Core;
using game;

/// <summary>One title of the item reward window: the view shown for items of its shop type.</summary>
[Serializable]
public sealed class ItemRewardTitle
{
    public EnumShopType Type;

    public SceneObject? View;
}
