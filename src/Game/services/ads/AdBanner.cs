using System.Numerics;
using Engine.Core;
using Engine.UI;

/// <summary>The banner strip of the local mediation service along the bottom of the game view.</summary>
public sealed class AdBanner : Behaviour
{
    [Authored] private Image? _strip;

    internal void Setup(Image strip) => _strip = strip;

    public void SetBackground(Vector4 color) => _strip!.Color = color;
}
