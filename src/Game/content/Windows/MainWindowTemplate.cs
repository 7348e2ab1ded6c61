using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Content.Windows;

/// <summary>"UI/Windows/MainWindow": the big play button low on the screen with the buff buttons above it, settings at the top left, the level to play and the level strip at the top centre, shop and map at the sides.</summary>
public static class MainWindowTemplate
{
    // The level's pill sits in the top row between the settings button and the coin counter, clear of both.
    private const float LABEL_X = -70f;
    private const float LABEL_TOP = -48f;
    private const float LABEL_WIDTH = 440f;
    private const float LABEL_HEIGHT = 96f;

    private static readonly Vector4 LabelBack = new(0.14f, 0.1f, 0.24f, 0.8f);

    public static SceneObject Build()
    {
        var window = WindowTemplate.Create<MainWindow>();
        var root = window.GetComponent<RectTransform>()!;
        var play = root.Child("PlayArea").Anchor(0.5f, 0f).At(0f, 300f).Size(1080f, 200f)
            .AddLabelButton("PlayButton", "play", WindowArt.Green, 0f, 0f, 620f, 190f, WindowIcons.Play.Value);
        root.Child("Hint").Anchor(0.5f, 0f).At(0f, 150f).Size(900f, 90f).AddTerm("tap_to_play", 48f).FitWidth();
        var settings = root.AddIconButton("SettingsButton", WindowIcons.Gear.Value, WindowArt.Panel, new Vector2(0f, 1f), 60f, -60f, 140f);
        var shop = root.AddIconButton("ShopButton", WindowIcons.Bag.Value, WindowArt.Gold, new Vector2(0f, 0.5f), 60f, 0f, 170f);
        var map = root.AddIconButton("MapButton", WindowIcons.Pin.Value, WindowArt.Gold, new Vector2(1f, 0.5f), -60f, 0f, 170f);
        window.Setup(play, shop, settings, map);
        window.SetupBuffRow(BuffButtonTemplate.AddRow(root));
        window.SetupLevelProgress(LevelProgressTemplate.Build(root));
        AddLevelLabel(root);
        WindowAnimationKit.Animate(window.SceneObject, AnimationType.Bottom, AnimationType.Bottom);
        return window.SceneObject;
    }

    private static void AddLevelLabel(RectTransform root)
    {
        var pill = root.Child("LevelLabel").Anchor(0.5f, 1f).At(LABEL_X, LABEL_TOP).Size(LABEL_WIDTH, LABEL_HEIGHT);
        pill.AddImage(LabelBack, LABEL_HEIGHT / 2f).RaycastTarget = false;
        var text = pill.Child("Text").Stretch(16f).AddText(string.Empty, 54f).FitWidth();
        pill.SceneObject.AddComponent<MenuLevelLabel>().Setup(text);
    }
}
