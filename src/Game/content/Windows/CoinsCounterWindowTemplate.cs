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

    // The coins that fly in are a little smaller than the counter's own.
    private const float FLYING_SIZE = 52f;

    private static readonly Vector4 PillBack = new(0.14f, 0.1f, 0.24f, 0.8f);
    private static readonly Lazy<Sprite> CoinIcon = new(() => new Sprite("CoinIcon", ICON_SIZE, ICON_SIZE, pixels => HeroinePaint.Fill(pixels, ICON_SIZE, ICON_SIZE, CoinPixel)));

    public static SceneObject Build()
    {
        var window = WindowTemplate.Create<CoinsCounterWindow>();
        var root = window.GetComponent<RectTransform>()!;
        var pill = root.Child("Counter").Anchor(1f, 1f).At(-40f, -48f).Size(300f, 96f);
        pill.AddImage(PillBack, 48f).RaycastTarget = false;
        var iconRect = pill.Child("Coin").Anchor(0f, 0.5f).At(96f, 0f).Size(80f, 80f);
        // Centred, so that it turns and bumps about its middle.
        iconRect.Pivot = new Vector2(0.5f, 0.5f);
        var icon = iconRect.AddImage(Vector4.One);
        icon.Sprite = CoinIcon.Value;
        icon.RaycastTarget = false;
        icon.SceneObject.AddComponent<CoinCamera>().Setup(icon.Transform);
        var count = pill.Child("Count").Stretch(8f).AddText("0", 56f, TextAnchor.MiddleRight);
        count.Bold = true;
        count.RaycastTarget = false;
        var stream = root.SceneObject.AddComponent<CoinStream>();
        stream.Setup(FlyingCoins(root));
        window.Setup(count, pill, icon.Transform, stream);
        WindowAnimationKit.Animate(window.SceneObject, AnimationType.Top, AnimationType.Top);
        return window.SceneObject;
    }

    // Drawn over the pill, hidden until they fly.
    private static Transform[] FlyingCoins(RectTransform root)
    {
        var coins = new Transform[CoinStream.STREAM_SIZE];
        for (var i = 0; i < coins.Length; i++)
        {
            var coin = root.Child("FlyingCoin" + i).Anchor(0.5f, 0.5f).Size(FLYING_SIZE, FLYING_SIZE).AddImage(Vector4.One);
            coin.Sprite = CoinIcon.Value;
            coin.RaycastTarget = false;
            coin.SceneObject.SetActive(false);
            coins[i] = coin.Transform;
        }
        return coins;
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
