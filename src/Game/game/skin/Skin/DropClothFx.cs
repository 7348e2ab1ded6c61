using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Timing;
using Engine.Tweening;

namespace Skin;

/// <summary>How a piece that comes off leaves the body: a tossed copy, a copy sucked to a point, or nothing.</summary>
public static class DropClothFx
{
    private const float DROP_LIFETIME = 0.5f;
    private const float VACUUM_SPEED = 20f;

    public static float InFrontDropTime { get; } = 0.4f;

    public static Vector3 InFrontDropTargetPosition { get; set; }

    public static Action<SkinPart> DefaultDrop => TossDrop;

    /// <summary>A copy of the piece where it is, with bones of its own so that it no longer follows the body.</summary>
    public static SkinPart CreateView(SkinPart part)
    {
        ArgumentNullException.ThrowIfNull(part);
        var copy = EngineObject.Instantiate(part, part.Transform.Position, part.Transform.Rotation);
        copy.Unmerge();
        return copy;
    }

    /// <summary>A pooled copy of the piece flies up and back over her shoulder, tumbling and shrinking away.</summary>
    public static void TossDrop(SkinPart part) => ClothTossPool.Toss(part);

    public static void VacuumDrop(SkinPart part, Vector3 targetPoint)
    {
        var copy = CreateView(part);
        var moved = copy.Transform;
        Tweens.Sequence()
            .Append(Tweens.To(static () => 1f, v => moved.Position = Vectors.MoveTowards(moved.Position, targetPoint, v * VACUUM_SPEED * Time.DeltaTime), 0f, DROP_LIFETIME))
            .Join(moved.DoScale(0f, DROP_LIFETIME).SetEase(Ease.InOutCirc))
            .AppendCallback(() => EngineObject.Destroy(copy.SceneObject))
            .SetTarget(copy.SceneObject);
    }

    /// <summary>The piece just disappears; whatever shows it leaving is the caller's.</summary>
    public static void InFrontDrop(SkinPart part)
    {
    }
}
