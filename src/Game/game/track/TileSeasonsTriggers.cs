using System.Numerics;
using Engine.Core;
using Engine.Physics;

/// <summary>
/// Decides once, from its neighbours, what a season tile is: only the first tile of a row keeps its start line, only
/// the last its end line, and every tile but the last pays when she lands on it.
/// </summary>
public sealed class TileSeasonsTriggers : Behaviour
{
    private const float NEIGHBOUR_DISTANCE = 4f;

    public BoxCollider? startTrigger;
    public BoxCollider? endTrigger;
    public BoxCollider? scoreTrigger;
    public LayerMask layerMask = LayerMask.Everything;
    public bool checkedTriggers;

    private readonly List<RaycastHit> _hits = [];

    protected override void FixedUpdate()
    {
        if (checkedTriggers)
            return;
        checkedTriggers = true;
        if (startTrigger.IsAlive())
            startTrigger.Enabled = !HasNeighbour(-Transform.Right);
        var last = !HasNeighbour(Transform.Right);
        if (endTrigger.IsAlive())
            endTrigger.Enabled = last;
        if (scoreTrigger.IsAlive())
            scoreTrigger.Enabled = !last;
    }

    // The ray starts inside the tile itself, so its own colliders do not count.
    private bool HasNeighbour(Vector3 direction)
    {
        Physics.RaycastAll(Transform.Position, direction, _hits, NEIGHBOUR_DISTANCE, layerMask, QueryTriggerInteraction.Collide);
        foreach (var hit in _hits)
        {
            if (!hit.Transform.IsChildOf(Transform))
                return true;
        }
        return false;
    }
}
