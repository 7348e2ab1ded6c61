using System.Numerics;
using Content.Figures;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Content.Windows;

/// <summary>"UI/Windows/CoinsCounterWindow": a rounded pill at the top right with a drawn coin and the balance.</summary>
public static class CoinsCounterWindowTemplate
{
    private const int ICON_SIZE = 64;

    private static readonly Vector4 PillBack = new(0.14f, 0.1f, 0.24f, 0.8f);
    private static readonly Lazy<Sprite> CoinIcon = new(() => new Sprite("CoinIcon", ICON_SIZE, ICON_SIZE, pixels => HeroinePaint.Fill(pixels, ICON_SIZE, ICON_SIZE, CoinPixel)));

    public static SceneObject Build()
    {
        var window = WindowTemplate.Create<CoinsCounterWindow>();
        var root = window.GetComponent<RectTransform>()!;
        var pill = root.Child("Counter").Anchor(1f, 1f).At(-40f, -48f).Size(300f, 96f);
        pill.AddImage(PillBack, 48f).RaycastTarget = false;
        var icon = pill.Child("Coin").Anchor(0f, 0.5f).At(56f, 0f).Size(80f, 80f).AddImage(Vector4.One);
        icon.Sprite = CoinIcon.Value;
        icon.RaycastTarget = false;
        icon.SceneObject.AddComponent<CoinCamera>().Setup(icon.Transform);
        var count = pill.Child("Count").Stretch(8f).AddText("0", 56f, TextAnchor.MiddleRight);
        count.Bold = true;
        count.RaycastTarget = false;
        window.Setup(count, pill);
        WindowAnimationKit.Animate(window.SceneObject, AnimationType.Top, AnimationType.Top);
        return window.SceneObject;
    }

    // u right, v down: a gold disc with a darker rim and a light stroke across.
    private static Vector4 CoinPixel(float u, float v)
    {
        var r = Vector2.Distance(new Vector2(u, v), new Vector2(0.5f, 0.5f)) * 2f;
        if (r > 1f)
            return Vector4.Zero;
        if (r > 0.8f)
            return HeroinePaint.Rgb(0.85f, 0.55f, 0.08f);
        var shine = MathF.Abs(u - v) < 0.08f && r < 0.6f;
        return shine ? HeroinePaint.Rgb(1f, 0.95f, 0.6f) : HeroinePaint.Rgb(1f, 0.8f, 0.2f);
    }
}
