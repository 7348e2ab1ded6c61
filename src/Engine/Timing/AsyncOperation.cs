using System.Runtime.CompilerServices;
using Engine.Platform;

namespace Engine.Timing;

/// <summary>
/// Work that finishes on a later frame, always on the main thread. Routines can yield it and
/// async code can await it.
/// </summary>
public abstract class AsyncOperation
{
    private Action? _continuations;
    private Action<AsyncOperation>? _completed;

    public bool IsDone { get; private set; }

    public float Progress { get; protected set; }

    /// <summary>Raised once when done; a handler added after that runs at once.</summary>
    public event Action<AsyncOperation>? Completed
    {
        add
        {
            if (IsDone)
                value?.Invoke(this);
            else
                _completed += value;
        }
        remove => _completed -= value;
    }

    public Awaiter GetAwaiter() => new(this);

    protected void Complete()
    {
        if (IsDone)
            return;
        Progress = 1f;
        IsDone = true;
        var completed = _completed;
        _completed = null;
        try
        {
            completed?.Invoke(this);
        }
        catch (Exception e)
        {
            // A failing handler must not strand the code awaiting this operation, nor stop the frame.
            EngineLog.Error($"A completion handler of {GetType().Name} failed: {e}");
        }
        var continuations = _continuations;
        _continuations = null;
        continuations?.Invoke();
    }

    public readonly struct Awaiter(AsyncOperation operation) : INotifyCompletion
    {
        public bool IsCompleted => operation.IsDone;

        public void OnCompleted(Action continuation)
        {
            if (operation.IsDone)
                continuation();
            else
                operation._continuations += continuation;
        }

        public void GetResult()
        {
        }
    }
}
