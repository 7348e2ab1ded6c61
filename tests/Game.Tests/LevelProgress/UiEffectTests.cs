/*
 * Tests three small UI components, each on objects built by hand in an empty test world. The grade
 * and text size tests keep the holder inactive until its components are configured, because they
 * do their first work on activation. The pulse test instead sets its fields right after creation
 * and follows the scale over time. Label makes the equally sized texts for the size test.
 */
using System.Numerics;
using Content;
using Content.Windows;
using Engine.Localization;
using Engine.Testing;
using Engine.Tweening;
using Engine.UI;
using Game.UI;

namespace Game.Tests.LevelProgress;

/// <summary>The grade letters, the shared text size and the pulse.</summary>
public sealed class UiEffectTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The rows hit 0 and 1 and values between; 0.5 and 0.55 share a grade, and -0.2 gets the same
    /// grade as 0.2, not that of 0. The translations are loaded first because the shown letter is a
    /// translated text, and a logged warning fails the test as well.
    /// </summary>
    [Theory]
    [InlineData(0f, "D")]
    [InlineData(0.2f, "C")]
    [InlineData(0.5f, "A")]
    [InlineData(0.55f, "A")]
    [InlineData(0.75f, "S")]
    [InlineData(1f, "SS")]
    [InlineData(-0.2f, "C")]
    public void A_score_shows_its_grade(float progress, string grade)
    {
        LocalizationResources.Load(LocalizationService.Current, GameScenes.DefaultContentRoot);
        var holder = _world.Create("Mark");
        holder.SetActive(false);
        var text = holder.AddComponent<Text>();
        holder.AddComponent<ScoreMark>().Setup(text, new Gradient());
        holder.SetActive(true);

        holder.GetComponent<ScoreMark>()!.SetProgress(progress);

        Assert.Equal(grade, text.Content);
        Assert.DoesNotContain(_world.Log.Entries, static e => e.Level == Engine.Platform.LogLevel.Warning);
    }

    /// <summary>
    /// A separate label with the longest text and BestFit on supplies the expected size; it is not
    /// in the controller's list. The result must be below the starting size of 60, or nothing would
    /// have been shrunk. BestFit must be off afterwards, or each text would size itself again.
    /// </summary>
    [Fact]
    public void Every_text_takes_the_size_that_fits_the_widest()
    {
        var holder = _world.Create("Texts");
        holder.SetActive(false);
        holder.AddComponent<RectTransform>().SizeDelta = new Vector2(400f, 100f);
        Text[] texts = [Label(holder, "OK"), Label(holder, "A much longer label than the box"), Label(holder, "Medium label")];
        var expected = Label(holder, texts[1].Content);
        expected.BestFit = true;
        var fitted = expected.ResolvedFontSize;
        holder.AddComponent<TextAutoSizeController>().TextObjects = [.. texts];

        holder.SetActive(true);

        Assert.True(fitted < 60f);
        Assert.All(texts, text => Assert.Equal(fitted, text.FontSize, 3));
        Assert.All(texts, static text => Assert.False(text.BestFit));
    }

    /// <summary>
    /// With a delay of 0.5 s, 0.75 s is a quarter second into the growth. After Play the delay runs
    /// again from scale 1, so 0.25 s later nothing has grown, and 0.5 s after that the scale is
    /// back above 1.2.
    /// </summary>
    [Fact]
    public void The_pulse_holds_when_stopped_and_starts_over_when_played()
    {
        var pulse = _world.Create<UiEffectPulse>("Pulse");
        pulse.scaleSize = 2f;
        pulse.scaleTime = 1f;
        pulse.scaleDelay = 0.5f;
        _world.StepSeconds(0.75);
        var held = pulse.Transform.LocalScale.X;
        Assert.True(held > 1.2f, $"scale {held}");

        pulse.Stop();
        _world.StepSeconds(0.5);
        Assert.Equal(held, pulse.Transform.LocalScale.X, 4);

        pulse.Play();
        _world.StepSeconds(0.25);
        Assert.Equal(1f, pulse.Transform.LocalScale.X, 4);
        _world.StepSeconds(0.5);
        Assert.True(pulse.Transform.LocalScale.X > 1.2f);
    }

    private static Text Label(Engine.Core.SceneObject parent, string content)
    {
        var rect = parent.Transform.Child(content);
        rect.SizeDelta = new Vector2(400f, 100f);
        var text = rect.AddText(content, 60f);
        text.MaxSize = 60;
        return text;
    }
}
