/*
 * Checks the one line that LogObject writes about its object when it starts. The expected text
 * lists name, position, child count and each child's active state.
 */
using System.Numerics;
using Engine.Testing;

namespace Game.Tests.Boot;

public sealed class LogObjectTests
{
    [Fact]
    public void Starting_writes_the_object_and_its_children_at_error_level()
    {
        using var world = new TestWorld();
        var holder = world.Create("Probe");
        holder.Transform.Position = new Vector3(1f, 2f, 3f);
        world.Create("A", holder.Transform);
        world.Create("B", holder.Transform).SetActive(false);
        holder.AddComponent<LogObject>();

        world.Step();

        // Only the end is compared, which leaves room for a prefix, and the vector is formatted
        // here too so that the culture matches.
        var line = Assert.Single(world.Errors);
        Assert.EndsWith($"Name: Probe; Position: {new Vector3(1f, 2f, 3f)}; Child count: 2; Is child active: Child #0: True; Child #1: False; ", line);
    }
}
