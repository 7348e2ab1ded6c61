using Content.Sounds;
using Content.Windows;

/// <summary>
/// Starts the boot's long, self-contained making on worker threads as the program starts: the synthesised sounds
/// and, for a window, the loading screen's pictures. Whatever is not made by its first use is made then.
/// </summary>
public static class BootWarmUp
{
    public static void Start(bool window)
    {
        _ = SoundLibrary.PrepareInBackground();
        if (window)
            _ = LoaderViewTemplate.PaintInBackground();
    }
}
