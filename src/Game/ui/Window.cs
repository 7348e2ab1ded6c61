using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Timing;
using Engine.UI;

/// <summary>
/// A screen over the scene, on the root object of a window template. It opens and closes at once, or
/// through the animator beside it, whose open and close clips end by calling <see cref="AnimationComplete"/>.
/// </summary>
public abstract class Window : Behaviour
{
    private static readonly int OpenTriggerId = Animator.StringToHash("OpenTrigger");
    private static readonly int CloseTriggerId = Animator.StringToHash("CloseTrigger");
    private static readonly int AnimationId = Animator.StringToHash("Animation");

    private bool _isClosed;
    private bool _closing;
    private Animator? _animator;
    private WindowAnimationSettings? _animationSettings;
    private readonly Action _showed;
    private readonly Action _hided;
    private Action? _animationCompleteCallback;

    protected Window()
    {
        _showed = Showed;
        _hided = Hided;
    }

    public event Action? OnButtonClick;

    public event Action<Window>? OnClose;

    public event Action<Window>? OnHide;

    public event Action<Window>? OnAfterClose;

    /// <summary>Raised once the window is fully shown.</summary>
    public event Action<Window>? OnShow;

    /// <summary>The dimming background is drawn under this window while it is topmost.</summary>
    public virtual bool NeedShowBackground => false;

    /// <summary>Depth: a larger value lies further back, the smallest is drawn on top.</summary>
    public virtual int ZOrder => 0;

    /// <summary>A click on the dimming background closes this window.</summary>
    public virtual bool CanBeClosedByBackground => false;

    protected virtual string WindowOpenSfx => "window_open";

    protected virtual string WindowCloseSfx => "window_close";

    /// <summary>The controller that created this window; its object runs the close.</summary>
    internal WindowsController? Controller { get; set; }

    /// <summary>Called once by the controller, right after the window is created.</summary>
    public void Init()
    {
        var animator = GetComponent<Animator>();
        if (animator is not null)
        {
            _animationSettings = GetComponent<WindowAnimationSettings>()
                ?? throw new InvalidOperationException("Window with Animator must have WindowAnimationSettings component.");
            _animator = animator;
        }
        OnInit();
    }

    public void Show()
    {
        if (IsVisible())
            return;
        SceneObject.SetActive(true);
        SetMouseInteraction(true);
        if (_animator.IsAlive())
        {
            _animator.ResetTrigger(CloseTriggerId);
            _animator.SetInteger(AnimationId, (int)_animationSettings!.OpenAnimation);
            _animator.SetTrigger(OpenTriggerId);
            _animationCompleteCallback = _showed;
        }
        else
        {
            Showed();
        }
    }

    public void Hide()
    {
        if (!IsVisible())
            return;
        if (_animator.IsAlive())
        {
            // Asked again while it slides out: a second close request would outlive this close and undo the next show.
            if (_animationCompleteCallback == _hided)
                return;
            _animator.ResetTrigger(OpenTriggerId);
            _animator.SetInteger(AnimationId, (int)_animationSettings!.CloseAnimation);
            _animator.SetTrigger(CloseTriggerId);
            SetMouseInteraction(false);
            _animationCompleteCallback = _hided;
        }
        else
        {
            Hided();
        }
    }

    /// <summary>Hides the window, then unregisters and destroys it; a window closes only once.</summary>
    public void Close()
    {
        if (_isClosed || _closing)
            return;
        _closing = true;
        Hide();
        var host = Controller.IsAlive() ? Controller : throw new InvalidOperationException($"{GetType().Name} was not created by a {nameof(WindowsController)}.");
        host.StartRoutine(CloseWhenHidden());
    }

    /// <summary>Active in the scene; a window whose object is gone is not visible.</summary>
    public bool IsVisible() => this.IsAlive() && SceneObject.ActiveInHierarchy;

    /// <summary>Whether pointers reach this window.</summary>
    public void SetMouseInteraction(bool value)
        => (GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>()).BlocksRaycasts = value;

    /// <summary>Called by the end event of the open and close clips.</summary>
    public void AnimationComplete()
    {
        var callback = _animationCompleteCallback;
        _animationCompleteCallback = null;
        callback?.Invoke();
    }

    public void OnButtonClicked() => OnButtonClick?.Invoke();

    /// <summary>A routine for the caller to start: closes after <paramref name="delay"/> scaled seconds.</summary>
    public IEnumerator CloseWithDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        Close();
    }

    protected virtual void OnInit()
    {
    }

    protected virtual void OnShowed()
    {
    }

    protected virtual void OnHided()
    {
    }

    private void Showed()
    {
        OnShowed();
        OnShow?.Invoke(this);
    }

    private void Hided()
    {
        OnHided();
        SetMouseInteraction(false);
        SceneObject.SetActive(false);
        OnHide?.Invoke(this);
    }

    // Runs on the controller: this object is deactivated by the hide, which would end a routine of its own.
    private IEnumerator CloseWhenHidden()
    {
        while (IsVisible())
            yield return null;
        _isClosed = true;
        OnClose?.Invoke(this);
        OnAfterClose?.Invoke(this);
        EngineObject.Destroy(SceneObject);
    }
}
