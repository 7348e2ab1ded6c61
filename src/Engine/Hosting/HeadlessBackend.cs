using Engine.InputSystem;
using Engine.Platform;

namespace Engine.Hosting;

/// <summary>No window: scripted input and a fixed screen size. Drawing systems are simply not registered.</summary>
public sealed class HeadlessBackend(int screenWidth = HeadlessBackend.DefaultWidth, int screenHeight = HeadlessBackend.DefaultHeight) : IPlatformBackend
{
    public const int DefaultWidth = 1080;
    public const int DefaultHeight = 1920;

    public ScriptedInput Script { get; } = new();

    public IInputSource Input => Script;

    public int ScreenWidth { get; } = screenWidth;

    public int ScreenHeight { get; } = screenHeight;

    public UI.IFontMetrics FontMetrics => UI.FixedWidthFontMetrics.Instance;

    public void PollEvents(ApplicationEvents application)
    {
    }
}
