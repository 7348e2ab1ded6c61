using Engine.Core;

namespace Skin;

/// <summary>
/// The tossed copies of each piece: a piece that comes off again reuses its resting copy, so undressing costs no
/// allocation once every piece has come off once. Copies stand beside the heroine and go with her level; those of a
/// piece that is gone are cleared at the next toss.
/// </summary>
public static class ClothTossPool
{
    private static readonly Dictionary<SkinPart, List<ClothToss>> _tosses = new(ReferenceEqualityComparer.Instance);
    private static readonly List<SkinPart> _gone = [];

    /// <summary>Tosses a copy of <paramref name="part"/> from where it is on her.</summary>
    public static ClothToss Toss(SkinPart part)
    {
        ArgumentNullException.ThrowIfNull(part);
        ClearGone();
        if (!_tosses.TryGetValue(part, out var copies))
        {
            copies = [];
            _tosses.Add(part, copies);
        }
        var toss = Resting(copies) ?? Create(part, copies);
        toss.Launch(part);
        return toss;
    }

    private static ClothToss? Resting(List<ClothToss> copies)
    {
        foreach (var toss in copies)
        {
            if (toss.IsAlive() && !toss.IsFlying)
                return toss;
        }
        return null;
    }

    private static ClothToss Create(SkinPart part, List<ClothToss> copies)
    {
        copies.RemoveAll(static toss => !toss.IsAlive());
        var holder = new SceneObject(part.Name + " toss");
        holder.Transform.SetParent(Beside(part), false);
        var toss = holder.AddComponent<ClothToss>();
        toss.Hold(DropClothFx.CreateView(part));
        copies.Add(toss);
        return toss;
    }

    // Beside the heroine, under whatever holds her, so the copies go when her level does.
    private static Transform? Beside(SkinPart part) => part.GetComponentInParent<Game.Character>(true)?.Transform.Parent;

    private static void ClearGone()
    {
        foreach (var (part, copies) in _tosses)
        {
            if (part.IsAlive())
                continue;
            _gone.Add(part);
            foreach (var toss in copies)
            {
                if (toss.IsAlive())
                    EngineObject.Destroy(toss.SceneObject);
            }
        }
        foreach (var part in _gone)
            _tosses.Remove(part);
        _gone.Clear();
    }
}
