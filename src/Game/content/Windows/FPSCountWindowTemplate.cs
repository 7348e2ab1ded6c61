using System.Numerics;
using Engine.Core;

namespace Content.Windows;

/// <summary>"UI/Windows/FPSCountWindow": a small label panel at the top left.</summary>
public static class FPSCountWindowTemplate
{
    public static SceneObject Build()
    {
        var window = WindowTemplate.Create<FPSCountWindow>();
        var panel = window.Transform.Child("Panel").Anchor(0f, 1f).At(48f, -48f).Size(240f, 100f);
        panel.AddImage(new Vector4(0.12f, 0.1f, 0.2f, 0.7f), 40f).RaycastTarget = false;
        panel.Child("Label").Stretch(16f).AddText("FPS", 48f);
        return window.SceneObject;
    }
}
