/*
 * Checks which haptic requests get through HapticsService to its backend. The service is reached
 * through HapticsService.Current, which belongs to the running TestWorld, so a world must exist
 * before it is used. A RecordingHapticsBackend lists the calls it receives.
 */
using Engine.Haptics;
using Engine.Testing;

namespace Engine.Tests.Haptics;

public sealed class HapticsServiceTests
{
    /// <summary>
    /// A null in the first column means no backend at all. With the service switched off, Play is
    /// dropped but StopAll still arrives; None never reaches the backend.
    /// </summary>
    public static TheoryData<bool?, bool, HapticKind, string[]> PlayCases => new()
    {
        { true, true, HapticKind.HeavyImpact, ["HeavyImpact", "StopAll"] },
        { true, true, HapticKind.Selection, ["Selection", "StopAll"] },
        { true, true, HapticKind.None, ["StopAll"] },
        { true, false, HapticKind.Success, ["StopAll"] },
        { false, true, HapticKind.Success, [] },
        { null, true, HapticKind.Success, [] },
    };

    [Theory]
    [MemberData(nameof(PlayCases))]
    public void Play_and_stop_reach_a_supported_backend_only_while_switched_on(bool? supported, bool enabled, HapticKind kind, string[] expected)
    {
        using var world = new TestWorld();
        var backend = supported is { } value ? new RecordingHapticsBackend(value) : null;
        var haptics = HapticsService.Current;
        haptics.Backend = backend;
        haptics.Enabled = enabled;

        haptics.Play(kind);
        haptics.StopAll();

        // Comparing with true makes both null and false count as unsupported.
        Assert.Equal(supported == true, haptics.IsSupported);
        Assert.Equal(expected, backend?.Calls ?? []);
    }

    [Fact]
    public void A_new_engine_has_no_backend_so_it_reports_no_haptics()
    {
        // The first world is disposed before the second starts, so a backend carried over would
        // show up below.
        using (var first = new TestWorld())
            HapticsService.Current.Backend = new RecordingHapticsBackend(true);

        using var second = new TestWorld();

        Assert.Null(HapticsService.Current.Backend);
        Assert.False(HapticsService.Current.IsSupported);
    }

    [Fact]
    public void A_value_outside_the_kinds_is_refused()
    {
        using var world = new TestWorld();
        var backend = new RecordingHapticsBackend(true);
        HapticsService.Current.Backend = backend;

        // C# lets any number be cast to an enum, so the value can only be refused at run time,
        // before the backend is called.
        Assert.Throws<ArgumentOutOfRangeException>(() => HapticsService.Current.Play((HapticKind)42));
        Assert.Empty(backend.Calls);
    }
}
