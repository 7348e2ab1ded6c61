namespace Engine.Platform;

/// <summary>The application's pause, focus and quit state, set by the host's platform poll.</summary>
public sealed class ApplicationEvents
{
    public event Action<bool>? PauseChanged;

    public event Action<bool>? FocusChanged;

    public event Action? Quitting;

    public bool IsPaused { get; private set; }

    public bool IsFocused { get; private set; } = true;

    /// <summary>True once <see cref="NotifyQuitting"/> has run.</summary>
    public bool IsQuitting { get; private set; }

    // Set from signal handlers too, off the main thread.
    private volatile bool _quitRequested;

    /// <summary>Set by <see cref="RequestQuit"/>, from any thread; the host's loop ends when it sees it.</summary>
    public bool QuitRequested => _quitRequested;

    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
        {
            return;
        }

        IsPaused = paused;
        PauseChanged?.Invoke(paused);
    }

    public void SetFocused(bool focused)
    {
        if (focused == IsFocused)
        {
            return;
        }

        IsFocused = focused;
        FocusChanged?.Invoke(focused);
    }

    public void RequestQuit() => _quitRequested = true;

    /// <summary>Raises <see cref="Quitting"/>; later calls do nothing.</summary>
    public void NotifyQuitting()
    {
        if (IsQuitting)
        {
            return;
        }

        IsQuitting = true;
        Quitting?.Invoke();
    }
}
