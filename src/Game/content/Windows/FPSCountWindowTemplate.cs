/*
 * Builds the frame rate panel and hands its two texts to the window, which receives nothing else;
 * the dashes stand until they are replaced.
 */
using System.Numerics;
using Engine.Core;

namespace Content.Windows;

/// <summary>"UI/Windows/FPSCountWindow": a small panel under the coin counter with the frame rate over the frame time.</summary>
public static class FPSCountWindowTemplate
{
    public static SceneObject Build()
    {
        var window = WindowTemplate.Create<FPSCountWindow>();
        // The offset of 168 keeps the panel clear of the coin counter's pill, which is 96 high at
        // an offset of 48.
        var panel = window.Transform.Child("Panel").Anchor(1f, 1f).At(-48f, -168f).Size(300f, 136f);
        panel.AddImage(new Vector4(0.12f, 0.1f, 0.2f, 0.7f), 40f).RaycastTarget = false;
        var rate = panel.Child("Rate").Anchor(0.5f, 1f).At(0f, -12f).Size(270f, 68f).AddText("-- FPS", 52f);
        var frameTime = panel.Child("FrameTime").Anchor(0.5f, 0f).At(0f, 12f).Size(270f, 48f).AddText("-- ms", 36f);
        frameTime.Color = new Vector4(1f, 1f, 1f, 0.8f);
        window.Setup(rate, frameTime);
        return window.SceneObject;
    }
}
