/*
 * Verifies that CharacterTriggerEvents relays trigger contacts only for an object that has both
 * the Player tag and a Character. The tests place the relay in a HeroineFixture world, attach
 * listeners to OnEnter and OnExit, and step the physics so that contacts are found. One test moves
 * the relay itself, the other sends a stranger through it.
 */
using System.Numerics;
using Engine.Physics;
using Game.Tests.Characters;

namespace Game.Tests.Track;

public sealed class CharacterTriggerEventsTests
{
    private static CharacterTriggerEvents TriggerAt(HeroineFixture heroine, Vector3 position)
    {
        var obj = heroine.World.Create(nameof(CharacterTriggerEvents));
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 4f, 4f);
        box.IsTrigger = true;
        return obj.AddComponent<CharacterTriggerEvents>();
    }

    [Fact]
    public void The_heroine_entering_and_leaving_raises_each_event_once_with_her()
    {
        using var heroine = new HeroineFixture();
        heroine.World.Step();
        var relay = TriggerAt(heroine, heroine.Character.Transform.Position + new Vector3(0f, 1f, 0f));
        var entered = new List<Game.Character>();
        var left = new List<Game.Character>();
        relay.OnEnter.AddListener(entered.Add);
        relay.OnExit.AddListener(left.Add);

        heroine.World.Step(3);
        Assert.Equal([heroine.Character], entered);
        Assert.Empty(left);

        // Moving the relay away ends the contact without relying on her movement; 30 units far
        // exceed the box's half depth of 2.
        relay.Transform.Position += new Vector3(0f, 0f, 30f);
        heroine.World.Step(3);
        Assert.Equal([heroine.Character], entered);
        Assert.Equal([heroine.Character], left);
    }

    /// <summary>
    /// Each row meets one condition only: the right tag without a Character, or a Character without
    /// the tag.
    /// </summary>
    [Theory]
    [InlineData("Player", false)]
    [InlineData("Untagged", true)]
    public void Anything_but_the_tagged_heroine_passes_unnoticed(string tag, bool withCharacter)
    {
        using var heroine = new HeroineFixture();
        heroine.World.Step();
        var relay = TriggerAt(heroine, new Vector3(20f, 1f, 0f));
        var raised = 0;
        relay.OnEnter.AddListener(_ => raised++);
        relay.OnExit.AddListener(_ => raised++);
        var stranger = heroine.World.Create("Stranger");
        // Kept inactive while it is assembled, so it enters the simulation with its tag, position,
        // velocity and collider already set.
        stranger.SetActive(false);
        stranger.Tag = tag;
        stranger.Transform.Position = new Vector3(16f, 1f, 0f);
        var body = stranger.AddComponent<RigidBody>();
        body.UseGravity = false;
        body.Velocity = new Vector3(8f, 0f, 0f);
        stranger.AddComponent<SphereCollider>().Radius = 0.3f;
        if (withCharacter)
            stranger.AddComponent<Game.Character>();
        stranger.SetActive(true);

        heroine.World.StepSeconds(1.5);

        // At 8 units per second it travels about 12 units from x 16. Passing 22 proves it crossed
        // the box, which spans 19 to 21, so zero events is not a miss.
        Assert.True(stranger.Transform.Position.X > 22f);
        Assert.Equal(0, raised);
    }
}
