using System.Collections;
using Engine.Resources;

namespace Skin;

/// <summary>The clothing stack of a level, outermost piece first; enumerated from the last record to the first.</summary>
public sealed class SkinList : DataAsset, IEnumerable<Skin>
{
    public List<Skin> skins = [];

    public int Count => skins.Count;

    public Skin Item(int i) => skins[i];

    public IEnumerator<Skin> GetEnumerator()
    {
        for (var i = skins.Count - 1; i >= 0; i--)
            yield return skins[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
