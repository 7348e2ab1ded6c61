/*
 * Builds choice gates with a good and a bad arc, then brings an arc to the heroine to make the
 * choice. Gate assembles one gate, and GateWithSides repeats this until the random side is the one
 * the test needs. Moving an arc to HeroinePoint and stepping the world stands in for her running
 * through it, and the change in score shows which arc counted.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using static Game.ProgressItemAutoScore.Type;

namespace Game.Tests.Items;

/// <summary>A choice gate: sides drawn at random, the types follow the items, and one choice closes it.</summary>
public sealed class ArcGroupTests : IDisposable
{
    private static readonly Vector3 GoodSide = new(0f, 1f, -2f);
    private static readonly Vector3 BadSide = new(0f, 1f, 2f);

    private readonly ItemsFixture _items = new();

    public void Dispose() => _items.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_good_arc_stands_by_the_good_item_and_raises_the_score(bool swapped)
    {
        var gate = GateWithSides(swapped);
        // Searched by type and not by creation order, because the types follow the items when the
        // sides are swapped.
        var goodArc = Array.Find(gate.GetComponentsInChildren<ScoreArc>(), static arc => arc.ScoreType == GOOD)!;
        var goodItem = gate.GetComponentsInChildren<Transform>().Single(static t => t.Name.StartsWith("Strawberry", StringComparison.Ordinal));
        // The two sides differ only in Z, -2 against 2, so equal Z means that arc and item share a
        // side.
        Assert.Equal(goodArc.Transform.Position.Z, goodItem.Position.Z, 3);
        _items.Score.ScoreProgress = 0.5f;

        goodArc.Transform.Position = _items.HeroinePoint;
        _items.World.Step();

        // One good item step of 0.05 on top of 0.5.
        Assert.Equal(0.55f, _items.Score.ScoreProgress, 4);
    }

    [Fact]
    public void Choosing_one_arc_removes_the_whole_gate()
    {
        var gate = GateWithSides(false);
        var arcs = gate.GetComponentsInChildren<ScoreArc>();
        _items.Score.ScoreProgress = 0.5f;

        arcs[0].Transform.Position = _items.HeroinePoint;
        _items.World.Step();
        _items.World.StepSeconds(0.3);
        // The second arc is brought to her 0.3 seconds after the choice and has 0.4 seconds to
        // act. The score must stay at 0.55, so the arc that was not chosen adds and removes
        // nothing.
        arcs[1].Transform.Position = _items.HeroinePoint;
        _items.World.StepSeconds(0.4);

        Assert.False(gate.IsAlive());
        Assert.All(arcs, static arc => Assert.False(arc.IsAlive()));
        Assert.Equal(0.55f, _items.Score.ScoreProgress, 4);
    }

    // The side is drawn at random: build gates until one comes out as asked.
    private ArcGroup GateWithSides(bool swapped)
    {
        // The limit makes the test fail with a clear exception, where an open loop would hang if
        // the wanted side never came up.
        for (var attempt = 0; attempt < 64; attempt++)
        {
            var gate = Gate();
            if (gate.Swapped == swapped)
                return gate;
            // Removed at once, so that the arcs and colliders of a rejected gate are not left in
            // the same place as those of the next one.
            EngineObject.DestroyImmediate(gate.SceneObject);
        }
        throw new InvalidOperationException("No gate came out with the sides asked for.");
    }

    private ArcGroup Gate()
    {
        var root = _items.World.Create("Gate", _items.Level.Transform);
        // Kept inactive until Setup has passed in the items and positions, so the gate wakes with
        // everything in place. The side can be read only after the activation at the end.
        root.SetActive(false);
        root.Transform.Position = new Vector3(0f, 0f, 0f);
        Arc(root, GoodSide, GOOD);
        Arc(root, BadSide, BAD);
        var goodPos = _items.World.Create("GoodPos", root.Transform).Transform;
        goodPos.Position = GoodSide;
        var badPos = _items.World.Create("BadPos", root.Transform).Transform;
        badPos.Position = BadSide;
        var gate = root.AddComponent<ArcGroup>();
        gate.Setup(
            [new ArcGroup.ItemInfo { GoodItem = SceneObject.CreateTemplate("Strawberry"), GoodTextInfo = "sweet", BadItem = SceneObject.CreateTemplate("Grease"), BadTextInfo = "greasy" }],
            null, null, goodPos, badPos);
        root.SetActive(true);
        return gate;
    }

    private void Arc(SceneObject gate, Vector3 position, ProgressItemAutoScore.Type type)
    {
        var obj = _items.World.Create("Arc " + type, gate.Transform);
        obj.Transform.Position = position;
        var collider = obj.AddComponent<SphereCollider>();
        collider.Radius = 0.4f;
        // As a trigger the arc notices the heroine without blocking her.
        collider.IsTrigger = true;
        var arc = obj.AddComponent<ScoreArc>();
        arc.ScoreType = type;
        arc.objView = _items.World.Create("View", obj.Transform);
    }
}
