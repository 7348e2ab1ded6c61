using Engine.Hosting;
using Engine.InputSystem;
using Engine.Platform;
using Engine.UI;

namespace Engine.Desktop;

/// <summary>
/// The window as the engine's platform: mouse and keyboard (or the input source given in their place),
/// the game view's size, the drawn font's metrics.
/// </summary>
internal sealed class DesktopBackend(DesktopWindow window, FontAtlas font, IInputSource? input) : IPlatformBackend
{
    public IInputSource Input { get; } = input ?? new DesktopInput(window);

    public int ScreenWidth => window.View.Width;

    public int ScreenHeight => window.View.Height;

    public IFontMetrics FontMetrics => font;

    public void PollEvents(ApplicationEvents application) => window.PollEvents(application);
}
