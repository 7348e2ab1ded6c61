using System.Numerics;
using Content.Windows;
using Engine.Animation;
using Engine.Resources;

namespace Game.Tests.UI;

/// <summary>Templates of the test windows: a centred panel each, some with the sliding animator.</summary>
internal static class TestWindows
{
    /// <summary>Where the panel of every test window lies: the middle of the default screen.</summary>
    public static readonly Vector2 PanelPoint = new(540f, 960f);

    /// <summary>Outside every panel, on the dimming background when it shows.</summary>
    public static readonly Vector2 BackgroundPoint = new(60f, 60f);

    public static CodeResourceProvider Provider()
    {
        var code = new CodeResourceProvider();
        Add<PlainWindow>(code);
        Add<SecondPlainWindow>(code);
        Add<BackWindow>(code);
        Add<FrontWindow>(code);
        Add<DimmedWindow>(code);
        Add<DismissableWindow>(code);
        Add<UndimmedDismissableWindow>(code);
        Add<OneArgWindow>(code);
        Add<TwoArgWindow>(code);
        Add<ThreeArgWindow>(code);
        Add<AnimatedWindow>(code, static t => WindowAnimationKit.Animate(t.SceneObject, AnimationType.Left, AnimationType.Right));
        Add<AnimatedDimmedWindow>(code, static t => WindowAnimationKit.Animate(t.SceneObject, AnimationType.Bottom, AnimationType.Bottom));
        Add<BrokenAnimatedWindow>(code, static t => t.SceneObject.AddComponent<Animator>().Controller = WindowAnimationKit.Controller);
        return code;
    }

    private static void Add<T>(CodeResourceProvider code, Action<T>? extra = null)
        where T : Window, new()
        => code.Register("UI/Windows/" + typeof(T).Name, () =>
        {
            var window = WindowTemplate.Create<T>();
            window.Transform.Child("Panel").Size(600f, 400f).AddImage(Vector4.One, 40f);
            extra?.Invoke(window);
            return window.SceneObject;
        });
}
