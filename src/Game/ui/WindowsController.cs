/*
 * Keeps one registered window per exact class and shows, stacks, hides and closes them on a shared
 * canvas. Every show goes through GetOrCreateWindow, which builds from the templates that Init
 * loads, so Init has to run first. After that the lists mostly follow the windows' own events:
 * OnShow, OnHide, OnClose and OnAfterClose update the visible stack, the hidden list, the registry
 * and the background. OnAfterClose also starts the next queued show when nothing is visible.
 * CloseVisibleStack is the exception, as it detaches these handlers and does their bookkeeping
 * itself.
 */
using System.Collections;
using System.Numerics;
using Content;
using Engine.Core;
using Engine.Timing;
using Engine.UI;

/// <summary>
/// Creates windows by class, keeps the visible ones stacked by depth with the dimming background under
/// the topmost, and holds show requests until the screen is clear.
/// </summary>
public sealed class WindowsController : Behaviour
{
    private const float BACKGROUND_OVERHANG = 100f;

    [Authored] private Canvas? _canvas;
    [Authored] private RectTransform? _windowContainer;
    [Authored] private RectTransform? _background;
    [Authored] private BackgroundController? _backgroundController;
    [Authored] private ClickHandlerMediator? _backgroundClicker;

    /// <summary>
    /// Ordered back to front, so the last entry is the topmost. A window enters when its open
    /// animation has ended and leaves when its close animation has ended. GetVisibleStack hands out
    /// this very list, so a caller that hides or closes windows while walking it has to copy it
    /// first.
    /// </summary>
    private readonly List<Window> _visibleWindows = [];
    /// <summary>
    /// Keyed by exact class. An entry outlives a hide and goes only when the window closes, so a
    /// hidden window is reused with its state.
    /// </summary>
    private readonly Dictionary<Type, Window> _windows = [];
    /// <summary>
    /// Windows that have finished hiding but have neither closed nor been shown again.
    /// </summary>
    private readonly List<Window> _hidingWindows = [];
    /// <summary>
    /// Pending shows, oldest first. A close that leaves the screen clear runs one of them; a mere
    /// hide runs none.
    /// </summary>
    private readonly LinkedList<Action> _windowQueue = new();
    /// <summary>
    /// The templates that windows are created from, not live windows.
    /// </summary>
    private readonly List<Window> _availableWindows = [];

    public Canvas Canvas => Wired(_canvas);

    public void Init()
    {
        _availableWindows.AddRange(Assets.LoadAll<Window>(ResourceCatalogue.Windows.FOLDER));
        Canvas.PlaneDistance = 1f;
        Canvas.SortingOrder = 10;
        Wired(_backgroundClicker).OnClick += TryCloseActiveWindow;
        Wired(_backgroundController).Init();
    }

    /// <summary>The live window of class <typeparamref name="T"/>, created hidden when there is none.</summary>
    public T? GetOrCreateWindow<T>()
        where T : Window
    {
        if (_windows.TryGetValue(typeof(T), out var registered))
        {
            // A registered window that was destroyed without closing yields null, which is why the
            // callers use a null-conditional Show.
            if (registered.IsAlive())
                return (T)registered;
            Log.Error("Failed to create window TYPE={" + typeof(T) + "}");
            return null;
        }
        // Compares exact classes because windows inherit from each other: a test with "is" could
        // pick the WinTryAgainWindow template when WinWindow is asked for.
        var window = (T)Assets.Create(_availableWindows.Find(static w => w.GetType() == typeof(T)));
        _windows[typeof(T)] = window;
        window.Transform.SetParent(Wired(_windowContainer).Transform, false);
        window.SceneObject.Name = typeof(T).Name;
        // Needed before any close: Window.Close runs its waiting routine on this controller and
        // throws without one.
        window.Controller = this;
        window.Init();
        Subscribe(window);
        // Deactivated directly rather than through Hide, so no OnHide is raised and a new window
        // enters neither the visible nor the hiding list.
        window.SceneObject.SetActive(false);
        return window;
    }

    /// <summary>The registered window of class <typeparamref name="T"/>, or none; never creates one.</summary>
    public T? GetWindow<T>()
        where T : Window
        => _windows.TryGetValue(typeof(T), out var window) && window.IsAlive() ? (T)window : null;

    public T? ShowWindow<T>()
        where T : ParameterlessWindow
    {
        var window = GetOrCreateWindow<T>();
        window?.Show();
        return window;
    }

    public T? ShowWindow<T, TArg>(TArg a1)
        where T : ParameterWindow<TArg>
    {
        var window = GetOrCreateWindow<T>();
        window?.Show(a1);
        return window;
    }

    public T? ShowWindow<T, TArg1, TArg2>(TArg1 a1, TArg2 a2)
        where T : ParameterWindow<TArg1, TArg2>
    {
        var window = GetOrCreateWindow<T>();
        window?.Show(a1, a2);
        return window;
    }

    public void CloseWindow<T>()
        where T : Window
        => GetWindow<T>()?.Close();

    public bool IsWindowVisible<T>()
        where T : Window
        => _visibleWindows.Exists(static w => w.GetType() == typeof(T));

    public bool HasAnyVisible() => _visibleWindows.Count > 0;

    public bool HasAnyOf(params Type[] types) => _visibleWindows.Exists(w => Array.IndexOf(types, w.GetType()) >= 0);

    public bool ThereIsNoHidingWindows() => _hidingWindows.Count == 0;

    /// <summary>The visible windows, back to front.</summary>
    public IReadOnlyList<Window> GetVisibleStack() => _visibleWindows;

    public string? GetTopmostWindowName() => _visibleWindows.Count > 0 ? _visibleWindows[^1].SceneObject.Name : null;

    public string ReportWindowStack() => _visibleWindows.Count > 0 ? string.Join(", ", _visibleWindows) : "EMPTY";

    public void HideVisibleStack()
    {
        // Works on a copy, because a window without an animator raises OnHide inside Hide, and
        // that removes it from the list being walked.
        foreach (var window in _visibleWindows.ToArray())
            window.Hide();
    }

    /// <summary>Closes every visible window at once, without running queued shows on the way.</summary>
    public void CloseVisibleStack()
    {
        var closing = _visibleWindows.ToArray();
        _visibleWindows.Clear();
        foreach (var window in closing)
        {
            // With the handlers detached, OnAfterClose can't start a queued show, but OnClose no
            // longer unregisters the window either, so that is done here. Since it happens before
            // Close, asking for the same class again creates a fresh window even while the old one
            // still slides out.
            Unsubscribe(window);
            _hidingWindows.Remove(window);
            Unregister(window);
            window.Close();
        }
        UpdateBackground();
    }

    /// <summary>Shows the window now when the screen is clear, otherwise once the windows on it have closed.</summary>
    public void ShowAfter<T>()
        where T : ParameterlessWindow
        => ShowOrQueue(() => ShowWindow<T>());

    public void ShowAfter<T, TArg>(TArg a1)
        where T : ParameterWindow<TArg>
        => ShowOrQueue(() => ShowWindow<T, TArg>(a1));

    public void ShowAfter<T, TArg1, TArg2>(TArg1 a1, TArg2 a2)
        where T : ParameterWindow<TArg1, TArg2>
        => ShowOrQueue(() => ShowWindow<T, TArg1, TArg2>(a1, a2));

    /// <summary>As <see cref="ShowAfter{T, TArg1, TArg2}(TArg1, TArg2)"/>; <paramref name="on_close"/> hears the shown window's close.</summary>
    public void ShowAfter<T, TArg1, TArg2>(TArg1 a1, TArg2 a2, Action<Window> on_close)
        where T : ParameterWindow<TArg1, TArg2>
        => ShowOrQueue(() =>
        {
            // The handler is added after the controller's own, so when the window closes, the next
            // queued show has already started by the time on_close runs.
            if (ShowWindow<T, TArg1, TArg2>(a1, a2) is Window shown)
                shown.OnAfterClose += on_close;
        });

    /// <summary>Always waits for the next close that clears the screen; <paramref name="action"/> fills the window before it shows.</summary>
    public void ShowAfter<T>(Action<T> action)
        where T : Window
        => _windowQueue.AddLast(() =>
        {
            Log.Error("ShowAfter invoke");
            var window = GetOrCreateWindow<T>();
            if (window is null)
                return;
            action(window);
            window.Show();
        });

    /// <summary>A routine: creates the window now and shows it after <paramref name="delay"/> scaled seconds.</summary>
    public IEnumerator ShowWithDelay<T>(float delay)
        where T : Window
    {
        // Not an iterator itself, so the window is created during this call; a yield in this
        // method would put that off until the routine's first step.
        var window = GetOrCreateWindow<T>();
        return ShowLater(window, delay);
    }

    public IEnumerator CloseWindowAndWait<T>()
        where T : Window
    {
        var window = GetWindow<T>();
        if (window is null)
            yield break;
        window.Close();
        // If the close has already completed inside Close, the window is no longer registered and
        // this wait ends at once.
        yield return WaitForWindowClose<T>();
    }

    /// <summary>
    /// Waits for a close, not a hide: a window that is only hidden keeps the routine waiting. With
    /// no such window registered it ends immediately.
    /// </summary>
    public IEnumerator WaitForWindowClose<T>()
        where T : Window
    {
        var window = GetWindow<T>();
        if (window is null)
            yield break;
        var closed = false;
        void Closed(Window _)
        {
            closed = true;
            window.OnAfterClose -= Closed;
        }
        window.OnAfterClose += Closed;
        while (!closed)
            yield return null;
    }

    /// <summary>
    /// Ends when the window exists, even if it was created hidden and has not been shown.
    /// </summary>
    public IEnumerator WaitForWindow<T>()
        where T : Window
    {
        while (GetWindow<T>() is null)
            yield return null;
    }

    /// <summary>Ends once the window exists or <paramref name="seconds"/> of frame time have passed.</summary>
    public IEnumerator WaitForWindowForTime<T>(float seconds)
        where T : Window
    {
        var elapsed = 0f;
        // Time is added after each frame, so the wait ends on the first frame that reaches the
        // limit: with 0.05 seconds and frames of 0.02, after the third. Zero seconds doesn't wait
        // at all.
        while (GetWindow<T>() is null && elapsed < seconds)
        {
            yield return null;
            elapsed += Time.DeltaTime;
        }
    }

    public IEnumerator WaitForWindowThenWaitForClose<T>()
        where T : Window
    {
        yield return WaitForWindow<T>();
        yield return WaitForWindowClose<T>();
    }

    public IEnumerator WaitForWindowForTimeThenWaitForClose<T>(float seconds)
        where T : Window
    {
        yield return WaitForWindowForTime<T>(seconds);
        // After a timeout there is no window to find, so this second wait ends at once.
        yield return WaitForWindowClose<T>();
    }

    /// <summary>Wires a controller built in code.</summary>
    internal void Setup(Canvas canvas, RectTransform windowContainer, RectTransform background, BackgroundController backgroundController, ClickHandlerMediator backgroundClicker)
    {
        _canvas = canvas;
        _windowContainer = windowContainer;
        _background = background;
        _backgroundController = backgroundController;
        _backgroundClicker = backgroundClicker;
    }

    private static IEnumerator ShowLater(Window? window, float delay)
    {
        yield return Wait.Seconds(delay);
        window?.Show();
    }

    /// <summary>
    /// Turns a missing or destroyed part into an exception naming its type at the point of use.
    /// </summary>
    private static T Wired<T>(T? part)
        where T : Component
        => part.IsAlive() ? part : throw new InvalidOperationException($"{nameof(WindowsController)} has no {typeof(T).Name}.");

    private void ShowOrQueue(Action show)
    {
        if (HasAnyVisible())
            _windowQueue.AddLast(show);
        else
            show();
    }

    private void Subscribe(Window window)
    {
        window.OnShow += OnWindowShow;
        window.OnHide += OnWindowHide;
        window.OnClose += OnWindowClose;
        window.OnAfterClose += OnWindowAfterClose;
    }

    private void Unsubscribe(Window window)
    {
        window.OnShow -= OnWindowShow;
        window.OnHide -= OnWindowHide;
        window.OnClose -= OnWindowClose;
        window.OnAfterClose -= OnWindowAfterClose;
    }

    private void Unregister(Window window)
    {
        // The identity check keeps an old window from removing the entry of a newer one of its
        // class.
        if (_windows.TryGetValue(window.GetType(), out var registered) && registered == window)
            _windows.Remove(window.GetType());
    }

    private void TryCloseActiveWindow()
    {
        if (_visibleWindows.Count == 0)
            return;
        var top = _visibleWindows[^1];
        // Only the topmost window is considered; if it declines, the click does not pass on to
        // those below.
        if (top.CanBeClosedByBackground && top.NeedShowBackground)
            top.Close();
    }

    private void OnWindowShow(Window window)
    {
        _hidingWindows.Remove(window);
        if (!_visibleWindows.Contains(window))
            _visibleWindows.Add(window);
        // The sort is stable and a new window was added last, so among equal depths the latest
        // shown ends on top. Showing depth 0 after 10 and another 0 gives 10, 0, 0 with the new
        // one last.
        var byDepth = _visibleWindows.OrderByDescending(static w => w.ZOrder).ToArray();
        _visibleWindows.Clear();
        _visibleWindows.AddRange(byDepth);
        // Sibling indices start at 1, leaving 0 for the background.
        for (var i = 0; i < _visibleWindows.Count; i++)
            _visibleWindows[i].Transform.SetSiblingIndex(i + 1);
        UpdateBackground();
    }

    private void OnWindowHide(Window window)
    {
        _visibleWindows.Remove(window);
        if (!_hidingWindows.Contains(window))
            _hidingWindows.Add(window);
        UpdateBackground();
    }

    private void OnWindowClose(Window window)
    {
        // Comes before OnAfterClose, so a queued show of the same class gets a new window, not the
        // one about to be destroyed.
        Unregister(window);
        _visibleWindows.Remove(window);
        _hidingWindows.Remove(window);
    }

    private void OnWindowAfterClose(Window window)
    {
        if (_windowQueue.Count == 0 || _visibleWindows.Count > 0)
            return;
        var next = _windowQueue.First!.Value;
        // Removed before it runs, so a close raised during the show can't run the same entry
        // twice. Entries behind it wait for a later close.
        _windowQueue.RemoveFirst();
        next();
    }

    private void UpdateBackground()
    {
        var background = Wired(_backgroundController);
        if (_visibleWindows.Count == 0)
        {
            // TArg queued window is about to open over it.
            if (_windowQueue.Count == 0)
                background.Hide();
            return;
        }
        var top = _visibleWindows[^1];
        if (!top.NeedShowBackground)
        {
            background.Hide();
            return;
        }
        var rect = Wired(_background);
        // Moving the background to the front of the order first makes the top window's index count
        // it. From background, A, B the top B has index 2, and placing the background at 1 gives
        // A, background, B. Had it started above B, subtracting one would put it below A.
        rect.Transform.SetAsFirstSibling();
        rect.Transform.SetSiblingIndex(Math.Max(0, top.Transform.GetSiblingIndex() - 1));
        rect.AnchoredPosition3D = new Vector3(0f, 0f, top.ZOrder);
        // Stretches the background 100 units past its anchors on each side.
        rect.OffsetMin = new Vector2(-BACKGROUND_OVERHANG);
        rect.OffsetMax = new Vector2(BACKGROUND_OVERHANG);
        background.Show();
    }
}
