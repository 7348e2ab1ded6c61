using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Content.Windows;

/// <summary>"UI/Windows/WinWindow", "UI/Windows/WinTryAgainWindow" and "UI/Windows/LoseWindow": a title panel, the coins and the video offer.</summary>
public static class ResultWindowTemplates
{
    private static readonly Vector4 Dim = new(0.08f, 0.04f, 0.14f, 0.55f);

    public const string PASS_LEVEL_TERM = "pass_level";

    // The level-reward bar sits between the coins and the heroine's head.
    private const float LEVEL_REWARD_Y = 180f;

    /// <summary>The win: the level-reward bar, and the counting-down offer and the swinging-arrow offer, which take turns from level to level.</summary>
    public static SceneObject BuildWin()
        => BuildWinLike<WinWindow>("level_complete", WindowArt.Gold, static parent => RewardSectionTemplates.BuildTimer(parent), static parent => RewardSectionTemplates.BuildMiniGame(parent), levelReward: true);

    /// <summary>The finish reached without the score: a video passes the level, so the offer has no multiplier.</summary>
    public static SceneObject BuildTryAgain()
    {
        var root = BuildWinLike<WinTryAgainWindow>("almost", WindowArt.PanelEdge, static parent => RewardSectionTemplates.BuildSingle(parent, PASS_LEVEL_TERM), null, levelReward: false);
        var window = root.GetComponent<RectTransform>()!;
        window.Child("Hint").Anchor(0.5f, 0.5f).At(0f, 240f).Size(900f, 100f).AddTerm("try_again_hint", 48f);
        return root;
    }

    public static SceneObject BuildLose()
    {
        var window = WindowTemplate.Create<LoseWindow>();
        var root = window.GetComponent<RectTransform>()!;
        root.Child("Dim").Stretch().AddImage(Dim).RaycastTarget = false;
        Title(root, "level_failed", WindowArt.Red);
        var section = RewardSectionTemplates.BuildSingle(root.Transform, "retry");
        Place(section);
        window.Setup(section);
        WindowAnimationKit.Animate(window.SceneObject, AnimationType.Top, AnimationType.Bottom);
        return window.SceneObject;
    }

    private static SceneObject BuildWinLike<T>(string titleTerm, Vector4 ribbon, Func<Transform, BaseRewardSection> offer, Func<Transform, BaseRewardSection>? otherOffer, bool levelReward)
        where T : WinWindow, new()
    {
        var window = WindowTemplate.Create<T>();
        var root = window.GetComponent<RectTransform>()!;
        root.Child("Dim").Stretch().AddImage(Dim).RaycastTarget = false;
        Title(root, titleTerm, ribbon);
        var coins = root.AddPanel("CoinsPanel", 0f, 380f, 560f, 180f);
        coins.AddIcon(WindowIcons.Coin.Value, 110f, -170f, 0f).Color = WindowArt.Gold;
        var count = coins.Child("CoinsCount").Anchor(0.5f, 0.5f).At(60f, 0f).Size(340f, 150f).AddText("+0", 96f);
        count.Color = WindowArt.Gold;
        var bar = levelReward ? LevelRewardBarTemplate.Build(root, 0f, LEVEL_REWARD_Y) : null;
        var section = offer(root.Transform);
        Place(section);
        var other = otherOffer?.Invoke(root.Transform);
        if (other is not null)
        {
            // The window shows the one whose turn it is.
            Place(other);
            other.Hide();
            section.Hide();
        }
        window.Setup(count, section, other, bar);
        WindowAnimationKit.Animate(window.SceneObject, AnimationType.Top, AnimationType.Bottom);
        return window.SceneObject;
    }

    private static void Title(RectTransform root, string term, Vector4 ribbon)
    {
        var rect = root.Child("Title").Anchor(0.5f, 1f).At(0f, -260f).Size(940f, 200f);
        rect.AddImage(ribbon, 100f).RaycastTarget = false;
        rect.Child("Text").Stretch(10f).AddTerm(term, 96f);
    }

    private static void Place(BaseRewardSection section)
        => section.SceneObject.GetComponent<RectTransform>()!.Anchor(0.5f, 0.5f).At(0f, -200f);
}
