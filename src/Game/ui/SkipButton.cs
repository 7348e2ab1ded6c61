/*
 * Shows and hides a button together with its separate text object and passes clicks to one
 * callback, which the owner sets through Init.
 */
using Engine.Core;
using Engine.UI;

/// <summary>The "no, thanks" button of a reward section, shown after a delay.</summary>
public sealed class SkipButton : Behaviour
{
    [Authored] private Button? _button;
    [Authored] private Text? _text;

    private Action? _callback;

    public Button Button => _button ?? throw new InvalidOperationException("The skip button has no button.");

    /// <summary>Shown with its text.</summary>
    public bool IsShown => Button.SceneObject.ActiveSelf && _text!.SceneObject.ActiveInHierarchy;

    internal void Setup(Button button, Text text)
    {
        _button = button;
        _text = text;
    }

    public void Init(Action callback) => _callback = callback;

    public void Show() => SetShown(true);

    public void Hide() => SetShown(false);

    /// <summary>
    /// The callback is looked up at click time, so Init may run before or after Awake, and a later
    /// Init replaces the earlier callback. The button itself must be assigned by now, or the
    /// property throws.
    /// </summary>
    protected override void Awake() => Button.OnClick.AddListener(() => _callback?.Invoke());

    private void SetShown(bool shown)
    {
        Button.SceneObject.SetActive(shown);
        _text!.SceneObject.SetActive(shown);
    }
}
