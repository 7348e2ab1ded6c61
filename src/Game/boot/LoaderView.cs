using Engine.Core;
using Engine.UI;

/// <summary>The loading screen: a bar that fills as the game boots, and the reason when it stops.</summary>
public sealed class LoaderView : ParameterlessWindow
{
    [Authored] private Image? _filler;
    [Authored] private Text? _message;
    [Authored] private SceneObject? _messagePanel;

    /// <summary>Drawn above every other window.</summary>
    public override int ZOrder => -100;

    public float Amount => Filler.FillAmount;

    /// <summary>The text shown under the bar; empty while loading goes well.</summary>
    public string Message => Wired(_message).Content;

    public void Fill(float value) => Filler.FillAmount = value;

    public void ShowError(string message)
    {
        var text = Wired(_message);
        text.Content = message;
        (_messagePanel ?? text.SceneObject).SetActive(true);
    }

    /// <summary>Wires a view built in code.</summary>
    internal void Setup(Image filler, Text message, SceneObject messagePanel)
    {
        _filler = filler;
        _message = message;
        _messagePanel = messagePanel;
    }

    protected override void Awake()
    {
        Filler.Type = ImageType.Filled;
        Filler.FillAmount = 0f;
    }

    private Image Filler => Wired(_filler);

    private T Wired<T>(T? part)
        where T : Component
        => part ?? throw new InvalidOperationException($"{nameof(LoaderView)} is missing its {typeof(T).Name}.");
}
