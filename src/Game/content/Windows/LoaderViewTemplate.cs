using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Content.Windows;

/// <summary>"UI/Windows/LoaderView": the full-screen loading screen with the game's logo over a catwalk, the filling bar and a line for a failed boot.</summary>
public static class LoaderViewTemplate
{
    private static readonly Vector4 BarBack = new(0.16f, 0.1f, 0.26f, 0.85f);
    private static readonly Vector4 BarRim = new(1f, 0.95f, 0.9f, 0.9f);
    private static readonly Vector4 Gold = new(1f, 0.78f, 0.2f, 1f);

    private static readonly Vector4 MessageBack = new(0.12f, 0.08f, 0.2f, 0.92f);

    /// <summary>Paints the loading screen's pictures on worker threads, so its first frame does not wait for them.</summary>
    public static Task PaintInBackground() => Task.WhenAll(LoaderBackdropArt.Backdrop.Value.PaintInBackground(), LoaderLogoArt.Logo.Value.PaintInBackground());

    public static SceneObject Build()
    {
        var view = WindowTemplate.Create<LoaderView>();
        var root = view.GetComponent<RectTransform>()!;
        var backdrop = root.Child("Backdrop").Stretch().AddImage(Vector4.One);
        backdrop.Sprite = LoaderBackdropArt.Backdrop.Value;

        // Drawn at the logo's own pixel size on the reference canvas.
        var logo = root.Child("Logo").Anchor(0.5f, 0.5f).At(0f, 330f).Size(LoaderLogoArt.WIDTH, LoaderLogoArt.HEIGHT).AddImage(Vector4.One);
        logo.Sprite = LoaderLogoArt.Logo.Value;
        logo.RaycastTarget = false;

        // A light rim keeps the dark bar apart from the catwalk under it.
        root.Child("BarRim").Anchor(0.5f, 0.5f).At(0f, -420f).Size(816f, 88f).AddImage(BarRim, 44f).RaycastTarget = false;
        var bar = root.Child("Bar").Anchor(0.5f, 0.5f).At(0f, -420f).Size(800f, 72f);
        bar.AddImage(BarBack, 36f).RaycastTarget = false;
        var filler = bar.Child("Fill").Stretch(10f).AddImage(Gold, 26f);
        filler.FillMethod = FillMethod.Horizontal;
        filler.RaycastTarget = false;

        // The reason the boot stopped, on a dark card that keeps it readable over the runway.
        var panel = root.Child("Message").Anchor(0.5f, 0.5f).At(0f, -700f).Size(1000f, 480f);
        panel.AddImage(MessageBack, 40f).RaycastTarget = false;
        var message = panel.Child("Text").Stretch(30f).AddText("", 36f);
        panel.SceneObject.SetActive(false);

        view.Setup(filler, message, panel.SceneObject);
        return view.SceneObject;
    }
}
