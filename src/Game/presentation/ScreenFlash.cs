using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Engine.UI;

/// <summary>A full-screen tint that flashes up and fades at once; it never catches the pointer.</summary>
public sealed class ScreenFlash : Behaviour
{
    /// <summary>Seconds from full tint to nothing.</summary>
    public const float FADE_TIME = 0.15f;

    [Authored] private Image? _image;

    private Vector4 _color;
    private float _elapsed = FADE_TIME;

    /// <summary>The tint's opacity now.</summary>
    public float Alpha => _elapsed >= FADE_TIME ? 0f : _color.W * Fade(_elapsed / FADE_TIME);

    /// <summary>Tints the screen with <paramref name="color"/>, whose alpha is the opacity it starts from.</summary>
    public void Flash(Vector4 color)
    {
        _color = color;
        _elapsed = 0f;
        Enabled = true;
        Paint();
    }

    internal void Setup(Image image) => _image = image;

    protected override void Awake() => Paint();

    // Real time: the flash fades while the game is slowed or stopped.
    protected override void Update()
    {
        _elapsed += Time.UnscaledDeltaTime;
        Paint();
        if (_elapsed >= FADE_TIME)
            Enabled = false;
    }

    private void Paint()
    {
        if (!_image.IsAlive())
            return;
        var alpha = Alpha;
        _image.Enabled = alpha > 0f;
        _image.Color = _color with { W = alpha };
    }

    private static float Fade(float t) => 1f - t;
}
