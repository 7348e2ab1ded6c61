/*
 * Builds the reward sections, the ad overlay and the ad banner from their templates and compares
 * their texts with the translation files. The expected texts come from a table read directly from
 * the content folder, while the shown ones pass through the shared localization service. Each test
 * picks a language or keeps the loaded one, instantiates templates in the test world and, where
 * texts need a frame to update, steps it. Dispose puts the language back because the service is
 * reached through a static property.
 */
using Content;
using Content.Windows;
using Engine.Core;
using Engine.Localization;
using Engine.Testing;
using Engine.UI;

namespace Game.Tests.Windows;

/// <summary>The texts of the video offers and of the ads, translated in every language of the game.</summary>
public sealed class AdTextsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written, so the world exists before the current
    /// localization service is read.
    /// </summary>
    private readonly TestWorld _world = new();
    private readonly LocalizationService _localization = LocalizationService.Current;
    private readonly TranslationTable _table = TranslationTable.FromFolder(Path.Combine(GameScenes.DefaultContentRoot, LocalizationResources.FOLDER));

    public AdTextsTests() => LocalizationResources.Load(_localization, GameScenes.DefaultContentRoot);

    public void Dispose()
    {
        // Restores the first listed language, so the choice made by one test does not carry over
        // to the next.
        _localization.SetLanguage(LocalizationResources.Languages[0].Code);
        _world.Dispose();
    }

    public static TheoryData<string> Languages => new(LocalizationResources.Languages.Select(static l => l.Code));

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_caption_of_the_offers_and_the_ads_shows_its_own_translation(string language)
    {
        _localization.SetLanguage(language);
        var built = new[]
        {
            Instantiate(parent => RewardSectionTemplates.BuildTimer(parent)),
            Instantiate(parent => RewardSectionTemplates.BuildSingle(parent, "retry")),
            Instantiate(parent => RewardSectionTemplates.BuildMiniGame(parent)),
            EngineObject.Instantiate(AdOverlayTemplate.Build()),
            EngineObject.Instantiate(AdBannerTemplate.Build()),
        };
        var items = built.SelectMany(static o => o.GetComponentsInChildren<LanguageItem>(true)).ToList();
        // Captions that start hidden are switched on before the step, so that they too take their
        // text in the chosen language.
        foreach (var item in items)
            item.SceneObject.SetActive(true);
        _world.Step();

        // The fixed count keeps the loop below from passing when a caption loses its LanguageItem;
        // adding or removing a caption in these templates means changing it.
        Assert.Equal(14, items.Count);
        foreach (var item in items)
        {
            Assert.True(_table.TryGet(item.term, language, out var expected), $"'{item.term}' has no '{language}' text.");
            Assert.Equal(expected, item.text!.Content);
        }
    }

    /// <summary>
    /// The length is 4.5 seconds and the seconds left are rounded up: after 0.1 there are 4.4 left,
    /// shown as 5, and after 0.6 there are 3.9, shown as 4. Five more seconds pass the end in each
    /// case.
    /// </summary>
    [Theory]
    [InlineData("en", 0.1, "Reward in 5", "Reward granted")]
    [InlineData("es", 0.1, "Premio en 5", "Premio conseguido")]
    [InlineData("de", 0.6, "Belohnung in 4", "Belohnung erhalten")]
    public void The_video_counts_down_and_ends_in_the_player_language(string language, double after, string countdown, string granted)
    {
        _localization.SetLanguage(language);
        var overlay = EngineObject.Instantiate(AdOverlayTemplate.Build()).GetComponent<AdOverlay>()!;
        // Single throws when there is no text of this name or more than one, so renaming the
        // object breaks the test here.
        var text = overlay.SceneObject.GetComponentsInChildren<Text>(true).Single(static t => t.SceneObject.Name == "Countdown");
        overlay.Play(AdFormat.Rewarded, 4.5f, null, static () => { });

        _world.StepSeconds(after);
        Assert.Equal(countdown, text.Content);
        _world.StepSeconds(5);
        Assert.Equal(granted, text.Content);
    }

    [Theory]
    [InlineData(AdFormat.Rewarded, true)]
    [InlineData(AdFormat.Interstitial, false)]
    public void Only_a_rewarded_video_promises_a_reward_for_watching(AdFormat format, bool hinted)
    {
        var overlay = EngineObject.Instantiate(AdOverlayTemplate.Build()).GetComponent<AdOverlay>()!;

        overlay.Play(format, 3f, null, static () => { });

        // Checked without a step, so Play itself must have set the hint.
        Assert.Equal(hinted, overlay.Transform.Find("Video/BottomBar/Hint")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_video_button_shows_one_caption_before_its_offer_begins()
    {
        var section = Instantiate(parent => RewardSectionTemplates.BuildSingle(parent, "retry"));
        _world.Step();

        var button = section.GetComponentInChildren<RewardButton>(true)!.Transform;
        Assert.False(button.Find("TakeMessage")!.SceneObject.ActiveSelf);
        Assert.True(button.Find("LoadingMessage")!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The builders only fill a parent they are given, so a bare template with a rectangle is made
    /// for them and then copied under a canvas of its own.
    /// </summary>
    private SceneObject Instantiate(Action<Transform> build)
    {
        var canvas = _world.Create<Canvas>("Canvas");
        var template = SceneObject.CreateTemplate("Window");
        template.AddComponent<RectTransform>();
        build(template.Transform);
        return EngineObject.Instantiate(template, canvas.Transform);
    }
}
