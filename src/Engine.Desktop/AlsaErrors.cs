using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Keeps libasound from printing its configuration errors to the console: on a machine without a
/// sound card every start would list a screenful of them before the game falls back to silence.
/// </summary>
internal static unsafe partial class AlsaErrors
{
    private const string Library = "libasound.so.2";

    public static void Silence()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = SetHandler(&Ignore);
        }
        catch (DllNotFoundException)
        {
            // No ALSA here: nothing to silence.
        }
        catch (EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport(Library, EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetHandler(delegate* unmanaged<nint, int, nint, int, nint, void> handler);

    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
