using System.Numerics;
using Engine.Core;

/// <summary>Leaves an effect behind when its object is disabled or destroyed.</summary>
public sealed class DestroyFX : Behaviour
{
    public enum InvokeType
    {
        OnDisable = 0,
        OnDestroy = 1,
    }

    [Authored] private InvokeType _invoke = InvokeType.OnDisable;
    [Authored] private SceneObject? _fx;
    [Authored] private Vector3 _offset;

    internal void Setup(InvokeType invoke, SceneObject fx, Vector3 offset)
    {
        _invoke = invoke;
        _fx = fx;
        _offset = offset;
    }

    protected override void OnDisable()
    {
        if (_invoke == InvokeType.OnDisable)
            Spawn();
    }

    protected override void OnDestroy()
    {
        if (_invoke == InvokeType.OnDestroy)
            Spawn();
    }

    // Under the running level, so the effect is cleaned up with it.
    private void Spawn()
    {
        var level = Singleton<G>.Instance?.Game.Session.Level;
        if (_fx is null || !level.IsAlive())
            return;
        Instantiate(_fx, Transform.Position + _offset, _fx.Transform.Rotation, level.Transform);
    }
}
