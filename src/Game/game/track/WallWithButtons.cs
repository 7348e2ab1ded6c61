/*
 * Links a wall to the one button that opens it. Awake paints the panels in that button's colour,
 * marks it as the right one and subscribes to its step event. The first step opens the panels and
 * frees the way.
 */
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

/// <summary>A wall in the colour of one of the floor buttons before it; stepping on that button opens it.</summary>
public sealed class WallWithButtons : Behaviour
{
    private const float OPEN_TIME = 0.5f;
    private const string OPEN_SOUND = "process_begin";

    [Authored] private WallChangeColor[] _walls = [];
    [Authored] private WallButton? _rightButton;
    [Authored] private Collider? _wallCollider;

    // Indexed by WallChangeColor.WallCollor.
    [Authored] private Material[] _wallMaterials = [];

    public bool IsOpen { get; private set; }

    /// <summary>
    /// Has to run before Awake, which throws without a living right button.
    /// </summary>
    internal void Setup(WallChangeColor[] walls, WallButton rightButton, Collider wallCollider, Material[] wallMaterials)
    {
        _walls = walls;
        _rightButton = rightButton;
        _wallCollider = wallCollider;
        _wallMaterials = wallMaterials;
    }

    protected override void Awake()
    {
        if (!_rightButton.IsAlive())
            throw new InvalidOperationException($"{Name} has no right button.");
        var colour = (int)_rightButton.wallCollor;
        // A colour with no material leaves the panels as they are: BLUE is 2 and needs at least
        // three materials.
        if (colour >= 0 && colour < _wallMaterials.Length)
        {
            foreach (var wall in _walls)
                wall.SetMaterial(_wallMaterials[colour]);
        }
        _rightButton.OnButtonStepOn += OnRightButton;
        _rightButton.IsRightButton = true;
    }

    protected override void OnDestroy()
    {
        if (_rightButton.IsAlive())
            _rightButton.OnButtonStepOn -= OnRightButton;
    }

    private void OnRightButton()
    {
        // Unsubscribing first makes the wall open once; a later step would otherwise shut the
        // panels and replay the opening.
        _rightButton!.OnButtonStepOn -= OnRightButton;
        IsOpen = true;
        _rightButton.PlayParticle();
        Sound.Play(OPEN_SOUND);
        Vibration.VibrateSuccess();
        foreach (var wall in _walls)
            wall.Open(OPEN_TIME);
        // The collider goes off at once, while the panels still take 0.5 s to open.
        if (_wallCollider.IsAlive())
            _wallCollider.Enabled = false;
    }
}
