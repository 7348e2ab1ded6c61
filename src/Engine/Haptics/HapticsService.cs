using System.Runtime.CompilerServices;
using Engine.Hosting;

namespace Engine.Haptics;

/// <summary>
/// The haptics of one engine: a global on/off switch over the platform's <see cref="Backend"/>.
/// Without a backend (headless, desktop) it reports no support and plays nothing.
/// </summary>
public sealed class HapticsService
{
    private static readonly ConditionalWeakTable<EngineContext, HapticsService> Services = new();

    private HapticsService()
    {
    }

    /// <summary>The running engine's haptics.</summary>
    public static HapticsService Current => For(EngineContext.Require());

    public IHapticsBackend? Backend { get; set; }

    public bool IsSupported => Backend?.IsSupported == true;

    /// <summary>The global switch: while off, nothing plays.</summary>
    public bool Enabled { get; set; } = true;

    public static HapticsService For(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return Services.GetValue(context, static _ => new HapticsService());
    }

    /// <summary>Plays one pulse when switched on and supported; <see cref="HapticKind.None"/> plays nothing.</summary>
    public void Play(HapticKind kind)
    {
        if (!Enum.IsDefined(kind))
            throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not a haptic kind.");
        if (Enabled && kind != HapticKind.None && Backend is { IsSupported: true } backend)
            backend.Play(kind);
    }

    public void StopAll()
    {
        if (Backend is { IsSupported: true } backend)
            backend.StopAll();
    }
}
