using Engine.Core;
using Engine.UI;

/// <summary>Gives a group of texts one size: the size the widest of them fits its box with.</summary>
public sealed class TextAutoSizeController : Behaviour
{
    public List<Text> TextObjects = [];

    protected override void Awake()
    {
        Text? widest = null;
        foreach (var text in TextObjects)
        {
            if (text.IsAlive() && (widest is null || text.PreferredWidth > widest.PreferredWidth))
                widest = text;
        }
        if (widest is null)
            return;
        widest.BestFit = true;
        var size = widest.ResolvedFontSize;
        widest.BestFit = false;
        foreach (var text in TextObjects)
        {
            if (text.IsAlive())
                text.FontSize = size;
        }
    }
}
