using Engine.Core;

namespace Engine.Tweening;

internal static class TargetLiveness
{
    /// <summary>A tween without a target never dies of it.</summary>
    public static bool IsAliveOrUnset(this EngineObject? target) => target is null || target.IsAlive();
}
