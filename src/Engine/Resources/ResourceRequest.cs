using Engine.Timing;

namespace Engine.Resources;

/// <summary>An asynchronous load; <see cref="Asset"/> is set when done (null when nothing was found).</summary>
public sealed class ResourceRequest<T> : AsyncOperation, IPendingRequest
    where T : class
{
    private readonly Func<T?> _load;

    internal ResourceRequest(Func<T?> load)
    {
        _load = load;
    }

    public T? Asset { get; private set; }

    /// <summary>Why the load failed, when it threw.</summary>
    public Exception? Error { get; private set; }

    void IPendingRequest.Finish()
    {
        try
        {
            Asset = _load();
        }
        catch (Exception e)
        {
            Error = e;
        }
        Complete();
    }
}
