/*
 * Checks the change of music when a level starts. The fixture's plain level is given a location by
 * hand, initialised and then launched through the loop, and the world is stepped so that the
 * sounds move on. Both the sound's logical state and its actual player are checked, since they
 * differ during a fade.
 */
using Content.Sounds;
using Content.Templates;
using Game.Tests.Presentation;

namespace Game.Tests.Loop;

public sealed class LocationMusicTests : IDisposable
{
    private readonly LoopFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(LocationsTemplate.TUTORIAL, "bgr_tutorial")]
    [InlineData(LocationsTemplate.BEACH, "bgr_beach")]
    [InlineData(LocationsTemplate.CITY_NIGHT, "bgr_city")]
    [InlineData(LocationsTemplate.GARDEN, "bgr_garden")]
    [InlineData(LocationsTemplate.SNOW, "bgr_snow")]
    public void A_level_plays_its_locations_loop_and_the_menu_music_hands_over_without_a_gap(string location, string music)
    {
        // Polls in real time without stepping the world, so later checks do not depend on how
        // quickly the tracks are made.
        Assert.True(SpinWait.SpinUntil(() => SoundLibrary.TryGetMade("bgr_menu", out _) && SoundLibrary.TryGetMade(music, out _), TimeSpan.FromSeconds(60)), "the music was never made");
        var level = _fixture.LoadLevel();
        level.Location = location;
        level.Init();
        _fixture.World.Step();
        Assert.True(SoundFixture.Player("bgr_menu").IsPlaying);

        _fixture.Loop.LaunchLevel();
        _fixture.World.Step();

        Assert.Equal(music, level.Music);
        Assert.True(Sound.IsPlaying(music));
        Assert.True(SoundFixture.Player(music).IsPlaying);
        // The menu music fades under the new loop rather than stopping dead, and is gone soon after.
        Assert.True(SoundFixture.Player("bgr_menu").IsPlaying);
        // The fading loop already counts as not playing here, although its player still sounds.
        Assert.False(Sound.IsPlaying("bgr_menu"));
        _fixture.World.StepSeconds(SoundsManager.LOOP_FADE_SECONDS + 0.1);
        Assert.False(SoundFixture.Player("bgr_menu").IsPlaying);
        Assert.True(SoundFixture.Player(music).IsPlaying);
    }
}
