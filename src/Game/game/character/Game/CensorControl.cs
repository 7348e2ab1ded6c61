using Engine.Core;
using Skin;

namespace Game;

/// <summary>
/// The censor marks of the heroine's body: shown at all only with a skin that asks for them, and each
/// only while no worn piece covers its part of the body.
/// </summary>
public sealed class CensorControl : Behaviour
{
    [Authored] private SceneObject? _censor;

    private CharacterSkin? _skin;
    private CensorPlacement[] _censorPlacements = [];

    /// <summary>Whether the marks are shown at all; the skin changer sets it from the equipped skin.</summary>
    public bool ShowCensor
    {
        get => _censor.IsAlive() && _censor.ActiveSelf;
        set
        {
            if (_censor.IsAlive())
                _censor.SetActive(value);
        }
    }

    internal void Setup(SceneObject censor) => _censor = censor;

    protected override void Start()
    {
        _skin = GetComponent<CharacterSkin>();
        _censorPlacements = _censor.IsAlive() ? _censor.GetComponentsInChildren<CensorPlacement>(true) : [];
        if (_skin is null)
            return;
        _skin.onSkinUpdate += UpdatePlacements;
        UpdatePlacements();
    }

    protected override void OnDestroy()
    {
        if (_skin is not null)
            _skin.onSkinUpdate -= UpdatePlacements;
    }

    private void UpdatePlacements()
    {
        foreach (var placement in _censorPlacements)
        {
            if (placement.IsAlive())
                placement.UpdateView(_skin!);
        }
    }
}
