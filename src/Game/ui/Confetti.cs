/*
 * Flies a fixed set of UI images as a short particle burst, simulated by hand. Burst gives each
 * piece a start, velocity, phase, spin and lifetime and sets the shared clock to zero; Update then
 * moves, turns and fades the pieces until the clock reaches LIFETIME. The per-piece arrays run
 * parallel to _pieces and are sized in Awake, so the pieces must be wired before Awake and Burst
 * called after it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Engine.UI;

/// <summary>
/// A burst of coloured paper over a window: two puffs from the upper corners that fall, flutter and tumble for a
/// second or two, then fade. The pieces are made once with the window and only shown while they fly.
/// </summary>
public sealed class Confetti : Behaviour
{
    public const float LIFETIME = 2.2f;

    private const float FADE = 0.5f;
    private const float GRAVITY = 1500f;
    private const float DRAG = 2.2f;
    private const float FLUTTER = 160f;
    private const float CORNER_X = 470f;
    private const float CORNER_Y = 620f;

    private static readonly Vector4[] Colours =
    [
        new(1f, 0.42f, 0.65f, 1f),
        new(1f, 0.8f, 0.2f, 1f),
        new(0.3f, 0.85f, 0.85f, 1f),
        new(0.62f, 0.45f, 1f, 1f),
        new(0.4f, 0.88f, 0.45f, 1f),
        new(1f, 1f, 1f, 1f),
    ];

    [Authored] private Image[] _pieces = [];

    private Vector2[] _velocity = [];
    private float[] _phase = [];
    private float[] _spin = [];
    private float[] _life = [];
    /// <summary>
    /// Starts at the end of the run, so nothing plays until Burst sets it to zero.
    /// </summary>
    private float _time = LIFETIME;

    public bool IsPlaying => _time < LIFETIME;

    internal void Setup(Image[] pieces) => _pieces = pieces;

    /// <summary>Throws every piece again from the corners.</summary>
    public void Burst()
    {
        var random = Random.Shared;
        for (var i = 0; i < _pieces.Length; i++)
        {
            var left = i % 2 == 0;
            // Even pieces start at the left corner and fly right, odd ones mirror them.
            var side = left ? 1f : -1f;
            var rect = _pieces[i].RectTransform;
            rect.AnchoredPosition = new Vector2(-side * CORNER_X, CORNER_Y);
            // Up and in towards the middle, in a wide fan.
            var angle = (0.08f + (random.NextSingle() * 0.4f)) * MathF.PI;
            // The angle runs from 0.08π to 0.48π, about 14 to 86 degrees above the horizontal, so
            // no piece starts downwards.
            var speed = 900f + (random.NextSingle() * 900f);
            _velocity[i] = new Vector2(MathF.Cos(angle) * side * 0.7f, MathF.Sin(angle)) * speed;
            _phase[i] = random.NextSingle() * MathF.Tau;
            _spin[i] = (random.NextSingle() - 0.5f) * 720f;
            // Lives end between 1.5 and 2.2 seconds, so pieces vanish unevenly but none outlasts
            // LIFETIME.
            _life[i] = LIFETIME - (random.NextSingle() * 0.7f);
            _pieces[i].Color = Colours[i % Colours.Length];
            _pieces[i].SceneObject.SetActive(true);
        }
        _time = 0f;
    }

    protected override void Awake()
    {
        _velocity = new Vector2[_pieces.Length];
        _phase = new float[_pieces.Length];
        _spin = new float[_pieces.Length];
        _life = new float[_pieces.Length];
        Hide();
    }

    protected override void OnDisable()
    {
        // Ends the run, so enabling the object again does not resume a half-finished burst.
        _time = LIFETIME;
        Hide();
    }

    protected override void Update()
    {
        if (!IsPlaying)
            return;
        var dt = Time.UnscaledDeltaTime;
        _time += dt;
        // Exponential decay keeps the drag nearly the same at any frame rate; at 60 frames a
        // second each step keeps about 96% of the velocity.
        var damping = MathF.Exp(-DRAG * dt);
        for (var i = 0; i < _pieces.Length; i++)
        {
            var piece = _pieces[i];
            if (_time >= _life[i])
            {
                if (piece.SceneObject.ActiveSelf)
                    piece.SceneObject.SetActive(false);
                continue;
            }
            _phase[i] += dt * 6f;
            var velocity = (_velocity[i] * damping) - new Vector2(0f, GRAVITY * dt * damping);
            _velocity[i] = velocity;
            var rect = piece.RectTransform;
            // Flutter is added to the movement only, not to the stored velocity, so the sway never
            // builds up.
            rect.AnchoredPosition += (velocity + new Vector2(MathF.Sin(_phase[i]) * FLUTTER, 0f)) * dt;
            // Turning in the plane and tumbling about its long side, which narrows it in turn.
            piece.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (_spin[i] * _time) * (MathF.PI / 180f));
            piece.Transform.LocalScale = new Vector3(MathF.Max(0.15f, MathF.Abs(MathF.Cos(_phase[i]))), 1f, 1f);
            // Opaque until the last FADE seconds: with a life of 1.8, at time 1.55 alpha is 0.25 /
            // 0.5 = 0.5.
            var alpha = Math.Clamp((_life[i] - _time) / FADE, 0f, 1f);
            piece.Color = piece.Color with { W = alpha };
        }
        if (!IsPlaying)
            Hide();
    }

    private void Hide()
    {
        foreach (var piece in _pieces)
        {
            if (piece.IsAlive())
                piece.SceneObject.SetActive(false);
        }
    }
}
