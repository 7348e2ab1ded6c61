using System.Diagnostics.CodeAnalysis;

namespace Engine.Core;

/// <summary>
/// A destroyed object is still a live C# reference; this is the one way to ask whether it is gone.
/// </summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
