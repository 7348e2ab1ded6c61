using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using game;
using Skin;

namespace Game;

/// <summary>
/// One censor mark: floats a little in front of its bone toward the camera, shown while the bone's part
/// of the body is uncovered and, optionally, only within a range of viewing angles.
/// </summary>
public sealed class CensorPlacement : Behaviour
{
    [Authored] private float _radius = 0.5f;
    [Authored] private Transform? _bone;
    [Authored] private EnumSkinType _under = EnumSkinType.TORSO;
    [Authored] private bool _hideWithAngle;
    [Authored] private float _minAngle;
    [Authored] private float _maxAngle = 180f;

    private SpriteRenderer? _sprite;
    private bool _showing;

    /// <summary>Whether no worn piece covers the part of the body under this mark.</summary>
    public bool Showing => _showing;

    internal void Setup(Transform bone, EnumSkinType under, float radius, bool hideWithAngle, float minAngle, float maxAngle)
    {
        _bone = bone;
        _under = under;
        _radius = radius;
        _hideWithAngle = hideWithAngle;
        _minAngle = minAngle;
        _maxAngle = maxAngle;
    }

    protected override void Awake() => _sprite = GetComponentInChildren<SpriteRenderer>(true);

    protected override void OnEnable() => ShowSprite(false);

    public void UpdateView(CharacterSkin skin)
    {
        _showing = !skin.HasSkin(_under);
        ShowSprite(_showing);
    }

    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        if (camera is null || !_bone.IsAlive())
            return;
        var eye = camera.Transform.Position;
        var bone = _bone.Position;
        if (_hideWithAngle && _showing)
        {
            var angle = Vectors.Angle(camera.Transform.Forward, _bone.Up);
            ShowSprite(angle >= _minAngle && angle <= _maxAngle);
        }
        Transform.Position = bone + (Vectors.Normalized(eye - bone) * _radius);
        Transform.LookAt(eye);
    }

    private void ShowSprite(bool value)
    {
        if (_sprite.IsAlive())
            _sprite.Enabled = value;
    }
}
