/*
 * Builds its loot copies up front in Awake and keeps them hidden under one pool parent.
 * SpawnObjects shows that parent, tweens each copy outward and starts FlyIn, which waits out the
 * burst, draws the copies towards the level's character, sets her score and destroys the parent
 * with the copies. The pool is therefore spent after one run.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Engine.Tweening;

/// <summary>A hidden pool of loot that bursts out into the air and then flies into the heroine, filling her score.</summary>
public sealed class LootObjects : Behaviour
{
    private const float HOVER_DURATION = 1f;
    private const float FLY_DURATION = 3f;

    [Authored] private SceneObject? _lootObject;
    [Authored] private int _amount = 12;
    [Authored] private Transform? _poolParent;

    private readonly List<Transform> _objects = [];

    internal void Setup(SceneObject lootObject, int amount, Transform poolParent)
    {
        _lootObject = lootObject;
        _amount = amount;
        _poolParent = poolParent;
    }

    protected override void Awake()
    {
        if (_lootObject is null || _poolParent is null)
            return;
        for (var i = 0; i < _amount; i++)
            _objects.Add(Instantiate(_lootObject, Transform.Position, Quaternion.Identity, _poolParent).Transform);
        _poolParent.SceneObject.SetActive(false);
    }

    public void SpawnObjects()
    {
        if (_poolParent is null)
            return;
        _poolParent.SceneObject.SetActive(true);
        // Each copy travels 2 to 4 units; the tweens carry this behaviour as their target so that
        // OnDestroy can kill them.
        foreach (var loot in _objects)
            loot.DoMove(loot.Position + (RandomDirection() * (2f + (Random.Shared.NextSingle() * 2f))), HOVER_DURATION).SetEase(Ease.OutExpo).SetTarget(this);
        StartRoutine(FlyIn());
    }

    protected override void OnDestroy() => Tweens.Kill(this);

    private IEnumerator FlyIn()
    {
        // Waits as long as the burst tweens last, so the two do not fight over the positions.
        yield return Wait.Seconds(HOVER_DURATION);
        var heroine = (GetComponentInParent<Level>(true) ?? G.Instance.Game.Session.Level)?.Character;
        for (var elapsed = 0f; elapsed < FLY_DURATION; elapsed += Time.DeltaTime)
        {
            if (heroine.IsAlive())
            {
                var centre = heroine!.Transform.Position + Vector3.UnitY;
                // The share of the remaining gap closed in a frame grows with time: at 1.5 s with
                // a 0.02 s frame it is 0.02 * 0.5 = 0.01.
                var pull = MathF.Min(1f, Time.DeltaTime * (elapsed / FLY_DURATION));
                foreach (var loot in _objects)
                    loot.Position = Vector3.Lerp(loot.Position, centre, pull);
            }
            yield return null;
        }
        if (heroine.IsAlive())
            heroine!.Score.SetScore(1f, true);
        Destroy(_poolParent!.SceneObject);
    }

    private static Vector3 RandomDirection()
    {
        while (true)
        {
            // Maps 0..1 to -1..1 on each axis; a vector close to zero is drawn again because it
            // has no usable direction to normalize.
            var v = new Vector3(Random.Shared.NextSingle(), Random.Shared.NextSingle(), Random.Shared.NextSingle()) * 2f - Vector3.One;
            if (v.LengthSquared() > 1e-4f)
                return Vector3.Normalize(v);
        }
    }
}
