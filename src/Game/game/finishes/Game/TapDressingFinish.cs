using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;

namespace Game;

/// <summary>
/// The dance finish with a dressing game on the way to the stage: in slow motion the player taps the speedometer,
/// and the fuller its needle, the more pieces of a finish outfit she wears and the more the level pays, up to ten times.
/// </summary>
public sealed class TapDressingFinish : DanceFinish
{
    private const string DRESS_SOUND = "dress_tap";
    private const float TAPPING_TIME_SCALE = 0.3f;
    private static readonly Vector3 VfxOffset = Vector3.UnitY;

    [Authored] private Skin.SkinList[] _skinSets = [];
    [Authored] private readonly int _maxScoreMultiply = 10;
    [Authored] private AnimationClip? _walkingAnimation;
    [Authored] private readonly float _saveDressTime = 0.3f;
    [Authored] private readonly float _timeBetweenVFX = 0.2f;
    [Authored] private ParticleSystem? _goodVFX;
    [Authored] private ParticleSystem? _badVFX;

    private Skin.SkinList? _skinSet;
    private bool _tapping;
    private FinishSkin[] _pieces = [];
    private int _scoreMultiplier = 1;
    private float _dressTime;
    private float _vfxTime;
    private Speedometer? _speedometer;

    public override int? ScoreMultiplier => _scoreMultiplier;

    /// <summary>The outfit she is dressed in, chosen when the finish starts.</summary>
    public Skin.SkinList? SkinSet => _skinSet;

    internal void Setup(Skin.SkinList[] skinSets, AnimationClip walkingAnimation, ParticleSystem goodVFX, ParticleSystem badVFX)
    {
        _skinSets = skinSets;
        _walkingAnimation = walkingAnimation;
        _goodVFX = goodVFX;
        _badVFX = badVFX;
    }

    /// <summary>Dresses her for a needle <paramref name="value"/> full: more pieces at once, fewer only after a pause.</summary>
    public void SetSkin(float value)
    {
        var outfit = _skinSet ?? throw new InvalidOperationException($"{Name} has not chosen an outfit yet.");
        value = Math.Clamp(value, 0f, 1f);
        _scoreMultiplier = (int)MathF.Round(value * _maxScoreMultiply, MidpointRounding.ToEven);
        var target = Math.Clamp((int)MathF.Round(value * (outfit.Count + 1), MidpointRounding.ToEven), 0, outfit.Count);
        _dressTime += Time.UnscaledDeltaTime;
        _vfxTime += Time.UnscaledDeltaTime;
        var skin = Character.SkinCharacter;
        while (target < skin.AccessoriesCount)
        {
            if (_dressTime < _saveDressTime)
                return;
            SpawnVFX(_badVFX);
            var before = skin.AccessoriesCount;
            skin.RemoveAccessory(outfit.Item(before - 1).type);
            // A piece that is not on (another finish put something else on) would never let the count fall.
            if (skin.AccessoriesCount == before)
                return;
        }
        while (skin.AccessoriesCount < target)
        {
            SpawnVFX(_goodVFX);
            var before = skin.AccessoriesCount;
            skin.AddAccessory(_pieces[before]);
            _dressTime = 0f;
            Sound.Play(DRESS_SOUND);
            // Two pieces of one type replace each other, so the outfit cannot grow past the first of them.
            if (skin.AccessoriesCount == before)
                return;
        }
    }

    protected override void OnInit(bool value)
    {
        if (_skinSets.Length == 0)
            throw new InvalidOperationException($"{Name} has no outfits to dress her in.");
        _skinSet = _skinSets[SequenceBuilder.Random.Next(_skinSets.Length)];
        _pieces = [.. _skinSet.skins.Select(static piece => new FinishSkin(piece, SkinFinishType.GOOD))];
    }

    protected override void OnReachStart()
    {
        _speedometer = G.Instance.Windows.GetOrCreateWindow<Speedometer>()
            ?? throw new InvalidOperationException($"{Name} found no {nameof(Speedometer)} window.");
        _speedometer.Show();
        _speedometer.OnFilling += SetSkin;
        _speedometer.OnFullFilling += StopTapping;
        Character.View.SetZoneAnimation(true, _walkingAnimation ?? throw new InvalidOperationException($"{Name} has no walking clip."), 1f);
        Time.TimeScale = TAPPING_TIME_SCALE;
        _tapping = true;
    }

    protected override void OnReachPodium()
    {
        // The window outlives the level: none of this finish's handlers may stay on it.
        Character.View.SetZoneAnimation(false);
        StopTapping();
    }

    // A level torn down mid-tapping leaves neither the slow motion nor the window behind.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_tapping)
            StopTapping();
    }

    private void StopTapping()
    {
        _tapping = false;
        if (_speedometer.IsAlive())
        {
            _speedometer.OnFilling -= SetSkin;
            _speedometer.OnFullFilling -= StopTapping;
            _speedometer.Hide();
        }
        Time.TimeScale = 1f;
    }

    private void SpawnVFX(ParticleSystem? effect)
    {
        if (_vfxTime < _timeBetweenVFX)
            return;
        _vfxTime = 0f;
        if (effect is null)
            return;
        var spawned = Instantiate(effect, Character.Transform.Position + VfxOffset, Quaternion.Identity);
        spawned.Play();
        Destroy(spawned.SceneObject, spawned.Duration + spawned.StartLifetime);
    }
}
