/*
 * Checks that the language drop-down and self-translating texts stay in step with the localization
 * service. The service is a static one that outlives each test's world, so the constructor reloads
 * the translations, and tests that depend on a language set it first. Changes are expected to
 * arrive within the call that makes them: the texts are read straight after SetLanguage or a new
 * drop-down value, with no frame between.
 */
using Content;
using Content.Windows;
using Engine.Core;
using Engine.Localization;
using Engine.Testing;
using Engine.UI;

namespace Game.Tests.Localization;

/// <summary>The language drop-down and the texts that translate themselves.</summary>
public sealed class ChangeLanguageTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly LocalizationService _localization = LocalizationService.Current;

    public ChangeLanguageTests() => LocalizationResources.Load(_localization, GameScenes.DefaultContentRoot);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The options follow the order of LocalizationResources.Languages, so the index is the
    /// language: 3 is French and 5 is Russian. Setting the value alone must switch the service and
    /// the label.
    /// </summary>
    [Fact]
    public void The_drop_down_lists_the_languages_by_their_own_names_and_switches_the_game()
    {
        _localization.SetLanguage("fr");
        var root = LanguageDropdownTemplate.Build(Canvas());
        var dropdown = root.GetComponentInChildren<Dropdown>()!;
        var active = root.Transform.Find("Box/Label")!.SceneObject.GetComponent<Text>()!;
        _world.Step();

        Assert.Equal(LocalizationResources.Languages.Select(static l => l.NativeName), dropdown.Options);
        Assert.Equal(3, dropdown.Value);
        Assert.Equal("Français", active.Content);
        Assert.Equal("Langue", root.Transform.Find("Caption")!.SceneObject.GetComponent<Text>()!.Content);

        dropdown.Value = 5;

        Assert.Equal("ru", _localization.CurrentLanguage);
        Assert.Equal("Русский", active.Content);
    }

    [Fact]
    public void An_open_caption_follows_a_language_change_and_a_destroyed_one_is_left_alone()
    {
        _localization.SetLanguage("en");
        var root = LanguageDropdownTemplate.Build(Canvas());
        var caption = root.Transform.Find("Caption")!.SceneObject.GetComponent<Text>()!;
        _world.Step();
        Assert.Equal("Language", caption.Content);

        _localization.SetLanguage("de");
        Assert.Equal("Sprache", caption.Content);

        // The step lets the destruction take effect before the language changes again. An error
        // logged by a caption still listening would show up in the world's errors.
        EngineObject.Destroy(root);
        _world.Step();
        _localization.SetLanguage("es");
        Assert.Empty(_world.Errors);
    }

    /// <summary>
    /// No step runs after the copy is made, so the text must be translated during Instantiate.
    /// Otherwise one frame could show an untranslated label.
    /// </summary>
    [Fact]
    public void A_copy_of_a_template_shows_its_translation_before_its_first_frame()
    {
        _localization.SetLanguage("ru");
        var template = SceneObject.CreateTemplate("Label");
        template.AddComponent<RectTransform>().AddTerm("no_thanks", 40f);

        var copy = EngineObject.Instantiate(template, Canvas().Transform);

        Assert.Equal("Нет, спасибо", copy.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void A_hidden_drop_down_no_longer_changes_the_language()
    {
        var root = LanguageDropdownTemplate.Build(Canvas());
        var dropdown = root.GetComponentInChildren<Dropdown>()!;
        _world.Step();

        root.SceneObject.SetActive(false);
        // Moving silently to 0 first makes the next assignment a real change of value, so it is
        // the hidden state that must keep the language. The test relies on English being current
        // once the constructor has run.
        dropdown.SetValueWithoutNotify(0);
        dropdown.Value = 2;

        Assert.Equal("en", _localization.CurrentLanguage);
    }

    private Transform Canvas()
    {
        var canvas = _world.Create("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        return canvas.Transform;
    }
}
