using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Content.Windows;

/// <summary>"Main/Windows": the canvas with the window container and the dimming background as its first child.</summary>
public static class WindowsControllerTemplate
{
    private const float FADE_SECONDS = 0.25f;

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("Windows");
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        var controller = root.AddComponent<WindowsController>();

        var container = root.Transform.Child("Container").Stretch();
        var background = container.Child("Background").Stretch();
        var image = background.AddImage(new Vector4(0f, 0f, 0f, 1f));
        var fader = background.SceneObject.AddComponent<BackgroundController>();
        fader.Setup(image, EaseInOut(), FADE_SECONDS, EaseInOut(), FADE_SECONDS);
        var clicker = background.SceneObject.AddComponent<ClickHandlerMediator>();

        controller.Setup(canvas, container, background, fader, clicker);
        return root;
    }

    // Symmetric, so a fade turned round midway carries on from the alpha it had.
    private static Curve EaseInOut() => new(new CurveKey(0f, 0f), new CurveKey(1f, 1f));
}
