/*
 * Keeps the level and buff rules and the two player switches as static state shared by the whole
 * game. Load has to run before Levels or Buffs is read, as both throw until then, and
 * PlayerProgress needs Levels as early as its constructor. The toggles flip a switch, store it as
 * 1 or 0 and pass it on to the platform, so LoadPlayerSettings later reads back the same state.
 */
using Engine.Platform;
using game;

/// <summary>The level and buff rules loaded at boot and the player's sound and vibration switches.</summary>
public static class GameSettings
{
    public const string VIBRATION_KEY = "vibration_status";
    public const string SOUND_KEY = "sound_status";

    private static LevelSettings? _levels;
    private static BuffSettings? _buffs;

    public static LevelSettings Levels => _levels ?? throw new InvalidOperationException("The game settings are not loaded yet.");

    public static BuffSettings Buffs => _buffs ?? throw new InvalidOperationException("The game settings are not loaded yet.");

    public static bool VibrationIsActive { get; private set; } = true;

    public static bool SoundIsActive { get; private set; } = true;

    public static void Load(ConfGameLevels levelsConfig, ConfGameBuffs buffsConfig)
    {
        _levels = new LevelSettings(levelsConfig);
        _buffs = new BuffSettings(buffsConfig);
        LoadPlayerSettings();
    }

    /// <summary>Both switches start on; once stored, each is on unless its stored value is 0.</summary>
    public static void LoadPlayerSettings()
    {
        // One missing key resets both switches: with sound stored as 0 and no vibration key, both
        // come out on and the stored 0 becomes 1.
        if (!Prefs.HasKey(VIBRATION_KEY) || !Prefs.HasKey(SOUND_KEY))
        {
            VibrationIsActive = true;
            SoundIsActive = true;
            Prefs.SetInt(VIBRATION_KEY, 1);
            Prefs.SetInt(SOUND_KEY, 1);
            return;
        }
        VibrationIsActive = Prefs.GetInt(VIBRATION_KEY) != 0;
        SoundIsActive = Prefs.GetInt(SOUND_KEY) != 0;
    }

    public static void VibrationToggle()
    {
        VibrationIsActive = !VibrationIsActive;
        Prefs.SetInt(VIBRATION_KEY, VibrationIsActive ? 1 : 0);
        if (VibrationIsActive)
            Vibration.Enable();
        else
            Vibration.Disable();
    }

    public static void SoundToggle()
    {
        SoundIsActive = !SoundIsActive;
        Prefs.SetInt(SOUND_KEY, SoundIsActive ? 1 : 0);
        if (SoundIsActive)
            Sound.Unmute();
        else
            Sound.Mute();
    }
}
