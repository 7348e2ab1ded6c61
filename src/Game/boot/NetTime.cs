using System.Globalization;
using Engine.Hosting;

/// <summary>
/// The device clock corrected by the "date" header of a web server, so that a changed device clock
/// does not move the rewards that wait for real time.
/// </summary>
public sealed class NetTime : LazySingleton<NetTime>, IClock
{
    private const string DATE_FORMAT = "ddd, dd MMM yyyy HH:mm:ss 'GMT'";

    private static readonly HttpClient _http = new() { Timeout = Timeout.InfiniteTimeSpan };

    private readonly ObservableValue<bool> _isAvailable = new(false);
    private TimeSpan _timeDelta;

    // Bumped when focus is lost: a fetch started before then must not make the clock available again.
    private int _generation;

    /// <summary>The server asked for the time; the setting unless changed for this run.</summary>
    internal static Uri Server { get; set; } = new(Settings.NET_TIME_SERVER);

    /// <summary>How long one request may take before it fails.</summary>
    internal static TimeSpan RequestTimeout { get; set; } = Settings.NET_TIME_TIMEOUT;

    /// <summary>A network time has been obtained since the application last lost focus.</summary>
    public bool IsAvailable => _isAvailable.Value;

    /// <summary>The device's local time plus the offset of the last successful fetch.</summary>
    public DateTime Time => DateTime.Now + _timeDelta;

    public ObservableValue<bool> IsAvailableAsObservable() => _isAvailable;

    /// <summary>One network time, as local time; fails without a connection, a "date" header or a readable date.</summary>
    public static async Task<DateTime> GetTimeAsync()
    {
        using var timeout = new CancellationTokenSource(RequestTimeout);
        using var response = await _http.GetAsync(Server, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
        if (!response.Headers.NonValidated.TryGetValues("date", out var values))
            throw new FormatException("The response has no \"date\" header.");
        return DateTime.ParseExact(values.ToString(), DATE_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);
    }

    protected override void Awake() => StartCaching();

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused)
        {
            StartCaching();
            return;
        }
        _generation++;
        _isAvailable.Value = false;
    }

    private void StartCaching()
    {
        var mainThread = EngineContext.Require().MainThread;
        var generation = _generation;
        _ = Task.Run(() => CacheTimeAsync(mainThread, generation));
    }

    // Runs on a worker; what it finds is handed to the main thread, where the game reads the clock.
    private async Task CacheTimeAsync(SynchronizationContext mainThread, int generation)
    {
        TimeSpan delta;
        try
        {
            delta = await GetTimeAsync().ConfigureAwait(false) - DateTime.Now;
        }
        catch (Exception e)
        {
            var cause = e.GetType().Name + ": " + e.Message;
            mainThread.Post(_ =>
            {
                Log.Error("Can't connect with google.");
                Log.Info("The network clock's request failed: " + cause);
            }, null);
            return;
        }
        mainThread.Post(_ => Store(delta, generation), null);
    }

    private void Store(TimeSpan delta, int generation)
    {
        if (generation != _generation)
            return;
        _timeDelta = delta;
        _isAvailable.Value = true;
    }
}
