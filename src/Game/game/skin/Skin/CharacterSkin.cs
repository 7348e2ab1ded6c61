using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using game;

namespace Skin;

/// <summary>
/// The heroine's clothing: the level's stack of pieces worn at the start and taken off one per score step,
/// finish accessories, one override piece, and the hidden elements that show only while nothing covers them.
/// </summary>
public sealed class CharacterSkin : Behaviour
{
    private const float DRESS_VFX_COOLDOWN = 1f;

    [Authored] private SkinnedMesh? _baseSkin;
    [Authored] private ParticleSystem[] _dressOnVFX = [];
    [Authored] private ParticleSystem[] _dressOffVFX = [];
    [Authored] private Transform? _particlePoint;
    [Authored] private readonly List<Skin> _constSkins = [];

    private readonly Stack<Skin> _putOnSkins = new();
    private readonly Stack<Skin> _putOfSkins = new();
    private readonly List<FinishSkin> _accesories = [];
    private readonly List<HiddenSkin> _hiddenSkins = [];
    private SkinList _skinList = new();
    private Skin? _overrideSkin;
    private PlayerSkinChanger? _skinChanger;
    private int _lastDressOffVFX = -1;
    private int _lastDressOnVFX = -1;
    private bool _canSpawnVFX = true;

    public event Action? onSkinUpdate;

    /// <summary>Shows a piece leaving the body as it comes off; an empty one falls back to the physics drop.</summary>
    public Action<SkinPart>? DropCloth { get; set; } = DropClothFx.DefaultDrop;

    public int SkinCount => _skinList.Count;

    public float ScoreStep => 1f / (SkinCount + 1);

    public bool CanDressOn => _putOfSkins.Count > 0;

    public bool CanDressOff => _putOnSkins.Count > 0;

    public SkinPart? PeekPutOnSkinPart => _putOnSkins.Count > 0 ? _putOnSkins.Peek().skinPart : null;

    public int AccessoriesCount => _accesories.Count;

    /// <summary>Whether an override piece from the track is on.</summary>
    public bool HasOverrideSkin => _overrideSkin is not null;

    public SceneObject? GetIconOfSkin(int i) => _skinList.Item(i).skinIcon;

    public void DressOff()
    {
        if (_putOnSkins.Count == 0)
            return;
        var skin = _putOnSkins.Peek();
        DropCloth ??= DropClothFx.DefaultDrop;
        if (skin.skinPart.IsAlive())
        {
            DropCloth(skin.skinPart);
            skin.skinPart.Enabled = false;
        }
        _putOfSkins.Push(_putOnSkins.Pop());
        SetFirstSkinActive(skin.type, true);
        _lastDressOffVFX = InstitateDressVFX(_dressOffVFX, _lastDressOffVFX);
        UpdateOtherSkins();
    }

    public void DressOn()
    {
        if (_putOfSkins.Count == 0)
            return;
        var skin = _putOfSkins.Pop();
        if (skin.skinPart.IsAlive())
            skin.skinPart.Enabled = true;
        SetFirstSkinActive(skin.type, false);
        _putOnSkins.Push(skin);
        _lastDressOnVFX = InstitateDressVFX(_dressOnVFX, _lastDressOnVFX);
        UpdateOtherSkins();
    }

    public bool HasSkin(EnumSkinType type) => FirstOfType(_putOnSkins, type) is not null || _accesories.Exists(a => a.type == type);

    public float GoodFinishSkinPercent()
        => _accesories.Count == 0 ? 1f : (float)_accesories.Count(static a => a.Type == SkinFinishType.GOOD) / _accesories.Count;

    /// <summary>Puts a finish accessory on, in place of one of the same type if she wears one.</summary>
    public void AddAccessory(FinishSkin skin)
    {
        ArgumentNullException.ThrowIfNull(skin);
        // A copy, so that the caller's record stays a template that can be put on again.
        var accessory = new FinishSkin(skin, skin.Type);
        var index = _accesories.FindIndex(a => a.type == skin.type);
        CreateCloth(accessory);
        if (index >= 0)
        {
            DestroyPart(_accesories[index]);
            _accesories[index] = accessory;
        }
        else
        {
            _accesories.Add(accessory);
        }
        UpdateOtherSkins();
    }

    public void RemoveAccessory(EnumSkinType type)
    {
        var index = _accesories.FindIndex(a => a.type == type);
        if (index < 0)
            return;
        DestroyPart(_accesories[index]);
        _accesories.RemoveAt(index);
        UpdateOtherSkins();
    }

    public void ClearAccessory()
    {
        foreach (var accessory in _accesories)
            DestroyPart(accessory);
        _accesories.Clear();
        UpdateOtherSkins();
    }

    public void AddHiddenSkin(HiddenSkin h)
    {
        if (!_hiddenSkins.Contains(h))
            _hiddenSkins.Add(h);
        UpdateHiddenSkin();
    }

    public void RemoveHiddenSkin(HiddenSkin h) => _hiddenSkins.Remove(h);

    /// <summary>Puts a piece on over every record of its type, which stay hidden until it is removed.</summary>
    public void AddOverrideSkin(Skin skin)
    {
        ArgumentNullException.ThrowIfNull(skin);
        if (_overrideSkin is not null)
        {
            SetVisibleAllSkins(_overrideSkin.type, true);
            DestroyPart(_overrideSkin);
        }
        SetVisibleAllSkins(skin.type, false);
        // A copy, so that a trigger or zone can put its piece on again after it was removed.
        var overrideSkin = new Skin(skin);
        CreateCloth(overrideSkin);
        _overrideSkin = overrideSkin;
    }

    public void RemoveOverrideSkin()
    {
        if (_overrideSkin is null)
            return;
        SetVisibleAllSkins(_overrideSkin.type, true);
        DestroyPart(_overrideSkin);
        _overrideSkin = null;
    }

    internal void Setup(SkinnedMesh baseSkin, ParticleSystem[] dressOnVFX, ParticleSystem[] dressOffVFX, Transform particlePoint)
    {
        _baseSkin = baseSkin;
        _dressOnVFX = dressOnVFX;
        _dressOffVFX = dressOffVFX;
        _particlePoint = particlePoint;
    }

    protected override void Awake()
    {
        _skinList = LevelSkinList();
        _skinChanger = GetComponentInParent<PlayerSkinChanger>(true);
        foreach (var record in _skinList)
        {
            var skin = new Skin(record);
            CreateCloth(skin);
            SetFirstSkinActive(skin.type, false);
            _putOnSkins.Push(skin);
        }
    }

    protected override void Start() => UpdateOtherSkins();

    private static SkinList LevelSkinList()
    {
        var id = Save.Progress.LevelId;
        var level = GameSettings.Levels.GetBy(entry => entry.ID == id).First();
        return Assets.Load<SkinList>(level.SkinSet);
    }

    private static void DestroyPart(Skin skin)
    {
        if (skin.skinPart.IsAlive())
            Destroy(skin.skinPart.SceneObject);
    }

    /// <summary>Puts the record's piece on the body; the record then holds the piece instead of its template.</summary>
    private void CreateCloth(Skin skin)
    {
        var body = _baseSkin ?? throw new InvalidOperationException($"{Name} has no body mesh to dress.");
        var template = skin.skinPart ?? throw new InvalidOperationException($"A {skin.type} skin record of {Name} has no part.");
        var part = Instantiate(template, body.Transform.Position, body.Transform.Rotation, body.Transform.Parent);
        part.Merge(body);
        skin.skinPart = part;
    }

    private void SetFirstSkinActive(EnumSkinType type, bool active)
    {
        if (type == EnumSkinType.OTHER)
            return;
        var skin = FirstOfType(_putOnSkins, type) ?? FirstOfType(_constSkins, type);
        if (skin?.skinPart is { } part && part.IsAlive())
            part.Enabled = active;
    }

    private static Skin? FirstOfType(IEnumerable<Skin> skins, EnumSkinType type)
    {
        foreach (var skin in skins)
        {
            if (skin.type == type)
                return skin;
        }
        return null;
    }

    private void SetVisibleAllSkins(EnumSkinType type, bool value)
    {
        if (type == EnumSkinType.OTHER)
            return;
        foreach (var skin in _putOnSkins.Concat(_putOfSkins))
        {
            if (skin.type == type && skin.skinPart.IsAlive())
                skin.skinPart.SetView(value);
        }
    }

    /// <summary>Plays one of the effects, not the last one again when there is a choice; at most one a second.</summary>
    private int InstitateDressVFX(ParticleSystem[] effects, int last)
    {
        if (!_canSpawnVFX)
            return last;
        if (effects.Length == 0)
            throw new InvalidOperationException($"{Name} has no dress effects to play.");
        int index;
        do
            index = SequenceBuilder.Random.Next(effects.Length);
        while (index == last && effects.Length > 1);
        var effect = Instantiate(effects[index], _particlePoint ?? Transform);
        effect.Play();
        // The effect is a one-shot: gone once its last particle is.
        Destroy(effect.SceneObject, effect.Duration + effect.StartLifetime);
        _canSpawnVFX = false;
        Schedule.After(DRESS_VFX_COOLDOWN, () => _canSpawnVFX = true);
        return index;
    }

    private void UpdateOtherSkins()
    {
        UpdateHiddenSkin();
        UpdateHair();
        onSkinUpdate?.Invoke();
    }

    private void UpdateHiddenSkin()
    {
        foreach (var hidden in _hiddenSkins)
            hidden.SetView(FirstOfType(_putOnSkins, hidden.SkinType) is null);
    }

    /// <summary>The base hair hides under a worn piece, an accessory or a constant piece that hides hair.</summary>
    private void UpdateHair()
    {
        var hide = _putOnSkins.Any(HidesHair) || _accesories.Exists(HidesHair) || _constSkins.Exists(HidesHair);
        _skinChanger?.ShowHair(!hide);
    }

    private static bool HidesHair(Skin skin) => skin.skinPart.IsAlive() && skin.skinPart.HideHair;
}
