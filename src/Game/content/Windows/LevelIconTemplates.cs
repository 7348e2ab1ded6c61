using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Content.Windows;

/// <summary>
/// The level icons of the strip and the map: a round badge with the level's number, green with a tick once passed,
/// gold and pulsing for the current level, grey with a padlock ahead; boss and reward levels wear their mark on top.
/// </summary>
internal static class LevelIconTemplates
{
    private const float ACTIVE_SCALE = 1.18f;

    private static readonly Vector4 Rim = new(1f, 1f, 1f, 1f);
    private static readonly Vector4 DimRim = new(0.78f, 0.74f, 0.86f, 1f);
    private static readonly Vector4 BossRim = new(0.92f, 0.24f, 0.3f, 1f);
    private static readonly Vector4 RewardRim = new(1f, 0.5f, 0.75f, 1f);
    private static readonly Vector4 Ahead = new(0.42f, 0.38f, 0.52f, 1f);

    public static LevelIcon Common(float size) => Build("LevelIcon", size, null, Rim);

    public static LevelIcon Boss(float size) => Build("BossLevelIcon", size, LevelMapIcons.Skull.Value, BossRim);

    public static LevelIcon Reward(float size) => Build("RewardLevelIcon", size, LevelMapIcons.Gift.Value, RewardRim);

    private static LevelIcon Build(string name, float size, Sprite? mark, Vector4 rim)
    {
        var root = SceneObject.CreateTemplate(name);
        var rect = root.AddComponent<RectTransform>().Size(size, size);
        var completed = State(rect, "Completed", size, rim, WindowArt.Green);
        Badge(completed, size, WindowIcons.Check.Value, WindowArt.Green);
        var active = State(rect, "Active", size * ACTIVE_SCALE, rim, WindowArt.Gold);
        var pulse = active.SceneObject.AddComponent<UiEffectPulse>();
        pulse.scaleSize = 1.08f;
        pulse.scaleTime = 1.2f;
        var unreached = State(rect, "Unreached", size, mark is null ? DimRim : rim, Ahead);
        Badge(unreached, size, LevelMapIcons.Lock.Value, Ahead);
        if (mark is not null)
        {
            var markImage = rect.Child("Mark").Anchor(0.5f, 0.5f).At(0f, size * 0.56f).Size(size * 0.6f, size * 0.6f).AddImage(Vector4.One);
            markImage.Sprite = mark;
            markImage.RaycastTarget = false;
        }
        var number = rect.Child("Number").Stretch().AddText("1", size * 0.42f);
        var icon = root.AddComponent<LevelIcon>();
        icon.Setup(active.SceneObject, unreached.SceneObject, completed.SceneObject, number);
        icon.SetState(LevelIconState.Unreached);
        return icon;
    }

    // A disc of the state's colour inside a rim.
    private static RectTransform State(RectTransform parent, string name, float size, Vector4 rim, Vector4 fill)
    {
        var state = parent.Child(name).Anchor(0.5f, 0.5f).Size(size, size);
        state.AddImage(rim, size / 2f).RaycastTarget = false;
        var inset = size * 0.09f;
        state.Child("Fill").Stretch(inset).AddImage(fill, (size / 2f) - inset).RaycastTarget = false;
        return state;
    }

    // A small round badge at the lower right holding an icon.
    private static void Badge(RectTransform state, float size, Sprite icon, Vector4 iconColor)
    {
        var badgeSize = size * 0.42f;
        var badge = state.Child("Badge").Anchor(0.5f, 0.5f).At(size * 0.34f, -size * 0.34f).Size(badgeSize, badgeSize);
        badge.AddImage(Vector4.One, badgeSize / 2f).RaycastTarget = false;
        var image = badge.Child("Icon").Stretch(badgeSize * 0.16f).AddImage(iconColor);
        image.Sprite = icon;
        image.RaycastTarget = false;
    }
}
