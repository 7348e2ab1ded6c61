/*
 * Gives skin sets by index from 0 to Length - 1; Setup keeps the caller's array itself.
 */
using Engine.Resources;

/// <summary>A collection of skin sets.</summary>
public sealed class CollectionsOfSkinSets : DataAsset
{
    private SkinSet[] _skinSet = [];

    public int Length => _skinSet.Length;

    public SkinSet GetSkin(int i) => _skinSet[i];

    internal void Setup(SkinSet[] skinSets) => _skinSet = skinSets;
}
