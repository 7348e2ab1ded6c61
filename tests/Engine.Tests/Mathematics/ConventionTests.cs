using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

/// <summary>
/// Pins the engine's space: left-handed, Y up, +Z forward; a positive angle turns clockwise seen from the tip
/// of its axis; Euler angles apply Z, then X, then Y. The game's yaw offsets and signed angles depend on these.
/// </summary>
public sealed class ConventionTests
{
    [Theory]
    [InlineData(0f, 90f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)] // yaw +90: forward becomes right
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f, 0f, 0f, -1f)] // yaw +90: right becomes back
    [InlineData(90f, 0f, 0f, 0f, 0f, 1f, 0f, -1f, 0f)] // pitch +90: forward becomes down
    [InlineData(90f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, 1f)] // pitch +90: up becomes forward
    [InlineData(0f, 0f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)] // roll +90: right becomes up
    [InlineData(0f, 0f, 90f, 0f, 1f, 0f, -1f, 0f, 0f)] // roll +90: up becomes left
    [InlineData(90f, 90f, 0f, 1f, 0f, 0f, 0f, 0f, -1f)] // pitch then yaw; yaw first would give up
    [InlineData(0f, 90f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)] // roll then yaw; yaw first would give back
    [InlineData(90f, 0f, 90f, 1f, 0f, 0f, 0f, 0f, 1f)] // roll then pitch; pitch first would give up
    public void Euler_TurnsAxesByTheLeftHandedRule(
        float pitch, float yaw, float roll, float vx, float vy, float vz, float ex, float ey, float ez)
    {
        var rotated = Rotations.Rotate(Rotations.Euler(pitch, yaw, roll), new Vector3(vx, vy, vz));

        AssertMath.Near(new Vector3(ex, ey, ez), rotated);
    }

    [Theory]
    [InlineData(30f, 45f, 60f)]
    [InlineData(-120f, 200f, 15f)]
    [InlineData(89f, -35f, 170f)]
    public void Euler_AppliesRollThenPitchThenYawAboutWorldAxes(float pitch, float yaw, float roll)
    {
        var vector = new Vector3(0.3f, -0.5f, 0.8f);
        var expected = Rotations.Rotate(
            Rotations.AngleAxis(yaw, Vector3.UnitY),
            Rotations.Rotate(Rotations.AngleAxis(pitch, Vector3.UnitX), Rotations.Rotate(Rotations.AngleAxis(roll, Vector3.UnitZ), vector)));

        AssertMath.Near(expected, Rotations.Rotate(Rotations.Euler(pitch, yaw, roll), vector));
        AssertMath.Near(expected, Rotations.Rotate(Rotations.Euler(new Vector3(pitch, yaw, roll)), vector));
    }

    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 0f, 1f, 1f, 0f, 0f, 90f)] // about up: forward to right
    [InlineData(0f, 1f, 0f, 1f, 0f, 0f, 0f, 0f, 1f, -90f)] // about up: right to forward
    [InlineData(0f, -1f, 0f, 0f, 0f, 1f, 1f, 0f, 0f, -90f)] // about down: forward to right
    [InlineData(1f, 0f, 0f, 0f, 0f, 1f, 0f, -1f, 0f, 90f)] // about right: forward to down
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, 1f, 90f)] // about right: up to forward
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 0f, 1f, 0f, 90f)] // about forward: right to up
    public void SignedAngle_IsPositiveInTheSenseOfAPositiveRotation(
        float ax, float ay, float az, float fx, float fy, float fz, float tx, float ty, float tz, float expected)
    {
        var angle = Vectors.SignedAngle(new Vector3(fx, fy, fz), new Vector3(tx, ty, tz), new Vector3(ax, ay, az));

        Assert.Equal(expected, angle, 1e-3f);
    }

    [Fact]
    public void LookRotationAlongTrack_HasRightAlongMinusZ()
    {
        var rotation = Rotations.LookRotation(Vector3.UnitX);

        AssertMath.Near(Vector3.UnitX, Rotations.Forward(rotation));
        AssertMath.Near(-Vector3.UnitZ, Rotations.Right(rotation));
        AssertMath.Near(Vector3.UnitY, Rotations.Up(rotation));
        AssertMath.SameRotation(Rotations.Euler(0f, 90f, 0f), rotation);
    }
}
