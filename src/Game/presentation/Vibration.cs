/*
 * Gates haptic pulses behind two conditions, device support and an on/off flag held here. Init
 * copies the player's setting into that flag, Enable and Disable change it together with the
 * service's own switch, and the named pulses pass through Vibrate, which checks both conditions.
 * Until Init or Enable has run the flag is false, so pulses are dropped.
 */
using Engine.Haptics;

/// <summary>Haptic pulses, when the device has haptics and the player has them on.</summary>
public static class Vibration
{
    private static bool _active;

    private static HapticsService Haptics => HapticsService.Current;

    /// <summary>Follows the player's vibration setting.</summary>
    public static void Init()
    {
        if (GameSettings.VibrationIsActive)
            Enable();
        else
            Disable();
    }

    public static void Enable()
    {
        _active = true;
        Haptics.Enabled = true;
    }

    public static void Disable()
    {
        _active = false;
        Haptics.Enabled = false;
    }

    public static bool IsVibrationEnabled() => Haptics.IsSupported && _active;

    public static void VibrateLight() => Vibrate(HapticKind.LightImpact);

    public static void VibrateMedium() => Vibrate(HapticKind.MediumImpact);

    public static void VibrateHeavy() => Vibrate(HapticKind.HeavyImpact);

    public static void VibrateFailure() => Vibrate(HapticKind.Failure);

    public static void VibrateSuccess() => Vibrate(HapticKind.Success);

    public static void VibrateWarning() => Vibrate(HapticKind.Warning);

    public static void Vibrate(HapticKind kind)
    {
        if (IsVibrationEnabled())
            Haptics.Play(kind);
    }

    public static void StopAll()
    {
        // With vibration off this returns without reaching the service, so a pulse to be cut short
        // must be stopped before Disable.
        if (IsVibrationEnabled())
            Haptics.StopAll();
    }
}
