using System.Numerics;
using Engine.Core;
using game;

namespace Game.Tests.Loop;

/// <summary>A track-object stand-in with one authored field of each kind a level file can set.</summary>
public sealed class ProbeComponent : Behaviour
{
    public int Count;
    public int Shared;
    public EnumLevelType Kind = EnumLevelType.COMMON;
    public Vector3 Offset;
    public string Label = "";
    public List<float> Steps = [];
    public Transform? Target;
    public SceneObject[] Watched = [];
    public readonly AuthoredEvent<bool> OnHit = new();

    [Authored] private float _speed = 1f;

    public float Speed
    {
        get => _speed;
        set => _speed = value;
    }
}
