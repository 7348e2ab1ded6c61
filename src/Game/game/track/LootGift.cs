using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tweening;

/// <summary>A gift box on the track: the first time the heroine runs into it, it pops open and its spawner lets the coins out.</summary>
public sealed class LootGift : Behaviour
{
    private const float POP_DURATION = 0.35f;

    [Authored] private LootSpawner? _spawner;
    [Authored] private Transform? _box;

    private bool _opened;

    internal void Setup(LootSpawner spawner, Transform box)
    {
        _spawner = spawner;
        _box = box;
    }

    public void Open()
    {
        if (_opened)
            return;
        _opened = true;
        if (TryGetComponent<Collider>(out var trigger))
            trigger.Enabled = false;
        _spawner?.Spawn();
        if (_box is null)
            return;
        Tweens.Sequence().SetTarget(this)
            .Append(_box.DoPunchScale(new Vector3(0.4f, 0.4f, 0.4f), POP_DURATION * 0.6f, 6))
            .Append(_box.DoScale(0f, POP_DURATION).SetEase(Ease.InBack));
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}
