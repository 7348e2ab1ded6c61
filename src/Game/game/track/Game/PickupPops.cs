using System.Numerics;
using Engine.Core;

namespace Game;

/// <summary>
/// The pops of taken items: a finished one carries the next item's look instead of a new one being made, so taking
/// items costs no allocation once there are as many as run at once. Pops live beside the items and go with the level.
/// </summary>
public static class PickupPops
{
    private static readonly List<PickupPop> _pops = [];

    /// <summary>Lifts <paramref name="item"/>'s look off it to pop around <paramref name="pivot"/>; the item itself is left bare.</summary>
    public static PickupPop Play(Transform item, Vector3 pivot)
    {
        ArgumentNullException.ThrowIfNull(item);
        _pops.RemoveAll(static pop => !pop.IsAlive());
        var pop = Free() ?? Create();
        pop.Carry(item, pivot);
        return pop;
    }

    private static PickupPop? Free()
    {
        foreach (var pop in _pops)
        {
            if (pop.IsFree)
                return pop;
        }
        return null;
    }

    private static PickupPop Create()
    {
        var pop = new SceneObject("PickupPop").AddComponent<PickupPop>();
        pop.Enabled = false;
        _pops.Add(pop);
        return pop;
    }
}
