/*
 * Serves canned HTTP answers on a loopback port so that clock tests can choose the date, a
 * malformed header, a delay or silence. The constructor starts listening and launches Serve, which
 * accepts connections and hands each one to its own Answer task. Answer reads the request head,
 * then waits for the release before it writes, unless the server is silent. Dispose cancels the
 * shared token, which ends the accept loop and the waits.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.Boot;

/// <summary>A web server on loopback that answers every request with the given "date" header line, or never answers.</summary>
internal sealed class DateServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly string? _dateLine;
    private readonly bool _silent;
    /// <summary>
    /// Asynchronous continuations keep a waiting test from running inline on the server task that
    /// completes the source.
    /// </summary>
    private readonly TaskCompletionSource _answered = new(TaskCreationOptions.RunContinuationsAsynchronously);
    /// <summary>
    /// Gate in front of each answer; it starts open unless the server was made with HeldAt.
    /// </summary>
    private readonly TaskCompletionSource _release = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private DateServer(string? dateLine, bool silent, bool held = false)
    {
        _dateLine = dateLine;
        _silent = silent;
        if (!held)
            _release.SetResult();
        // The listener must be started before Address is used, since port 0 is replaced by a real
        // one only on binding.
        _listener.Start();
        _ = Serve();
    }

    public Uri Address => new($"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/");

    /// <summary>
    /// Counted when a connection is accepted, before its request is read, so a test can see a
    /// request arrive while the answer is still held.
    /// </summary>
    public int Requests { get; private set; }

    /// <summary>Done once an answer has gone out.</summary>
    public Task Answered => _answered.Task;

    /// <summary>Answers with <paramref name="time"/> as the HTTP date.</summary>
    public static DateServer At(DateTime time) => new(DateLine(time), false);

    /// <summary>As <see cref="At"/>, but holds every answer back until <see cref="Release"/>.</summary>
    public static DateServer HeldAt(DateTime time) => new(DateLine(time), false, held: true);

    /// <summary>Answers with this header line in place of a date (none when null).</summary>
    public static DateServer WithHeader(string? line) => new(line, false);

    /// <summary>Takes connections and never answers.</summary>
    public static DateServer Silent() => new(null, true);

    /// <summary>A loopback address where nothing listens.</summary>
    public static Uri Refusing()
    {
        // Binding to port 0 and stopping again yields a port number that was free a moment ago, so
        // connecting to it is refused.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return new Uri($"http://127.0.0.1:{port}/");
    }

    /// <summary>
    /// TrySetResult makes a repeated call, or one on a server that was never held, do nothing.
    /// </summary>
    public void Release() => _release.TrySetResult();

    public void Dispose()
    {
        // Cancelling comes first so that pending accepts, reads and delays end through the token,
        // which the tasks treat as a normal stop.
        _stop.Cancel();
        _listener.Stop();
        _stop.Dispose();
    }

    /// <summary>
    /// The "r" format writes GMT without converting the time, so the conversion to UTC has to
    /// happen here.
    /// </summary>
    private static string DateLine(DateTime time) => "Date: " + time.ToUniversalTime().ToString("r", System.Globalization.CultureInfo.InvariantCulture);

    private async Task Serve()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                Requests++;
                // Not awaited, so a held or silent connection does not keep the next one from
                // being accepted.
                _ = Answer(client);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // Stopped.
        }
    }

    /// <summary>
    /// Collects bytes until the blank line that ends an HTTP head, which may arrive split over
    /// several reads; a closed connection ends the wait early.
    /// </summary>
    private async Task ReadRequestHead(NetworkStream stream, byte[] buffer)
    {
        var head = new StringBuilder();
        while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var read = await stream.ReadAsync(buffer, _stop.Token);
            if (read == 0)
                return;
            head.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            var buffer = new byte[4096];
            try
            {
                await ReadRequestHead(stream, buffer);
                if (_silent)
                {
                    // Keeps the connection open without a byte, so only the client's own timeout
                    // or Dispose ends it.
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                    return;
                }
                await _release.Task.WaitAsync(_stop.Token);
                // A null date line drops the whole header, and the length of 2 matches the body
                // "ok".
                var head = "HTTP/1.1 200 OK\r\n" + (_dateLine is null ? "" : _dateLine + "\r\n") + "Content-Length: 2\r\nConnection: close\r\n\r\nok";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
                _answered.TrySetResult();
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or ObjectDisposedException)
            {
                // The test is over.
            }
        }
    }
}
