using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Content.Windows;

/// <summary>"UI/Windows/MainWindow": the big play button low on the screen with the buff buttons above it, settings at the top left, the level strip at the top centre, shop and map at the sides.</summary>
public static class MainWindowTemplate
{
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
        WindowAnimationKit.Animate(window.SceneObject, AnimationType.Bottom, AnimationType.Bottom);
        return window.SceneObject;
    }
}
