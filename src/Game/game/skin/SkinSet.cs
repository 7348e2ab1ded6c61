using Engine.Animation;
using Engine.Core;
using Engine.Resources;

/// <summary>An animation with the scene points it places skins at.</summary>
public sealed class SkinSet : DataAsset
{
    public AnimationClip? Animation;

    private Transform[] _skins = [];

    public int Length => _skins.Length;

    public Transform GetSkin(int i) => _skins[i];

    internal void Setup(Transform[] skins) => _skins = skins;
}
