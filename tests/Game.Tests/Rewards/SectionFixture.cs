using Content.Windows;
using Engine.Core;
using Engine.Testing;
using Engine.UI;

namespace Game.Tests.Rewards;

/// <summary>A test world with a canvas, a scripted ad backend and the results a section reports.</summary>
internal sealed class SectionFixture : IDisposable
{
    public SectionFixture()
    {
        World = new TestWorld();
        Canvas = World.Create<Canvas>("Canvas");
        global::Ads.Init(Ads);
    }

    public TestWorld World { get; }

    public Canvas Canvas { get; }

    public ScriptedAdsSDK Ads { get; } = new();

    public List<EnumRewardResult> Results { get; } = [];

    /// <summary>Wires and starts a section built under the canvas.</summary>
    public T Begin<T>(Func<Transform, T> build)
        where T : BaseRewardSection
    {
        var template = SceneObject.CreateTemplate("Window");
        template.AddComponent<RectTransform>().Stretch();
        build(template.Transform);
        var section = EngineObject.Instantiate(template, Canvas.Transform).GetComponentInChildren<T>(true)!;
        section.ResultCallback = Results.Add;
        section.Show();
        section.Begin();
        return section;
    }

    public static void Tap(BaseRewardSection section) => section.RewardButton.Button.OnClick.Invoke();

    public void Dispose() => World.Dispose();
}
