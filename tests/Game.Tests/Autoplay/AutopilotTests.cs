/*
 * Lets the autopilot play small fixture levels and judges its steering by the level's result, the
 * items that are gone and how far she strayed from the middle. Each test builds a run from a
 * fixture folder, loads the level, looks up its objects and attaches its handlers, and only then
 * calls Play, which launches the level and returns its result once it ends.
 */
using Engine.Core;

namespace Game.Tests.Autoplay;

public sealed class AutopilotTests
{
    private const float RUNWAY_HALF_WIDTH = 3f;
    private const float HEROINE_RADIUS = 0.3f;

    [Fact]
    public void The_bot_steers_around_a_wall_onto_the_good_items_past_the_bad_one_to_the_finish()
    {
        using var run = AutoplayRun.Fixture("WallAndItems");
        var level = run.Load();
        // Looked up before the run, because an item that is taken no longer lives in the level
        // afterwards.
        var good = new[] { level.Transform.Find("GoodLeft")!.SceneObject, level.Transform.Find("GoodRight")!.SceneObject };
        var bad = level.Transform.Find("Bad")!.SceneObject;
        // Every score change is a hit: two good items and nothing else (no wall, no bad item).
        var hits = 0;
        level.Character!.GetComponent<CharacterScore>()!.OnScoreChanged += _ => hits++;
        var widest = 0f;

        // Runs before every frame and keeps the largest distance from the middle, on either side.
        var result = run.Play(() => widest = MathF.Max(widest, MathF.Abs(level.Character.Transform.Position.Z)));

        Assert.Equal(EnumLevelResult.WIN, result);
        // At least 1 shows that she really steered; at most 3 - 0.3 = 2.7 keeps her whole body on
        // the runway.
        Assert.InRange(widest, 1f, RUNWAY_HALF_WIDTH - HEROINE_RADIUS);
        Assert.All(good, static item => Assert.False(item.IsAlive()));
        Assert.True(bad.IsAlive());
        Assert.Equal(2, hits);
    }

    [Fact]
    public void Alongside_a_pit_within_its_margin_the_bot_keeps_out_of_it_until_past_then_takes_the_item_across()
    {
        using var run = AutoplayRun.Fixture("PitCorner");
        var level = run.Load();
        var across = level.Transform.Find("Across")!.SceneObject;

        var result = run.Play();

        Assert.Equal(EnumLevelResult.WIN, result);
        Assert.False(across.IsAlive());
    }

    /// <summary>
    /// The same level with two scores: at 1 the bot breaks the wall and takes the item, at 0 it
    /// leaves both and still wins.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void The_bot_breaks_a_wall_for_the_item_behind_it_only_with_enough_score(float score, bool breaks)
    {
        using var run = AutoplayRun.Fixture("BreakableWall");
        var level = run.Load();
        var wall = level.Transform.Find("Wall")!.SceneObject.GetComponent<DamageableWall>()!;
        var behind = level.Transform.Find("Behind")!.SceneObject;
        level.Character!.Score.SetScore(score, false);

        var result = run.Play();

        Assert.Equal(EnumLevelResult.WIN, result);
        Assert.Equal(breaks, wall.IsBroken);
        Assert.Equal(breaks, !behind.IsAlive());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_the_careful_bot_steers_to_the_good_arcs_the_careless_one_runs_straight_through_the_middle(bool careless)
    {
        using var run = AutoplayRun.Fixture("TwoGates");
        var level = run.Load();
        var widest = 0f;

        var result = run.Play(() => widest = MathF.Max(widest, MathF.Abs(level.Character!.Transform.Position.Z)), careless);

        Assert.Equal(EnumLevelResult.WIN, result);
        // The careless bot must stay within 0.05 of the middle, and the careful one must leave
        // that band.
        Assert.Equal(careless, widest < 0.05f);
    }

    [Fact]
    public void The_bot_passes_each_choice_gate_through_its_good_arc_whichever_side_it_is_on()
    {
        using var run = AutoplayRun.Fixture("TwoGates");
        var level = run.Load();
        // The changes as applied: a bad arc taken at no score would show as no change.
        var changes = new List<float>();
        level.Character!.Score.OnScoreChanged += changes.Add;

        var result = run.Play();

        Assert.Equal(EnumLevelResult.WIN, result);
        // One change for each of the two gates, so a gate passed without touching an arc would
        // show up here.
        Assert.Equal(2, changes.Count);
        Assert.All(changes, static change => Assert.True(change > 0f));
    }

    [Fact]
    public void The_bot_keeps_beside_a_pit_it_runs_past_though_a_good_item_waits_beyond_it_in_the_pit_lane()
    {
        using var run = AutoplayRun.Fixture("PitLure");
        var level = run.Load();
        var beyond = level.Transform.Find("Beyond")!.SceneObject;

        var result = run.Play();

        Assert.Equal(EnumLevelResult.WIN, result);
        // The item is still taken in the end, so keeping beside the pit only delays the crossing.
        Assert.False(beyond.IsAlive());
    }
}
