using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Content.Windows;

/// <summary>"UI/Windows/LoaderView": the full-screen loading screen with the game's name, the filling bar and a line for a failed boot.</summary>
public static class LoaderViewTemplate
{
    private const string GAME_NAME = "RUNWAY RUSH";

    private static readonly Vector4 Backdrop = new(0.36f, 0.22f, 0.52f, 1f);
    private static readonly Vector4 Runway = new(0.98f, 0.72f, 0.82f, 1f);
    private static readonly Vector4 BarBack = new(0.16f, 0.1f, 0.26f, 0.85f);
    private static readonly Vector4 Gold = new(1f, 0.78f, 0.2f, 1f);

    private static readonly Vector4 MessageBack = new(0.12f, 0.08f, 0.2f, 0.92f);

    public static SceneObject Build()
    {
        var view = WindowTemplate.Create<LoaderView>();
        var root = view.GetComponent<RectTransform>()!;
        root.Child("Backdrop").Stretch().AddImage(Backdrop);

        // A catwalk narrowing towards the title.
        root.Child("Runway").Anchor(0.5f, 0f).Size(520f, 1500f).AddImage(Runway, 40f).RaycastTarget = false;

        root.Child("Title").Anchor(0.5f, 0.5f).At(0f, 360f).Size(960f, 260f).AddText(GAME_NAME, 130f);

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
