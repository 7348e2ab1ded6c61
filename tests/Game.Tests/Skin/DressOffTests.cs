/*
 * Runs a loaded level through LoopFixture and watches what the heroine wears at the finish, during
 * the undressing spin and around an override zone. Tests load the level, launch it, step the world
 * and then read the skin, score or state of the character. Turn measures how far her hips face
 * away from her path, and Place sets up trigger volumes on the track.
 */
using System.Numerics;
using Content;
using Content.Figures;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Game.Tests.Loop;

namespace Game.Tests.Skins;

/// <summary>The outfit of a real level's heroine at the finish, at launch and in override zones.</summary>
public sealed class DressOffTests : IDisposable
{
    private readonly LoopFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_passed_finish_takes_off_everything_she_wears(bool passed)
    {
        var level = _fixture.LoadLevel();
        _fixture.Loop.LaunchLevel();
        _fixture.World.Step(5);
        var character = level.Character!;
        // The outermost piece and the score are noted before the finish, so that a failed one can
        // be shown to leave both untouched.
        var outermost = character.SkinCharacter.PeekPutOnSkinPart;
        var score = character.Score.ScoreProgress;
        Assert.NotNull(outermost);

        level.Finish(passed);
        _fixture.World.StepSeconds(4);

        if (passed)
        {
            Assert.False(character.SkinCharacter.CanDressOff);
            Assert.True(character.Score.ScoreProgress >= 1f);
        }
        else
        {
            Assert.Same(outermost, character.SkinCharacter.PeekPutOnSkinPart);
            Assert.Equal(score, character.Score.ScoreProgress);
        }
    }

    [Fact]
    public void Starting_naked_she_spins_out_of_every_piece_after_the_launch_and_then_runs()
    {
        var template = global::Assets.Load<CharacterDressOff>(ResourceCatalogue.Heroine.CHARACTER);
        // The private field is set on the loaded asset itself and must be set before LoadLevel,
        // because the level's character takes its starting values from it.
        AuthoredFields.Of(typeof(CharacterDressOff)).Single(f => f.Name == "_startNaked").SetValue(template, true);
        var level = _fixture.LoadLevel();
        var character = level.Character!;
        Assert.True(character.SkinCharacter.CanDressOff);
        _fixture.World.Step();

        _fixture.Loop.LaunchLevel();
        // So soon after the launch some clothing must still be on: the pieces come off during the
        // spin, not at once.
        _fixture.World.StepSeconds(0.15);
        Assert.True(character.SkinCharacter.CanDressOff);
        _fixture.World.StepSeconds(3);

        Assert.False(character.SkinCharacter.CanDressOff);
        Assert.Equal(PlayerStates.Running, character.CurrentState);
    }

    [Fact]
    public void The_undress_spin_turns_her_round_and_leaves_her_facing_down_the_track()
    {
        var level = _fixture.LoadLevel();
        var character = level.Character!;
        var hips = character.View.GetComponentInChildren<Skeleton>()!.FindBone(HeroineSkeleton.HIPS)!;
        _fixture.Loop.LaunchLevel();
        _fixture.World.Step(5);

        character.DressOff.DressOffSpin();
        // Sampled through the whole spin, her hips face every way round; the clothes come off meanwhile.
        var widest = 0f;
        var frames = 0;
        // The spin must leave the Running state at once, or the loop would not run and widest
        // would stay 0. The 300-frame limit stops a spin that never ends.
        while (character.CurrentState != PlayerStates.Running && frames++ < 300)
        {
            _fixture.World.Step();
            widest = MathF.Max(widest, Turn(hips, character.Transform));
        }
        // Turn gives at most 180 degrees, so more than 150 means her hips faced almost backwards
        // at some point.
        Assert.True(widest > 150f, $"the hips turned {widest} degrees at most");
        Assert.False(character.SkinCharacter.CanDressOff);
        // The spin comes round whole as she sets off again, so the run does not snap her back.
        Assert.True(Turn(hips, character.Transform) < 30f, $"she sets off turned {Turn(hips, character.Transform)} degrees from her way");

        _fixture.World.StepSeconds(1);
        Assert.Equal(PlayerStates.Running, character.CurrentState);
        // After a second of running the limit tightens from 30 to 20 degrees.
        Assert.True(Turn(hips, character.Transform) < 20f, $"she ends turned {Turn(hips, character.Transform)} degrees from her way");
    }

    [Fact]
    public void Leaving_an_override_zone_takes_off_the_piece_a_trigger_put_on()
    {
        var level = _fixture.LoadLevel();
        var piece = global::Assets.Load<Skin.SkinPart>(ResourceCatalogue.Heroine.Clothes.PathOf("Hat"));
        var item = new Skin.Skin(piece, HeroineClothes.TypeOf("Hat"), null);
        // The trigger is centred at 6 with length 1, so it spans X 5.5 to 6.5 and she meets it
        // before the zone.
        Place(level, "Trigger", 6f, 1f).AddComponent<OverrideSkinTrigger>().Setup(item, OverrideSkinTrigger.Actions.Add);
        // The zone spans X 10 to 14, clear of the trigger, so the piece is already on when she
        // enters.
        Place(level, "Zone", 12f, 4f).AddComponent<OverrideSkinZone>().Setup(null);
        var skin = level.Character!.SkinCharacter;

        _fixture.Loop.LaunchLevel();
        _fixture.World.Input.PointerDown(new Vector2(540f, 400f));
        _fixture.World.Step();
        _fixture.World.StepUntil(() => skin.HasOverrideSkin, 120);
        // X 15 is beyond the zone's far edge at 14; the few extra frames let the exit take effect.
        _fixture.World.StepUntil(() => level.Character.Transform.Position.X > 15f, 240);
        _fixture.World.Step(3);

        Assert.False(skin.HasOverrideSkin);
    }

    // Degrees between where a bone faces and where she faces, on the ground.
    private static float Turn(Transform bone, Transform heroine)
    {
        // Dropping Y and normalising again leaves only the heading, so leaning does not count as
        // turning.
        var facing = Vector3.Normalize(bone.Forward with { Y = 0f });
        var way = Vector3.Normalize(heroine.Forward with { Y = 0f });
        // The result is unsigned, from 0 to 180: perpendicular headings have a dot product of 0
        // and give 90. The clamp matters because rounding can push the dot product just past 1,
        // where Acos returns NaN.
        return MathF.Acos(Math.Clamp(Vector3.Dot(facing, way), -1f, 1f)) * 180f / MathF.PI;
    }

    /// <summary>A trigger volume across the runway at <paramref name="x"/>, <paramref name="length"/> long.</summary>
    private static SceneObject Place(Level level, string name, float x, float length)
    {
        var obj = new SceneObject(name, level.Transform);
        obj.Transform.Position = new Vector3(x, 1f, 0f);
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector3(length, 3f, 8f);
        // As a trigger, the box reports her passing without blocking her.
        box.IsTrigger = true;
        return obj;
    }
}
