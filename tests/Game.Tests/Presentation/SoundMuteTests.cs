/*
 * Follows the mute flag from the stored setting through Sound to the AudioListener, whose Pause
 * and Volume silence the game. Most tests start from SoundFixture, which stores the setting before
 * it runs Sound.Init, since Init takes the flag from it. Two build their own world, one to mute
 * before Init and one to restart and read the preferences back.
 */
using Content;
using Engine.Audio;
using Engine.Haptics;
using Engine.Testing;

namespace Game.Tests.Presentation;

public sealed class SoundMuteTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Init_loads_the_sounds_manager_and_follows_the_sound_setting(bool soundOn)
    {
        using var fixture = new SoundFixture(soundOn);

        // The resource path has a folder first, so its second segment is the name the loaded
        // manager should carry.
        Assert.Equal(ResourceCatalogue.Sounds.SOUNDS_MANAGER.Split('/')[1], SoundFixture.Manager.Name);
        Assert.Equal(!soundOn, Sound.IsMuted);
        Assert.Equal(!soundOn, AudioListener.Pause);
        Assert.Equal(soundOn ? 1f : 0f, AudioListener.Volume);
    }

    [Fact]
    public void The_sounds_manager_outlives_a_scene_change_and_is_loaded_once()
    {
        using var fixture = new SoundFixture();
        var manager = SoundFixture.Manager;

        // Being in a scene other than the world's is what lets the manager survive a scene change;
        // the second Init must then find it and not load another.
        Assert.NotSame(fixture.World.Scene, manager.SceneObject.Scene);
        SoundFixture.InitSound(fixture.World);
        Assert.Single(Engine.Core.EngineObject.FindObjectsOfType<SoundsManager>());
    }

    [Fact]
    public void Mute_before_the_sounds_are_loaded_only_records_the_flag()
    {
        using var world = new TestWorld();
        ResourceCatalogue.Sounds.Kind.Register(world.Context.Resources);
        SoundFixture.StoreSetting(true);

        Sound.Mute();

        Assert.True(Sound.IsMuted);
        Assert.False(AudioListener.Pause);
        Assert.Equal(1f, AudioListener.Volume);
        // Init takes the flag from the stored setting, which is on, so the earlier Mute does not
        // last.
        SoundFixture.InitSound(world);
        Assert.False(Sound.IsMuted);
    }

    [Fact]
    public void Unmute_resumes_the_music_where_it_was_without_a_burst_of_effects_played_while_muted()
    {
        using var fixture = new SoundFixture(clips: [SoundFixture.Clip("music", loop: true), SoundFixture.Clip("fx")]);
        Sound.Play("fx");
        // Not muted at this point, so this must be a no-op; the clean-up of effects belongs only
        // to a real return from mute.
        Sound.Unmute();
        Assert.True(Sound.IsPlaying("fx"), "an unmute while not muted leaves the effects alone");
        Sound.Play("music");
        fixture.World.StepSeconds(0.25);
        var position = SoundFixture.Player("music").Time;

        Sound.Mute();
        Sound.Play("fx");
        fixture.World.StepSeconds(0.5);
        // Compared exactly: half a second passes while muted and the music must not move at all.
        Assert.Equal(position, SoundFixture.Player("music").Time);
        Sound.Unmute();

        // The effect asked for during the mute is dropped, while the music goes on from its old
        // position.
        Assert.False(Sound.IsPlaying("fx"));
        Assert.True(Sound.IsPlaying("music"));
        Assert.Equal(position, SoundFixture.Player("music").Time);
        Assert.Equal((false, 1f), (AudioListener.Pause, AudioListener.Volume));
        fixture.World.StepSeconds(0.25);
        Assert.True(SoundFixture.Player("music").Time > position);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_switches_are_kept_in_the_preferences_across_a_restart(bool toggleSound, bool toggleVibration)
    {
        // Not a using declaration, because the variable is given the restarted world later; the
        // finally then disposes whichever world is current.
        var world = new TestWorld();
        try
        {
            ResourceCatalogue.Sounds.Kind.Register(world.Context.Resources);
            SoundFixture.StoreSetting(true);
            SoundFixture.InitSound(world);
            Vibration.Init();
            if (toggleSound)
                GameSettings.SoundToggle();
            if (toggleVibration)
                GameSettings.VibrationToggle();
            Assert.Equal(toggleSound, Sound.IsMuted);

            // Only the preferences are meant to carry over, so the resources, settings, sound and
            // vibration are all set up again, with the settings loaded before the Init that reads
            // them.
            world = world.Restart();
            ResourceCatalogue.Sounds.Kind.Register(world.Context.Resources);
            GameSettings.LoadPlayerSettings();
            SoundFixture.InitSound(world);
            HapticsService.Current.Backend = new RecordingHapticsBackend(true);
            Vibration.Init();

            // StoreSetting turned both switches on, so a toggled one must come back off and an
            // untouched one on.
            Assert.Equal((!toggleSound, !toggleVibration), (GameSettings.SoundIsActive, GameSettings.VibrationIsActive));
            Assert.Equal(toggleSound, Sound.IsMuted);
            Assert.Equal(toggleSound, AudioListener.Pause);
            Assert.Equal(!toggleVibration, Vibration.IsVibrationEnabled());
        }
        finally
        {
            world.Dispose();
        }
    }
}
