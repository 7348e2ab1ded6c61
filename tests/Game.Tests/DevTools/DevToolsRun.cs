using System.Numerics;
using Engine.Core;
using Engine.InputSystem;
using Engine.Testing;
using Engine.UI;
using Game.Tests.Boot;

namespace Game.Tests.DevTools;

/// <summary>The real game booted headless to its main menu, driven through the keyboard and the pointer as a developer would.</summary>
internal sealed class DevToolsRun : IDisposable
{
    private const int BOOT_FRAMES = 2000;
    private const int WINDOW_FRAMES = 300;

    private readonly BootWorld _boot = new();

    public DevToolsRun()
    {
        // The result windows count their showings for the whole process; each run starts as a fresh game, with no interstitial due.
        LoseWindow.CounterForShowInter = 0;
        WinWindow.CounterForShowInter = 1;
        _boot.StartGameSceneOnly();
        World.StepUntil(static () => Singleton<G>.Instance is { IsBooted: true } && G.Instance.Windows.IsWindowVisible<MainWindow>(), BOOT_FRAMES);
        World.Step(60);
    }

    public TestWorld World => _boot.World;

    public WindowsController Windows => G.Instance.Windows;

    public GameLoop Loop => G.Instance.Game;

    public Level Level => Loop.Session.Level ?? throw new InvalidOperationException("There is no level.");

    /// <summary>Presses and releases <paramref name="key"/>, a frame each.</summary>
    public void PressKey(KeyCode key)
    {
        World.Input.KeyDown(key);
        World.Step();
        World.Input.KeyUp(key);
        World.Step();
    }

    /// <summary>Taps the middle of the active UI object named <paramref name="name"/> with the pointer, down and up a frame apart.</summary>
    public void Tap(string name)
    {
        var rect = EngineObject.FindObjectsOfType<RectTransform>().FirstOrDefault(r => r.SceneObject.ActiveInHierarchy && r.SceneObject.Name == name)
            ?? throw new InvalidOperationException($"Nothing named \"{name}\" is on screen.");
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2f;
        World.Input.PointerDown(new Vector2(centre.X, centre.Y));
        World.Step();
        World.Input.PointerUp();
        World.Step();
    }

    /// <summary>Steps until the window <typeparamref name="T"/> is fully shown and its opening has settled.</summary>
    public T WaitShown<T>()
        where T : Window
    {
        World.StepUntil(() => Windows.IsWindowVisible<T>(), WINDOW_FRAMES);
        World.Step(45);
        return Windows.GetWindow<T>()!;
    }

    /// <summary>Steps until no window <typeparamref name="T"/> is registered any more.</summary>
    public void WaitClosed<T>()
        where T : Window
        => World.StepUntil(() => Windows.GetWindow<T>() is null, WINDOW_FRAMES);

    public void Dispose() => _boot.Dispose();
}
