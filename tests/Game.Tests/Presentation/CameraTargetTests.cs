/*
 * Checks how CameraManager hands targets to the virtual cameras. Each test builds a CameraFixture,
 * calls the static manager or the fixture's controller, and reads Follow and LookAt back from the
 * cameras. SetTarget and the look and follow setters that take a flag are checked after a world
 * step, while the look setter that takes a camera type is checked with no step in between. Group
 * targets go through a TargetGroup object under the controller.
 */
using System.Numerics;
using Engine.Core;

namespace Game.Tests.Presentation;

public sealed class CameraTargetTests
{
    [Fact]
    public void TargetsChangeOneFrameAfterTheCallOnEveryCamera()
    {
        using var fixture = new CameraFixture();
        fixture.TargetRunner();
        fixture.Settle(CameraTypeEnum.PLAY);
        var doll = fixture.World.Create("Doll").Transform;

        // The call alone changes nothing that GetTarget can see: it still returns the runner until
        // the next step applies the doll.
        global::CameraManager.SetTarget(doll, false);
        Assert.Same(fixture.Runner, global::CameraManager.GetTarget());

        fixture.World.Step();
        Assert.Same(doll, global::CameraManager.GetTarget());
        Assert.All(fixture.VirtualCameras, camera => Assert.Equal((doll, doll), (camera.Follow, camera.LookAt)));
        Assert.All(fixture.VirtualCameras, static camera => Assert.True(camera.Enabled));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithReenableTheCameraRestartsOnTheNewTargetOtherwiseItMovesOver(bool reenable)
    {
        using var fixture = new CameraFixture();
        fixture.TargetRunner();
        var play = fixture.Settle(CameraTypeEnum.PLAY);
        var doll = fixture.World.Create("Doll").Transform;
        // The doll is moved well away from the runner but keeps the runner's rotation, so only the
        // position separates the old desired camera place from the new one.
        doll.SetPositionAndRotation(new Vector3(30f, 0f, 4f), fixture.Runner.Rotation);
        global::CameraManager.SetTarget(doll, reenable);
        // The first step applies the target, as in the test above, and the second leaves a frame
        // for the camera to be placed by it.
        fixture.World.Step(2);

        // The comparison is exact. With reenable the camera must stand precisely at the desired
        // place for the doll; without it the camera must still be somewhere else after the same
        // two frames.
        Assert.Equal(reenable, CameraFixture.Desired(play, doll) == fixture.MainCamera.Position);
    }

    [Fact]
    public void ReleasingTheTargetWithReenableLeavesTheCameraWhereItWas()
    {
        using var fixture = new CameraFixture();
        fixture.TargetRunner();
        fixture.Settle(CameraTypeEnum.PLAY);
        var before = fixture.MainCamera.Position;

        global::CameraManager.SetTarget(null, true);
        fixture.World.Step();
        // The runner moves only after the release. A camera still bound to it would drift during
        // the 30 steps and no longer equal the stored position.
        fixture.Runner.Position += new Vector3(15f, 0f, 0f);
        fixture.World.Step(30);

        Assert.Null(global::CameraManager.GetTarget());
        Assert.All(fixture.VirtualCameras, static camera => Assert.Equal((null, null), (camera.Follow, camera.LookAt)));
        Assert.All(fixture.VirtualCameras, static camera => Assert.True(camera.Enabled));
        Assert.Equal(before, fixture.MainCamera.Position);
    }

    [Fact]
    public void FollowAndLookAtCanBeSetApartAndTheTargetFallsBackToLookAt()
    {
        using var fixture = new CameraFixture();
        fixture.Settle(CameraTypeEnum.START);
        var point = fixture.World.Create("Point").Transform;

        // Only LookAt has been given a target here, so GetTarget returns the look point. Once a
        // follow target is applied below, GetTarget prefers it, although LookAt still holds the
        // point.
        global::CameraManager.SetLookTarget(point, false);
        fixture.World.Step();
        Assert.Same(point, global::CameraManager.GetTarget());

        global::CameraManager.SetFollowTarget(fixture.Runner, false);
        fixture.World.Step();
        Assert.Same(fixture.Runner, global::CameraManager.GetTarget());
        Assert.All(fixture.VirtualCameras, camera => Assert.Equal((fixture.Runner, point), (camera.Follow, camera.LookAt)));
    }

    [Fact]
    public void ALookTargetForOneTypeIsSetAtOnceOnThatCameraOnly()
    {
        using var fixture = new CameraFixture();
        fixture.TargetRunner();
        var look = fixture.World.Create("Look").Transform;

        // No step follows this call, so the asserts fail if this overload is ever deferred like
        // the ones that take a flag.
        global::CameraManager.SetLookTarget(look, CameraTypeEnum.FINISH_POSE);

        var aimed = fixture.VirtualCameras.Where(camera => camera.LookAt == look).ToArray();
        Assert.Equal("CM FINISH_POSE", Assert.Single(aimed).Name);
        // All cameras but the aimed one must still look at the runner, which also catches a camera
        // left with no look target.
        Assert.Equal(fixture.VirtualCameras.Length - 1, fixture.VirtualCameras.Count(camera => camera.LookAt == fixture.Runner));
    }

    [Fact]
    public void ALookTargetForATypeWithoutACameraDoesNothing()
    {
        using var fixture = new CameraFixture();
        fixture.TargetRunner();
        // Setup leaves the controller with a PLAY entry only, so the FINISH_POSE request below
        // finds no camera. It must neither throw nor fall back to another camera.
        fixture.Controller.Setup([new CameraItem { type = CameraTypeEnum.PLAY, camera = fixture.VirtualCameras[1] }], []);

        fixture.Controller.SetLookTarget(fixture.World.Create("Look").Transform, CameraTypeEnum.FINISH_POSE);

        Assert.All(fixture.VirtualCameras, camera => Assert.Same(fixture.Runner, camera.LookAt));
    }

    /// <summary>
    /// The first array lists weight and radius in turn. Null gives each member weight 1 and radius
    /// 1, and the last case has four pairs for three members, where the surplus pair (9, 9) must be
    /// ignored.
    /// </summary>
    public static TheoryData<float[]?, float[], float[]> GroupCases => new()
    {
        { null, [1f, 1f, 1f], [1f, 1f, 1f] },
        { [2f, 0.5f, 1f, 3f, 4f, 0.25f], [2f, 1f, 4f], [0.5f, 3f, 0.25f] },
        { [2f, 0.5f, 1f, 3f, 4f, 0.25f, 9f, 9f], [2f, 1f, 4f], [0.5f, 3f, 0.25f] },
    };

    [Theory]
    [MemberData(nameof(GroupCases))]
    public void AGroupTargetTakesTheMembersInOrderWithTheirParameters(float[]? weightsAndRadii, float[] weights, float[] radii)
    {
        using var fixture = new CameraFixture();
        fixture.Settle(CameraTypeEnum.PLAY);
        Transform[] members = [fixture.Runner, fixture.World.Create("Boss").Transform, fixture.World.Create("Drone").Transform];
        // Chunk(2) turns [2, 0.5, 1, 3, 4, 0.25] into the pairs (2, 0.5), (1, 3) and (4, 0.25). A
        // null input stays null, so the call without parameters is covered too.
        var parameters = weightsAndRadii?.Chunk(2).Select(static pair => new CameraGroupTargetParameters { Weight = pair[0], Radius = pair[1] }).ToArray();

        // Setting the same group twice must reuse one TargetGroup child and replace its members:
        // the asserts expect one child and three members, not six.
        global::CameraManager.SetTarget(members, parameters, false);
        global::CameraManager.SetTarget(members, parameters, false);
        fixture.World.Step();

        var group = global::CameraManager.GetTargetGroup();
        Assert.NotNull(group);
        Assert.Equal("TargetGroup", group.Name);
        Assert.Same(fixture.Controller.Transform, group.Transform.Parent);
        Assert.Single(fixture.Controller.Transform.Children, static child => child.Name == "TargetGroup");
        Assert.Equal(members, group.Members.Select(static m => m.Target));
        Assert.Equal(weights, group.Members.Select(static m => m.Weight));
        Assert.Equal(radii, group.Members.Select(static m => m.Radius));
    }

    [Fact]
    public void FewerGroupParametersThanMembersIsAnError()
    {
        using var fixture = new CameraFixture();
        Transform[] members = [fixture.Runner, fixture.World.Create("Boss").Transform];

        // Two members with one parameter set. The length check runs inside the call, with no step
        // needed, and Assert.Throws accepts only Exception itself, not a derived type.
        var error = Assert.Throws<Exception>(() => global::CameraManager.SetFollowTarget(members, [new CameraGroupTargetParameters()], false));

        Assert.Equal("Parameters array length less then elements count", error.Message);
    }
}
