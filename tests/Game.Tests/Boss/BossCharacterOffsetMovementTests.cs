/*
 * Checks that BossCharacterOffsetMovement, set up with 4 up and 10 ahead, holds those distances
 * from the heroine while its Z follows a sine of the scaled time.
 */
using System.Numerics;
using Game.Boss;

namespace Game.Tests.Boss;

public sealed class BossCharacterOffsetMovementTests : IDisposable
{
    private readonly BossWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void It_keeps_its_offset_ahead_of_and_above_her_on_the_centre_line_swaying_across_it()
    {
        var spotter = new Engine.Core.SceneObject("Spotter", _world.Level.Transform).AddComponent<BossCharacterOffsetMovement>();
        spotter.Setup(new Vector3(0f, 4f, 10f));
        // Standing her at Z 1.5 separates the centre line from her own: a follower swaying around
        // her would miss the expected Z.
        _world.Character.Transform.Position = new Vector3(37f, 0f, 1.5f);

        _world.World.StepSeconds(1.3);

        var heroine = _world.Character.Transform.Position;
        var at = spotter.Transform.Position;
        Assert.Equal(heroine.X + 10f, at.X, 2);
        Assert.Equal(4f, at.Y, 2);
        // Her right is -Z: the sideways sway comes out mirrored across the track.
        Assert.Equal(-MathF.Sin(Engine.Timing.Time.ScaledTime), at.Z, 1);
    }
}
