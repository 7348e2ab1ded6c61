/*
 * Tests the bed finish, where the heroine picks up good and bad pieces from two roads and is
 * judged on the share of good ones. The constructor launches a level and places the finish just
 * ahead of her, and xUnit runs it anew for each case, so no pieces or events carry over. Tests
 * then either call Init to start the check directly or let her run down a road. Outcomes are read
 * from the level's finish events, the session's coins and the fixture's results.
 */
using System.Numerics;
using Content;
using Engine.Core;
using Engine.Rendering;
using Game.Tests.Loop;

namespace Game.Tests.Finishes;

public sealed class BedFinishTests : IDisposable
{
    private const int BASE_REWARD = 20;

    private readonly LoopFixture _fixture = new(completed: 0);
    private readonly List<bool> _finishEvents = [];
    private readonly Level _level;
    private readonly BedFinish _finish;

    public BedFinishTests()
    {
        _level = _fixture.LoadLevel();
        // Subscribed before the launch, so the list holds every finish event from the start of the
        // level.
        _level.OnFinish += _finishEvents.Add;
        _fixture.Loop.LaunchLevel();
        _fixture.World.Step();
        _finish = global::Assets.Create<BedFinish>(ResourceCatalogue.Finishes.BED);
        _finish.Transform.SetParent(_level.Transform, false);
        // Set after parenting, so this has the last word on where the finish stands: one unit
        // along X from her.
        _finish.Transform.Position = _level.Character!.Transform.Position + new Vector3(1f, 0f, 0f);
    }

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(1.0015f, true)]
    [InlineData(1.002f, false)]
    public void Without_pieces_she_passes_up_to_the_tolerance_above_a_full_share_and_either_way_wins_three_times_over(float required, bool pass)
    {
        // With no pieces her score counts as 1. A requirement of 1.0015 still passes and 1.002
        // does not, so the slack lies between those two gaps.
        _level.RequiredProgress = required;
        var judge = _finish.DanceGuy!;
        var loved = 0;
        var scared = 0;
        judge.LoveEmotion.AddListener(() => loved++);
        judge.ScaredEmotion.AddListener(() => scared++);

        _finish.Init();
        _fixture.World.StepSeconds(10);

        Assert.Equal([pass], _finishEvents);
        Assert.Equal(pass ? 1 : 0, loved);
        Assert.Equal(pass ? 0 : 1, scared);
        // A failed check is still a win here: the judge's reaction differs, but the result and the
        // 60 coins do not.
        Assert.Equal([(EnumLevelResult.WIN, (string?)null)], _fixture.Results);
        Assert.Equal(3 * BASE_REWARD, _fixture.Session.EarnedCoins);
    }

    [Theory]
    [InlineData(2, 1, 0.6f, true)]
    [InlineData(2, 1, 0.7f, false)]
    [InlineData(0, 2, 0.1f, false)]
    public void The_check_is_the_share_of_good_pieces_taken_once_when_the_finish_starts(int good, int bad, float required, bool pass)
    {
        // Two good pieces of three make 0.667, which passes 0.6 and fails 0.7; none of two makes 0
        // and fails even 0.1.
        _level.RequiredProgress = required;
        var skin = _level.Character!.SkinCharacter;
        // Pieces of different types, so that none replaces another.
        var pieces = Pieces();
        // Bad pieces are taken first because the good ones are then filtered against them. Type
        // tells good from bad, while the lower-case type is what must not clash.
        var bads = pieces.Where(static p => p.Type == SkinFinishType.BAD).Take(bad).ToList();
        var goods = pieces.Where(p => p.Type == SkinFinishType.GOOD && !bads.Exists(b => b.type == p.type)).Take(good).ToList();
        foreach (var piece in goods.Concat(bads))
            skin.AddAccessory(piece);

        _finish.Init();
        // Taking everything off after Init shows that the score was fixed at the start; a later
        // count would find no pieces.
        skin.ClearAccessory();

        // Take returns fewer when the roads lack suitable pieces, which would quietly change the
        // share under test.
        Assert.Equal(good + bad, goods.Count + bads.Count);
        Assert.Equal([pass], _finishEvents);
        Assert.Equal((float)good / (good + bad), _finish.Score, 4);
    }

    [Fact]
    public void The_good_road_carries_the_chosen_good_outfit_and_the_bad_road_the_bad_one()
    {
        var generator = _finish.SetGenerator!;
        var roads = _finish.GetComponentsInChildren<SkinRoad>();

        Assert.Equal(2, roads.Length);
        foreach (var road in roads)
        {
            var set = road.SceneObject.Name == "GoodRoad" ? generator.GoodSkin! : generator.BadSkin!;
            var items = road.GetComponentsInChildren<AccessoryItem>();
            // A road holds one item per point at most, so a set longer than the road is cut short.
            Assert.Equal(Math.Min(set.Length, road.PointCount), items.Length);
            var expected = set == generator.GoodSkin ? SkinFinishType.GOOD : SkinFinishType.BAD;
            Assert.All(items, item => Assert.Equal(expected, item.accessory!.Type));
        }
    }

    [Fact]
    public void Running_down_a_road_puts_its_pieces_on_her()
    {
        var road = Array.Find(_finish.GetComponentsInChildren<SkinRoad>(), static r => r.SceneObject.Name == "GoodRoad")!;
        var body = _level.Character!.Transform;
        var first = road.GetComponentInChildren<AccessoryItem>()!;
        // Two units before the first piece and in line with it, at her own height, so that running
        // forward takes her through it.
        body.Position = new Vector3(first.Transform.Position.X - 2f, body.Position.Y, first.Transform.Position.Z);

        // The pointer goes down and is not released, which keeps her running for the whole wait.
        _fixture.World.Input.PointerDown(new Vector2(200f, 300f));
        _fixture.World.StepSeconds(4);

        var skin = _level.Character.SkinCharacter;
        Assert.True(skin.AccessoriesCount >= 3, $"she wears {skin.AccessoriesCount} pieces");
        Assert.Equal(1f, skin.GoodFinishSkinPercent());
        // Each pickup's sparkle goes once it has played.
        _fixture.World.StepSeconds(2);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<ParticleSystem>(), static p => p.SceneObject.Name.StartsWith("ItemSparkle", StringComparison.Ordinal));
    }

    /// <summary>
    /// The pieces come from the items lying on both roads, so good and bad ones are mixed and
    /// callers have to filter.
    /// </summary>
    private List<FinishSkin> Pieces()
        => [.. _finish.GetComponentsInChildren<AccessoryItem>().Select(static item => item.accessory!)];
}
