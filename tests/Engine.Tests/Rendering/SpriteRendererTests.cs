/*
 * Checks the world bounds of a 2 by 1 sprite, both when it keeps its own orientation and when it
 * is billboarded.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Testing;
using Engine.Tests.Mathematics;

namespace Engine.Tests.Rendering;

public sealed class SpriteRendererTests
{
    /// <summary>
    /// Half the size is (1, 0.5), and a yaw of 90 degrees moves the X extent into Z. A billboard
    /// may face any way, so its extent is the half diagonal on all three axes whatever the yaw:
    /// sqrt(1 + 0.25) = 1.118.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 1f, 0.5f, 0f)]
    [InlineData(false, 90f, 0f, 0.5f, 1f)]
    [InlineData(true, 0f, 1.118f, 1.118f, 1.118f)]
    [InlineData(true, 90f, 1.118f, 1.118f, 1.118f)]
    public void BoundsFollowTheOrientationOrHoldEveryTurnWhenBillboarded(bool billboard, float yaw, float x, float y, float z)
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var sprite = world.Create<SpriteRenderer>("bubble");
        sprite.Transform.SetPositionAndRotation(new Vector3(0f, 3f, 0f), Rotations.Euler(0f, yaw, 0f));
        sprite.Size = new Vector2(2f, 1f);
        sprite.Billboard = billboard;

        var bounds = sprite.WorldBounds;

        AssertMath.Near(new Vector3(0f, 3f, 0f), bounds.Center, 1e-4f);
        AssertMath.Near(new Vector3(x, y, z), bounds.Extents, 1e-3f);
    }
}
