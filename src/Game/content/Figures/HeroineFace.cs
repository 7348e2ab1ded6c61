using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Timing;
using Game;

namespace Content.Figures;

/// <summary>
/// The heroine's face in motion: it reads her mood from what her animator plays (a win, a dance or a pose is happy,
/// a loss sad, a knock-down or a fall hurt), winces a moment when her score drops (a bad pickup), blinks now and then
/// while calm or sad, and keeps the blush in the skin colour she wears.
/// </summary>
public sealed class HeroineFace : Behaviour
{
    /// <summary>Seconds the eyes stay shut in a blink.</summary>
    public const float BLINK_LENGTH = 0.12f;

    /// <summary>Seconds a score drop keeps her wincing.</summary>
    public const float WINCE_LENGTH = 0.8f;

    private const float BROW_TILT = 18f;

    /// <summary>Seconds between blinks, round and round: irregular enough to look alive, the same each run.</summary>
    private static readonly float[] BlinkGaps = [2.6f, 3.4f, 0.3f, 4.1f, 2.2f, 3.8f];

    private static readonly Dictionary<string, HeroineMood> StateMoods = new(StringComparer.Ordinal)
    {
        [HeroineShowClips.WIN_CLIP] = HeroineMood.Happy,
        [HeroineShowClips.DANCE_CLIP] = HeroineMood.Happy,
        [HeroineShowClips.SAMBA_CLIP] = HeroineMood.Happy,
        [HeroineRunClips.JUMP_JOYFUL_CLIP] = HeroineMood.Happy,
        [HeroineShowClips.LOSE_CLIP] = HeroineMood.Sad,
        [HeroineRunClips.FREEZE_CLIP] = HeroineMood.Sad,
        [HeroineRunClips.KNOCK_DOWN_CLIP] = HeroineMood.Hurt,
        [HeroineRunClips.GET_UP_CLIP] = HeroineMood.Hurt,
        [HeroineRunClips.FALL_CLIP] = HeroineMood.Hurt,
        [HeroineRunClips.JUMP_SLIP_CLIP] = HeroineMood.Hurt,
        [HeroineShowClips.GET_DAMAGE_CLIP] = HeroineMood.Hurt,
    };

    private static readonly Vector3 ShutEyeScale = new(0.08f, 0.03f, 0.03f);
    private static readonly Vector3 HappyEyeScale = new(0.085f, 0.065f, 0.03f);
    private static readonly Vector3 GrinScale = new(0.1f, 0.08f, 0.03f);
    private static readonly Vector3 FrownScale = new(0.07f, 0.045f, 0.03f);
    private static readonly Vector3 OhScale = new(0.045f, 0.03f, 0.055f);

    private Animator? _animator;
    private CharacterScore? _score;
    private PieceMesh?[] _eyes = [];
    private PieceMesh?[] _sparkles = [];
    private PieceMesh?[] _brows = [];
    private PieceMesh? _mouth;
    private float _untilBlink = BlinkGaps[0];
    private int _nextGap = 1;
    private float _blinking;
    private float _wincing;
    private bool _shown;
    private HeroineMood _shownMood;
    private bool _shownOpen;

    [field: Authored]
    public SkinnedMeshRenderer? Body { get; set; }

    public HeroineMood Mood { get; private set; }

    /// <summary>Whether the eyes are open and round: not in a blink, a laugh or a wince.</summary>
    public bool EyesOpen { get; private set; } = true;

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        _score = GetComponentInParent<CharacterScore>();
        if (Body is null)
            return;
        _eyes = [Piece("Left" + HeroineBody.EYE_PIECE), Piece("Right" + HeroineBody.EYE_PIECE)];
        _sparkles = [Piece("Left" + HeroineBody.SPARKLE_PIECE), Piece("Right" + HeroineBody.SPARKLE_PIECE)];
        _brows = [Piece("Left" + HeroineBody.BROW_PIECE), Piece("Right" + HeroineBody.BROW_PIECE)];
        _mouth = Piece(HeroineBody.MOUTH_PIECE);
    }

    protected override void OnEnable()
    {
        if (_score is not null)
            _score.OnScoreChanged += OnScoreChanged;
    }

    protected override void OnDisable()
    {
        if (_score is not null)
            _score.OnScoreChanged -= OnScoreChanged;
    }

    protected override void LateUpdate()
    {
        var step = Time.DeltaTime;
        _wincing = MathF.Max(0f, _wincing - step);
        Mood = StateMood() ?? (_wincing > 0f ? HeroineMood.Hurt : HeroineMood.Calm);
        Blink(step);
        EyesOpen = _blinking <= 0f && Mood is HeroineMood.Calm or HeroineMood.Sad;
        MatchBlush();
        if (_shown && Mood == _shownMood && EyesOpen == _shownOpen)
            return;
        (_shown, _shownMood, _shownOpen) = (true, Mood, EyesOpen);
        Show();
    }

    private void OnScoreChanged(float delta)
    {
        if (delta < 0f)
            _wincing = WINCE_LENGTH;
    }

    // The state she is going into counts as soon as the fade to it starts.
    private HeroineMood? StateMood()
    {
        if (_animator is null)
            return null;
        var state = _animator.IsInTransition ? _animator.GetNextStateInfo() : _animator.GetCurrentStateInfo();
        var name = state.Name;
        if (StateMoods.TryGetValue(name, out var mood))
            return mood;
        return name.StartsWith(HeroineShowClips.POSE_CLIP, StringComparison.Ordinal) || name.StartsWith(HeroineShowClips.FINISH_POSE_CLIP, StringComparison.Ordinal)
            ? HeroineMood.Happy
            : null;
    }

    private void Blink(float step)
    {
        if (_blinking > 0f)
        {
            _blinking -= step;
            return;
        }
        _untilBlink -= step;
        if (_untilBlink > 0f)
            return;
        _blinking = BLINK_LENGTH;
        _untilBlink = BlinkGaps[_nextGap];
        _nextGap = (_nextGap + 1) % BlinkGaps.Length;
    }

    // The blush is the skin tinted pink: it follows the skin's texture whenever the skin colour changes.
    private void MatchBlush()
    {
        if (Body is null || Body.SharedMaterials.Length <= HeroineBody.BLUSH_MATERIAL)
            return;
        var skin = Body.SharedMaterials[HeroineBody.SKIN_MATERIAL].MainTexture;
        var blush = Body.SharedMaterials[HeroineBody.BLUSH_MATERIAL];
        if (!ReferenceEquals(blush.MainTexture, skin))
            blush.MainTexture = skin;
    }

    private void Show()
    {
        for (var side = 0; side < 2; side++)
        {
            // Index 0 is her left, on -X; turns about Z mirror from one side to the other.
            var mirror = side == 0 ? -1f : 1f;
            ShowEye(_eyes[side], _sparkles[side]);
            if (_brows[side] is { } brow)
            {
                var tilt = Mood switch
                {
                    HeroineMood.Sad => BROW_TILT,
                    HeroineMood.Hurt => -BROW_TILT,
                    _ => 0f,
                };
                brow.LocalRotation = Rotations.Euler(0f, 0f, mirror * (180f + tilt));
            }
        }
        if (_mouth is null)
            return;
        (_mouth.Mesh, _mouth.LocalScale, _mouth.LocalRotation) = Mood switch
        {
            HeroineMood.Happy => (HeroineFaceMeshes.Grin, GrinScale, Quaternion.Identity),
            HeroineMood.Sad => (HeroineFaceMeshes.Arc, FrownScale, Rotations.Euler(0f, 0f, 180f)),
            HeroineMood.Hurt => (HeroineMeshes.Lens, OhScale, Rotations.Euler(HeroineBody.EyeTurn)),
            _ => (HeroineFaceMeshes.Arc, HeroineBody.MouthScale, Quaternion.Identity),
        };
    }

    private void ShowEye(PieceMesh? eye, PieceMesh? sparkle)
    {
        if (sparkle is not null)
            sparkle.LocalScale = EyesOpen ? HeroineBody.SparkleScale : Vector3.Zero;
        if (eye is null)
            return;
        (eye.Mesh, eye.LocalScale, eye.LocalRotation) = (Mood, EyesOpen) switch
        {
            (HeroineMood.Happy, _) => (HeroineFaceMeshes.Arc, HappyEyeScale, Rotations.Euler(0f, 0f, 180f)),
            (HeroineMood.Hurt, _) => (HeroineFaceMeshes.Arc, ShutEyeScale, Quaternion.Identity),
            (HeroineMood.Sad, true) => (HeroineMeshes.Lens, HeroineBody.EyeScale * new Vector3(1f, 1f, 0.8f), Rotations.Euler(HeroineBody.EyeTurn)),
            (_, true) => (HeroineMeshes.Lens, HeroineBody.EyeScale, Rotations.Euler(HeroineBody.EyeTurn)),
            _ => (HeroineFaceMeshes.Arc, ShutEyeScale, Quaternion.Identity),
        };
    }

    private PieceMesh? Piece(string name) => Body!.PieceMeshes.Find(p => p.PieceName == name);
}
