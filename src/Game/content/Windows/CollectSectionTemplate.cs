using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Content.Windows;

/// <summary>The offer of the time rewards: the counting-down video button, and a collect button in place of "No, thanks" that comes soon.</summary>
public static class CollectSectionTemplate
{
    public const string COLLECT_TERM = "collect";

    private const float COLLECT_DELAY = 1f;

    public static TimerRewardButtonsSection Build(Transform parent)
    {
        var section = RewardSectionTemplates.BuildTimer(parent);
        var skip = section.SkipButton;
        section.Setup((RewardTimerButton)section.RewardButton, skip, COLLECT_DELAY);
        skip.Button.SceneObject.GetComponent<Image>()!.Color = WindowArt.Gold;
        var label = skip.Transform.Find("Button/Text")!.SceneObject.GetComponent<Text>()!;
        label.Content = COLLECT_TERM;
        label.Color = Vector4.One;
        return section;
    }
}
