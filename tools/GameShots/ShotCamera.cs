using Engine.Hosting;
using Raylib_cs;

namespace GameShots;

/// <summary>Saves the drawn frame to a PNG when asked; runs after the frame renderer, before the frame is shown.</summary>
internal sealed class ShotCamera : IFrameSystem
{
    private string? _pending;
    private bool _pendingLast;

    /// <summary>Whether the last picture of the moment is saved.</summary>
    public bool Saved { get; private set; }

    /// <summary>Saves this frame to <paramref name="path"/>; the moment is done once its <paramref name="last"/> picture is saved.</summary>
    public void Request(string path, bool last = true)
    {
        _pending = path;
        _pendingLast = last;
    }

    public void Run()
    {
        if (_pending is not { } path)
            return;
        _pending = null;
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var written = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!written)
            throw new IOException($"The screenshot could not be written to {path}.");
        Saved = _pendingLast;
    }
}
