using System.Globalization;
using System.Text;

namespace Engine.Platform;

/// <summary>
/// Appends timestamped lines to a log file. A file that cannot be written is reported once
/// to stderr and then ignored, so logging never takes the game down. A file grown past
/// <see cref="MaxBytes"/> is moved to one backup (".1") and started afresh; the lines after
/// a message's first are indented, so no message can pass for a line of its own.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>The size at which the file is rotated.</summary>
    public const long MaxBytes = 8L * 1024 * 1024;

    private const string ContinuationIndent = "\n    ";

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

            _writer = Open(fullPath);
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
                var text = message.Contains('\n', StringComparison.Ordinal) ? message.Replace("\n", ContinuationIndent, StringComparison.Ordinal) : message;
                _writer.WriteLine(string.Create(
                    CultureInfo.InvariantCulture,
                    $"{DateTime.UtcNow:yyyy-MM-dd'T'HH:mm:ss.fff'Z'} [{level}] {text}"));
                if (_writer.BaseStream.Position > MaxBytes)
                {
                    _writer.Dispose();
                    _writer = Open(Path.GetFullPath(_path));
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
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

    // A full file goes to the one backup before the new one starts. Flushing every line means a crash loses nothing already logged.
    private static StreamWriter Open(string fullPath)
    {
        if (File.Exists(fullPath) && new FileInfo(fullPath).Length > MaxBytes)
            File.Move(fullPath, fullPath + ".1", overwrite: true);
        var stream = new FileStream(fullPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        return new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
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
