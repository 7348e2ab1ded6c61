using Engine.Core;
using Engine.Physics;

namespace Game;

/// <summary>A plain finish line: the heroine crossing it wins the level.</summary>
public sealed class FinishTrigger : Behaviour
{
    private global::Level? _level;

    protected override void Awake() => _level = FindObjectOfType<global::Level>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<Character>() is not null && _level.IsAlive())
            _level.Victory(true);
    }
}
