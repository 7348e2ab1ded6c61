using System.Runtime.CompilerServices;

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
        _completed?.Invoke(this);
        _completed = null;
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
