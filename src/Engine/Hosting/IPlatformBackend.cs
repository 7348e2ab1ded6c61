using Engine.InputSystem;
using Engine.Platform;

namespace Engine.Hosting;

/// <summary>What a host runs on: a window with real input, or the headless null platform.</summary>
public interface IPlatformBackend
{
    IInputSource Input { get; }

    int ScreenWidth { get; }

    int ScreenHeight { get; }

    /// <summary>How wide the UI's text comes out in the font this platform draws with.</summary>
    UI.IFontMetrics FontMetrics { get; }

    /// <summary>Reads window events (focus, minimise, close) into <paramref name="application"/>.</summary>
    void PollEvents(ApplicationEvents application);
}
