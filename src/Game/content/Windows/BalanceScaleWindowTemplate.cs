using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.UI;
using Game.UI.Windows;

namespace Content.Windows;

/// <summary>
/// "UI/Windows/BalanceScaleWindow": an arc over the heroine's head, green in the middle and red toward the ends, with an
/// arrow riding on it that leans the way she leans.
/// </summary>
public static class BalanceScaleWindowTemplate
{
    // At full value the arrow swings twice the fall angle each way: she falls at half of it, at the arc's red end.
    private const float ARROW_ARC = 4f * BalanceScaleSprites.FALL_ANGLE;
    private const float ARROW_RADIUS = BalanceScaleSprites.RADIUS + 46f;
    private const float ARROW_SIZE = 56f;

    // Over her head in her own axes; the arc's top then sits a little above that point on the screen.
    internal static readonly Vector3 HeadOffset = new(0f, 2.4f, 0f);
    private static readonly Vector4 ArrowColor = new(1f, 0.97f, 0.92f, 1f);

    public static SceneObject Build()
    {
        var window = WindowTemplate.Create<BalanceScaleWindow>();
        var root = window.GetComponent<RectTransform>()!;
        var scale = root.Child("Scale").Anchor(0.5f, 0.5f).Size(0f, 0f);
        scale.SceneObject.AddComponent<AnchorToTarget>().Setup(Vector3.Zero, HeadOffset);

        var centre = -BalanceScaleSprites.RADIUS;
        var arc = scale.Child("Arc").Anchor(0.5f, 0.5f)
            .At(0f, centre + ((BalanceScaleSprites.TOP + BalanceScaleSprites.BOTTOM) / 2f))
            .Size(BalanceScaleSprites.RIGHT - BalanceScaleSprites.LEFT, BalanceScaleSprites.TOP - BalanceScaleSprites.BOTTOM)
            .AddImage(Vector4.One);
        arc.Sprite = BalanceScaleSprites.Arc.Value;
        arc.RaycastTarget = false;

        var arrow = scale.Child("Arrow").Anchor(0.5f, 0.5f).At(0f, centre + ARROW_RADIUS).Size(ARROW_SIZE, ARROW_SIZE);
        var arrowImage = arrow.AddImage(ArrowColor);
        arrowImage.Sprite = FinalSequenceMeterSprites.Arrow.Value;
        arrowImage.RaycastTarget = false;

        var radial = scale.Child("Radial").Anchor(0.5f, 0.5f).At(0f, centre).Size(0f, 0f);
        radial.SceneObject.AddComponent<RadialArrow>().Setup(arrow, ARROW_ARC, ARROW_RADIUS);
        return window.SceneObject;
    }
}
