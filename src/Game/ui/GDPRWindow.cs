using Engine.Core;
using Engine.Platform;
using Engine.UI;

/// <summary>The legal-information window: links to the privacy policy and the terms of service.</summary>
public sealed class GDPRWindow : Window
{
    [Authored] private Button? _closeButton;
    [Authored] private Button? _privacyButton;
    [Authored] private Button? _termsButton;

    public override int ZOrder => -10;

    /// <summary>Wires a window built in code.</summary>
    internal void Setup(Button closeButton, Button privacyButton, Button termsButton)
    {
        _closeButton = closeButton;
        _privacyButton = privacyButton;
        _termsButton = termsButton;
    }

    protected override void OnInit()
    {
        _closeButton?.OnClick.AddListener(Close);
        _privacyButton?.OnClick.AddListener(static () => Application.OpenUrl(LegalPages.PRIVACY_URL));
        _termsButton?.OnClick.AddListener(static () => Application.OpenUrl(LegalPages.TERMS_URL));
    }
}
