/*
 * Checks how components come into being: added by type, or copied along with their object by
 * Instantiate. The nested behaviours each stand for one case: a field to copy, a constructor that
 * needs an argument, and a constructor that throws.
 */
using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Core;

public sealed class ComponentCreationTests
{
    [Fact]
    public void Components_are_made_by_type_and_copied_as_their_own_type()
    {
        using var world = new TestWorld();
        var marked = world.Create<Marked>("marked");
        marked.Mark = 7;

        // Looking the copy up as Marked fails if it was built as a base type.
        var copy = EngineObject.Instantiate(marked.SceneObject).GetComponent<Marked>();

        Assert.NotNull(copy);
        Assert.NotSame(marked, copy);
        Assert.Equal(7, copy.Mark);
    }

    [Fact]
    public void A_type_without_a_parameterless_constructor_is_refused_by_name()
    {
        using var world = new TestWorld();
        var holder = new SceneObject("holder");

        var error = Assert.Throws<ArgumentException>(() => holder.AddComponent(typeof(NeedsArgument)));

        Assert.Contains(nameof(NeedsArgument), error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_constructor_that_fails_fails_with_its_own_error()
    {
        using var world = new TestWorld();
        var holder = new SceneObject("holder");

        // Assert.Throws accepts only this exact type, so a reflection wrapper such as
        // TargetInvocationException around the error would fail the test.
        var error = Assert.Throws<InvalidOperationException>(() => holder.AddComponent<Failing>());

        Assert.Equal("no", error.Message);
    }

    public sealed class Marked : Behaviour
    {
        public int Mark;
    }

    /// <summary>
    /// A primary constructor with a parameter leaves the class without a parameterless one, which
    /// is what AddComponent refuses.
    /// </summary>
    public sealed class NeedsArgument(int value) : Behaviour
    {
        public int Value { get; } = value;
    }

    public sealed class Failing : Behaviour
    {
        public Failing() => throw new InvalidOperationException("no");
    }
}
