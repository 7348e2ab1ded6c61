using System.Globalization;
using System.Text;

namespace Engine.Platform;

/// <summary>
/// Appends timestamped lines to a log file. A file that cannot be written is reported once
/// to stderr and then ignored, so logging never takes the game down.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly Lock _gate = new();
    private readonly TextWriter _faultOutput;
    private readonly string _path;
    private StreamWriter? _writer;

    public FileLogSink(string path)
        : this(path, Console.Error)
    {
    }

    internal FileLogSink(string path, TextWriter faultOutput)
    {
        _path = path;
        _faultOutput = faultOutput;
        try
        {
            string fullPath = Path.GetFullPath(path);
            string? folder = Path.GetDirectoryName(fullPath);
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }

            var stream = new FileStream(fullPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);

            // Flushing every line means a crash loses nothing already logged.
            _writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            GoQuiet(e);
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            if (_writer is null)
            {
                return;
            }

            try
            {
                _writer.WriteLine(string.Create(
                    CultureInfo.InvariantCulture,
                    $"{DateTime.UtcNow:yyyy-MM-dd'T'HH:mm:ss.fff'Z'} [{level}] {message}"));
            }
            catch (IOException e)
            {
                GoQuiet(e);
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }

    private void GoQuiet(Exception reason)
    {
        if (_writer is not null)
        {
            try
            {
                _writer.Dispose();
            }
            catch (IOException)
            {
                // The unflushed tail is what just failed; there is nowhere left to put it.
            }

            _writer = null;
        }

        _faultOutput.WriteLine($"[Warning] cannot write the log file '{_path}', file logging is off: {reason.Message}");
    }
}
