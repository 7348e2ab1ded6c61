/*
 * Places copies of the registered track item templates under the fixture's level and checks their
 * parts, then lets the heroine meet them. Most tests start from a known score, step the world and
 * compare the score with the level's own progress values. Place is the common way in: it loads a
 * template by path, copies it, parents it and positions it. The gate tests also have to cope with
 * sides that may come out swapped.
 */
using System.Numerics;
using Content;
using Content.Templates;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using static Game.ProgressItemAutoScore.Type;

namespace Game.Tests.Items;

/// <summary>The item templates a level places: what they are, and what running into them does.</summary>
public sealed class TrackItemTemplateTests : IDisposable
{
    private readonly ItemsFixture _items = new();

    public TrackItemTemplateTests() => ResourceCatalogue.TrackItems.Kind.Register(_items.World.Context.Resources);

    public void Dispose() => _items.Dispose();

    /// <summary>
    /// The same sum is expected for both kinds: the level's step is added to 0.5, so whether an
    /// item helps or harms lies in the sign of the level's value. Three frames are enough for the
    /// item to pay, be destroyed and leave exactly one burst playing.
    /// </summary>
    [Theory]
    [InlineData(ResourceCatalogue.TrackItems.GOOD_ITEM, GOOD, "ItemSparkle")]
    [InlineData(ResourceCatalogue.TrackItems.BAD_ITEM, BAD, "ItemPuff")]
    public void Running_into_an_item_template_pays_the_level_step_of_its_kind(string path, ProgressItemAutoScore.Type type, string burst)
    {
        _items.Score.ScoreProgress = 0.5f;
        var item = Place(path, _items.Character.Transform.Position).GetComponent<ProgressItemAutoScore>()!;
        var trigger = item.GetComponent<SphereCollider>();

        Assert.Equal(type, item.ScoreType);
        Assert.True(trigger is { IsTrigger: true }, "no trigger ball");
        Assert.NotNull(item.GetComponentInChildren<ItemAnimation>());
        var step = type == GOOD ? _items.Level.GoodItemProgress : _items.Level.BadItemProgress;
        _items.World.Step(3);

        Assert.Equal(0.5f + step, _items.Score.ScoreProgress, 4);
        Assert.False(item.IsAlive());
        Assert.True(Assert.Single(ItemsFixture.Effects(burst)).IsPlaying);
    }

    /// <summary>
    /// Gates are built until both values of Swapped have been seen, at most 64 times, so one run
    /// covers both layouts. Arcs are picked by ScoreType and not by position, as the position is
    /// what changes.
    /// </summary>
    [Fact]
    public void Each_arc_of_the_gate_shows_its_side_whichever_way_the_sides_fall()
    {
        var seen = new HashSet<bool>();
        for (var attempt = 0; attempt < 64 && seen.Count < 2; attempt++)
        {
            var gate = Place(ResourceCatalogue.TrackItems.CHOICE_GATE, new Vector3(8f, 0f, 0f)).GetComponent<ArcGroup>()!;
            _items.World.Step();
            seen.Add(gate.Swapped);
            var arcs = gate.GetComponentsInChildren<ScoreArc>();
            Assert.Equal(2, arcs.Length);
            Assert.All(arcs, static arc => Assert.True(arc.GetComponent<BoxCollider>() is { IsTrigger: true }));
            var good = Assert.Single(arcs, static arc => arc.ScoreType == GOOD);
            var bad = Assert.Single(arcs, static arc => arc.ScoreType == BAD);
            Assert.Contains(good.GetComponentInChildren<TextMesh>()!.Text, ChoiceGateTemplate.Terms.Select(static t => t.Good.ToUpperInvariant()));
            Assert.Contains(bad.GetComponentInChildren<TextMesh>()!.Text, ChoiceGateTemplate.Terms.Select(static t => t.Bad.ToUpperInvariant()));
            Assert.Equal(GateColors.GoodFrame, good.GetComponentInChildren<MeshRenderer>()!.SharedMaterial);
            Assert.Equal(GateColors.BadFrame, bad.GetComponentInChildren<MeshRenderer>()!.SharedMaterial);
            // Each icon must share its arc's Z to three decimals, so the icons have to change
            // sides together with the arcs.
            Assert.Equal(good.Transform.Position.Z, Icon(gate, "GoodIcon").Position.Z, 3);
            Assert.Equal(bad.Transform.Position.Z, Icon(gate, "BadIcon").Position.Z, 3);
            // Immediate destruction removes the gate before the next attempt places another at the
            // same point.
            EngineObject.DestroyImmediate(gate.SceneObject);
        }

        Assert.Equal(2, seen.Count);
    }

    /// <summary>
    /// The gate first steps away from the heroine so that its sides are settled before the good arc
    /// is looked up.
    /// </summary>
    [Fact]
    public void Running_through_the_good_arc_raises_the_score_once_and_closes_the_gate()
    {
        _items.Score.ScoreProgress = 0.5f;
        var gate = Place(ResourceCatalogue.TrackItems.CHOICE_GATE, new Vector3(8f, 0f, 0f)).GetComponent<ArcGroup>()!;
        _items.World.Step();
        var good = Array.Find(gate.GetComponentsInChildren<ScoreArc>(), static arc => arc.ScoreType == GOOD)!;
        var offset = good.Transform.Position - gate.Transform.Position;

        // Subtracting the arc's offset puts the good arc, not the gate's centre, on her: an arc 2
        // to the side of the gate needs the gate moved 2 the other way. The score is read after 3
        // frames and again a second later, which shows that standing there pays no second time.
        gate.Transform.Position = _items.Character.Transform.Position - offset;
        _items.World.Step(3);
        Assert.Equal(0.5f + _items.Level.GoodItemProgress, _items.Score.ScoreProgress, 4);
        _items.World.StepSeconds(1);

        Assert.False(gate.IsAlive());
        Assert.Equal(0.5f + _items.Level.GoodItemProgress, _items.Score.ScoreProgress, 4);
    }

    /// <summary>
    /// The bar starts full and must fall to about half in 0.5 s, a drain of roughly 1 per second.
    /// The range of 0.48 to 0.51 leaves room for the frames in which contact begins.
    /// </summary>
    [Fact]
    public void The_score_zone_template_drains_the_bar_while_she_stands_in_it()
    {
        _items.Score.ScoreProgress = 1f;
        var zone = Place(ResourceCatalogue.TrackItems.SCORE_ZONE, _items.Character.Transform.Position).GetComponent<ScoreZone>();
        Assert.NotNull(zone);
        Assert.True(zone.GetComponent<BoxCollider>() is { IsTrigger: true }, "no trigger box");

        _items.World.StepSeconds(0.5);

        Assert.InRange(_items.Score.ScoreProgress, 0.48f, 0.51f);
    }

    /// <summary>
    /// The world position is set after parenting, so it holds wherever the level stands.
    /// </summary>
    private SceneObject Place(string path, Vector3 position)
    {
        var placed = global::Assets.Create(global::Assets.Load<SceneObject>(path));
        placed.Transform.SetParent(_items.Level.Transform);
        placed.Transform.Position = position;
        return placed;
    }

    /// <summary>
    /// Matches the start of the name only, so a suffix on the icon's name does no harm. Single
    /// throws if no child or more than one matches.
    /// </summary>
    private static Transform Icon(ArcGroup gate, string name)
        => gate.GetComponentsInChildren<Transform>().Single(t => t.Name.StartsWith(name, StringComparison.Ordinal));
}
