using Engine.InputSystem;
using Engine.Platform;

namespace Engine.Hosting;

/// <summary>What a host runs on: a window with real input, or the headless null platform.</summary>
public interface IPlatformBackend
{
    IInputSource Input { get; }

    int ScreenWidth { get; }

    int ScreenHeight { get; }

    /// <summary>Reads window events (focus, minimise, close) into <paramref name="application"/>.</summary>
    void PollEvents(ApplicationEvents application);
}
