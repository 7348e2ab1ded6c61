using Engine.Core;
using Engine.UI;

/// <summary>A two-state box: its button flips the state while interactable, and the shown image follows the state.</summary>
public sealed class CheckBox : Behaviour
{
    [Authored] private Button? _button;
    [Authored] private Image? _activeImage;
    [Authored] private Image? _inactiveImage;
    [Authored] private bool _isInteractable = true;
    [Authored] private bool _isChecked = true;

    /// <summary>Raised with the new state after a press changed it.</summary>
    public event Action<bool>? OnChangeState;

    public bool IsChecked => _isChecked;

    public bool IsInteractable => _isInteractable;

    public void SetState(bool isChecked)
    {
        _isChecked = isChecked;
        Refresh();
    }

    public void SetInteractable(bool isInteractable)
    {
        _isInteractable = isInteractable;
        Refresh();
    }

    /// <summary>Wires a box built in code.</summary>
    internal void Setup(Button button, Image activeImage, Image inactiveImage)
    {
        _button = button;
        _activeImage = activeImage;
        _inactiveImage = inactiveImage;
    }

    protected override void Awake()
    {
        _button?.OnClick.AddListener(Pressed);
        Refresh();
    }

    private void Pressed()
    {
        if (!_isInteractable)
            return;
        _isChecked = !_isChecked;
        Refresh();
        OnChangeState?.Invoke(_isChecked);
    }

    private void Refresh()
    {
        _activeImage?.SceneObject.SetActive(_isChecked);
        _inactiveImage?.SceneObject.SetActive(!_isChecked);
        if (_button is null)
            return;
        _button.TargetGraphic = _isChecked ? _activeImage : _inactiveImage;
        _button.Interactable = _isInteractable;
    }
}
