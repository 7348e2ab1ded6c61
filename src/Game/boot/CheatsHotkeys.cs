using Engine.Core;
using Engine.InputSystem;

/// <summary>
/// The developer keys, read on the root once the game has booted: F9 opens the test window and closes it again
/// (or closes the slider control it opened), F3 turns the frame-rate overlay on and off.
/// </summary>
public sealed class CheatsHotkeys : Behaviour
{
    public const KeyCode TEST_PLAY_KEY = KeyCode.F9;
    public const KeyCode FPS_KEY = KeyCode.F3;

    private G? _root;
    private bool _showFps;

    protected override void Awake() => _root = GetComponent<G>();

    protected override void Update()
    {
        if (_root is not { IsBooted: true } root)
            return;
        var windows = root.Windows;
        if (Input.GetKeyDown(TEST_PLAY_KEY))
            ToggleTestPlay(windows);
        if (Input.GetKeyDown(FPS_KEY))
        {
            _showFps = !_showFps;
            if (!_showFps)
                windows.GetWindow<FPSCountWindow>()?.Hide();
        }
        // A result window hides every other window as it moves on; the overlay stays until it is turned off.
        if (_showFps && windows.GetWindow<FPSCountWindow>()?.IsVisible() != true)
            windows.ShowWindow<FPSCountWindow>();
    }

    private static void ToggleTestPlay(WindowsController windows)
    {
        if (windows.GetWindow<TestPlayWindow>() is { } open && open.IsVisible())
        {
            open.Close();
            return;
        }
        if (windows.GetWindow<SliderControlWindow>() is { } slider && slider.IsVisible())
        {
            slider.Close();
            return;
        }
        windows.GetOrCreateWindow<TestPlayWindow>()?.Show();
    }
}
