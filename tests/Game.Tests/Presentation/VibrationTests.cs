/*
 * Checks which haptic pulses reach the device. Start installs a RecordingHapticsBackend, or none,
 * and initialises Vibration from the stored setting; the tests then send pulses through Vibration
 * or a trigger zone and compare the backend's ordered call list. HapticsService.Current is shared
 * state, so each test creates its world before calling Start.
 */
using System.Numerics;
using Engine.Haptics;
using Engine.Physics;
using Engine.Platform;
using Engine.Testing;

namespace Game.Tests.Presentation;

public sealed class VibrationTests
{
    /// <summary>
    /// The order must match the calls in PlayEveryPulse, since the lists are compared element by
    /// element. The names are those the backend records from HapticKind, plus its own StopAll
    /// entry.
    /// </summary>
    private static readonly string[] EveryPulse = ["LightImpact", "MediumImpact", "HeavyImpact", "Failure", "Success", "Warning", "SoftImpact", "StopAll"];

    /// <summary>A world whose device has the given haptics (none: no backend at all) and vibration initialised from the stored setting.</summary>
    private static RecordingHapticsBackend? Start(TestWorld world, bool? supported, bool vibrationOn)
    {
        // Three cases: true and false give a backend that reports that support, and null gives no
        // backend at all.
        var backend = supported is { } value ? new RecordingHapticsBackend(value) : null;
        HapticsService.Current.Backend = backend;
        Prefs.SetInt(GameSettings.SOUND_KEY, 1);
        Prefs.SetInt(GameSettings.VIBRATION_KEY, vibrationOn ? 1 : 0);
        // Loading has to follow the two writes, as it carries them from the preferences into
        // GameSettings, and Vibration.Init comes last so that it starts from them.
        GameSettings.LoadPlayerSettings();
        Vibration.Init();
        return backend;
    }

    private static void PlayEveryPulse()
    {
        Vibration.VibrateLight();
        Vibration.VibrateMedium();
        Vibration.VibrateHeavy();
        Vibration.VibrateFailure();
        Vibration.VibrateSuccess();
        Vibration.VibrateWarning();
        Vibration.Vibrate(HapticKind.SoftImpact);
        Vibration.StopAll();
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(null, true, false)]
    public void Pulses_play_only_on_a_device_with_haptics_while_the_player_has_vibration_on(bool? supported, bool vibrationOn, bool plays)
    {
        using var world = new TestWorld();
        var backend = Start(world, supported, vibrationOn);

        PlayEveryPulse();

        Assert.Equal(plays, Vibration.IsVibrationEnabled());
        // The service flag follows the player's setting alone and stays on even without a device,
        // whereas IsVibrationEnabled needs both.
        Assert.Equal(vibrationOn, HapticsService.Current.Enabled);
        // When pulses are blocked the list must be empty, so even StopAll does not reach the
        // backend.
        Assert.Equal(plays ? EveryPulse : [], backend?.Calls ?? []);
    }

    [Fact]
    public void Disable_and_enable_switch_the_platform_and_the_pulses_with_it()
    {
        using var world = new TestWorld();
        var backend = Start(world, true, true)!;

        Vibration.Disable();
        Vibration.VibrateHeavy();
        Assert.False(HapticsService.Current.Enabled);
        Vibration.Enable();
        Vibration.VibrateLight();

        Assert.True(HapticsService.Current.Enabled);
        // The heavy pulse sent while disabled is dropped, not kept and played on Enable.
        Assert.Equal(["LightImpact"], backend.Calls);
    }

    [Theory]
    [InlineData("Player", new[] { "RigidImpact" })]
    [InlineData("Untagged", new string[0])]
    public void A_vibration_trigger_pulses_its_kind_when_the_player_enters(string tag, string[] expected)
    {
        using var world = new TestWorld(frameTime: 0.02);
        var backend = Start(world, true, true)!;
        // Neither object is given a position, so the sphere of radius 0.25 starts inside the unit
        // box, and with gravity off it stays there.
        var zone = world.Create<BoxCollider>("zone");
        zone.Size = Vector3.One;
        zone.IsTrigger = true;
        zone.SceneObject.AddComponent<VibrationTrigger>().Setup(HapticKind.RigidImpact);
        var visitor = world.Create<SphereCollider>("visitor");
        visitor.Radius = 0.25f;
        visitor.SceneObject.Tag = tag;
        visitor.SceneObject.AddComponent<RigidBody>().UseGravity = false;

        // The overlap lasts over five steps, yet one pulse is expected: the trigger answers to
        // entering, not to staying inside.
        world.Step(5);

        Assert.Equal(expected, backend.Calls);
    }
}
