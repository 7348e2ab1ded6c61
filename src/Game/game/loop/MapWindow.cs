using Engine.Core;
using Engine.UI;

/// <summary>The level map over the main menu: the sections around the player's, with a close button.</summary>
public sealed class MapWindow : Window
{
    private const string OPENED_EVENT = "UI:Opened:Map";

    [Authored] private MapContainer? _mapContainer;
    [Authored] private Button? _closeButton;

    public override int ZOrder => -10;

    public override bool NeedShowBackground => true;

    public MapContainer? Container => _mapContainer;

    /// <summary>Wires a window built in code.</summary>
    internal void Setup(MapContainer mapContainer, Button closeButton)
    {
        _mapContainer = mapContainer;
        _closeButton = closeButton;
    }

    // A closed map is destroyed, so each opening creates the window again and is counted once.
    protected override void OnInit()
    {
        AnalyticsService.NewDesignEvent(OPENED_EVENT);
        _closeButton?.OnClick.AddListener(Close);
    }

    // Filled as it starts to show, so that it never slides in empty.
    protected override void OnEnable()
    {
        if (Controller.IsAlive())
            _mapContainer?.Init();
    }
}
