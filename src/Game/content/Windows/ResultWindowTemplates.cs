using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Content.Windows;

/// <summary>"UI/Windows/WinWindow", "UI/Windows/WinTryAgainWindow" and "UI/Windows/LoseWindow": a title panel, the coins and the video offer.</summary>
public static class ResultWindowTemplates
{
    private static readonly Vector4 Dim = new(0.08f, 0.04f, 0.14f, 0.55f);

    public const string PASS_LEVEL_TERM = "pass_level";

    // The coin counter keeps the top 150 units. She celebrates in the middle of the screen, from about 540 (her
    // knees) to 950 (her raised hands) reference units above the bottom edge. The title, the coins and the level-reward
    // bar stack above her head, the offer sits below her knees, over the banner, and the swinging-arrow meter of
    // the offer rises into the gap above her. Panel heights are of their centres, from the middle of the screen.
    private const float TITLE_TOP = 160f;
    private const float TITLE_HEIGHT = 150f;
    private const float COINS_Y = 560f;
    private const float COINS_HEIGHT = 140f;
    private const float LEVEL_REWARD_Y = 370f;
    private const float OFFER_Y = -500f;
    private const float METER_TOP = 410f;
    private const float METER_SCALE = 0.8f;
    private const float HINT_Y = 180f;

    /// <summary>The win: the level-reward bar, and the counting-down offer and the swinging-arrow offer, which take turns from level to level.</summary>
    public static SceneObject BuildWin()
        => BuildWinLike<WinWindow>("level_complete", WindowArt.Gold, static parent => RewardSectionTemplates.BuildTimer(parent), static parent => RewardSectionTemplates.BuildMiniGame(parent), levelReward: true);

    /// <summary>The finish reached without the score: a video passes the level, so the offer has no multiplier.</summary>
    public static SceneObject BuildTryAgain()
    {
        var root = BuildWinLike<WinTryAgainWindow>("almost", WindowArt.PanelEdge, static parent => RewardSectionTemplates.BuildSingle(parent, PASS_LEVEL_TERM), null, levelReward: false);
        var window = root.GetComponent<RectTransform>()!;
        window.Child("Hint").Anchor(0.5f, 0.5f).At(0f, HINT_Y).Size(900f, 100f).AddTerm("try_again_hint", 48f);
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
        var coins = root.AddPanel("CoinsPanel", 0f, COINS_Y, 560f, COINS_HEIGHT);
        coins.AddIcon(WindowIcons.Coin.Value, 110f, -170f, 0f).Color = WindowArt.Gold;
        var count = coins.Child("CoinsCount").Anchor(0.5f, 0.5f).At(60f, 0f).Size(340f, 124f).AddText("+0", 84f);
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
        LiftMeter(section);
        if (other is not null)
            LiftMeter(other);
        var confetti = ConfettiTemplate.Build(root);
        window.Setup(count, section, other, bar, confetti);
        WindowAnimationKit.Animate(window.SceneObject, AnimationType.Top, AnimationType.Bottom);
        return window.SceneObject;
    }

    private static void Title(RectTransform root, string term, Vector4 ribbon)
    {
        var rect = root.Child("Title").Anchor(0.5f, 1f).At(0f, -TITLE_TOP).Size(940f, TITLE_HEIGHT);
        rect.AddImage(ribbon, TITLE_HEIGHT / 2f).RaycastTarget = false;
        rect.Child("Text").Stretch(10f).AddTerm(term, 80f).FitWidth();
    }

    private static void Place(BaseRewardSection section)
        => section.SceneObject.GetComponent<RectTransform>()!.Anchor(0.5f, 0.5f).At(0f, OFFER_Y);

    // The meter of a swinging-arrow offer goes up over her head, apart from its button below her.
    private static void LiftMeter(BaseRewardSection section)
    {
        if (section.Transform.Find("HitGame")?.SceneObject.GetComponent<RectTransform>() is { } meter)
        {
            meter.AnchoredPosition = new Vector2(0f, METER_TOP);
            meter.Transform.LocalScale = new Vector3(METER_SCALE, METER_SCALE, 1f);
        }
    }
}
