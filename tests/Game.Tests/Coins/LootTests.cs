/*
 * Runs LootBase alone in a TestWorld through its stages: the drop jump, the flight to a target and
 * the taking. Events record where the loot was at that moment, because a finished loot is
 * destroyed and can't be asked later. The Loot helper only creates and places the object, so each
 * test sets its fields before the first step that runs it, or calls Drop and MoveToTarget itself.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;
using RND;

namespace Game.Tests.Coins;

public sealed class LootTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    private LootBase Loot(Vector3 position)
    {
        var loot = _world.Create<LootBase>("Loot");
        loot.Transform.Position = position;
        return loot;
    }

    [Theory]
    [InlineData(LootJumpType.Jump, 0.9f, 1.5f)]
    [InlineData(LootJumpType.JumpOnGround, 0f, 0f)]
    public void A_full_jump_lands_within_its_ranges_and_on_the_ground_when_asked(LootJumpType jump, float minRise, float maxRise)
    {
        var ground = _world.Create<BoxCollider>("Ground");
        ground.Size = new Vector3(40f, 1f, 40f);
        // A box 1 high centred at -3.5 has its top at -3, which is why the ground case adds 3 to
        // the landing height.
        ground.Transform.Position = new Vector3(0f, -3.5f, 0f);
        ground.SceneObject.Layer = TrackLayers.Ground;
        _world.Step();
        var loot = Loot(Vector3.Zero);
        loot.JumpType = jump;
        loot.AutoMove = false;
        var landed = (Vector3?)null;
        loot.OnDropFinished += () => landed = loot.Transform.Position;

        _world.StepSeconds(1.2);

        var end = Assert.NotNull(landed);
        var rise = jump == LootJumpType.JumpOnGround ? end.Y + 3f : end.Y;
        Assert.InRange(rise, minRise - 1e-3f, maxRise + 1e-3f);
        // Only X and Z count here, so the sideways spread is limited to 1.5 whatever the height.
        Assert.InRange(new Vector2(end.X, end.Z).Length(), 0f, 1.5f + 1e-3f);
        Assert.False(loot.IsAlive());
    }

    [Fact]
    public void Loot_flies_to_its_world_target_and_is_taken_there_once()
    {
        var target = _world.Create("Target").Transform;
        target.Position = new Vector3(6f, 1f, 2f);
        var loot = Loot(Vector3.Zero);
        loot.Target = target;
        loot.MoveOffset = new Vector3(0f, 0.5f, 0f);
        // A list, not a flag, so that a second OnTaken would make Assert.Single fail.
        var taken = new List<Vector3>();
        loot.OnTaken += () => taken.Add(loot.Transform.Position);

        _world.StepSeconds(3);

        var at = Assert.Single(taken);
        // The goal is the target plus MoveOffset: (6, 1, 2) + (0, 0.5, 0) = (6, 1.5, 2).
        Assert.True(Vector3.Distance(new Vector3(6f, 1.5f, 2f), at) < 1e-3f);
        Assert.False(loot.IsAlive());
    }

    [Fact]
    public void Loot_without_a_target_stays_where_it_dropped()
    {
        var loot = Loot(new Vector3(1f, 0f, 0f));
        var taken = false;
        loot.OnTaken += () => taken = true;

        _world.StepSeconds(4);
        // The first wait covers the automatic move and this call the explicit one; neither may
        // take or shift the loot.
        loot.MoveToTarget();
        _world.StepSeconds(2);

        Assert.False(taken);
        Assert.True(loot.IsAlive());
        Assert.Equal(new Vector3(1f, 0f, 0f), loot.Transform.Position);
    }

    [Theory]
    [InlineData(nameof(LootBase.TargetType))]
    [InlineData(nameof(LootBase.JumpType))]
    public void Unknown_target_and_jump_types_are_refused_by_name(string field)
    {
        var loot = Loot(Vector3.Zero);
        loot.DropOnStart = false;
        // The loot is its own target, so MoveToTarget has one and gets as far as looking at the
        // type. DropOnStart is off so that the error comes from the call inside Assert.Throws.
        loot.Target = loot.Transform;
        loot.TargetType = field == nameof(LootBase.TargetType) ? (LootBase.MoveTargetType)7 : LootBase.MoveTargetType.World;
        loot.JumpType = field == nameof(LootBase.JumpType) ? (LootJumpType)9 : LootJumpType.None;

        var error = Assert.Throws<ArgumentOutOfRangeException>(() =>
        {
            if (field == nameof(LootBase.TargetType))
                loot.MoveToTarget();
            else
                loot.Drop();
        });

        Assert.Equal(field, error.ParamName);
    }
}
