/*
 * Checks the censor marks, sprites that show over a body part while nothing worn covers it, float
 * toward the camera and can be limited to a range of viewing angles. The constructor sets up a
 * main camera, a parent object for the marks and the CensorControl that switches them, and picks
 * the spine bone as the point the marks follow. A test adds marks with Mark, changes the score or
 * the camera, steps the world and reads the result through Shown.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using game;

namespace Game.Tests.View;

public sealed class CensorTests : IDisposable
{
    private const float Radius = 0.5f;

    private readonly ViewFixture _fixture = new();
    private readonly SceneObject _censor;
    private readonly CensorControl _control;
    private readonly Camera _camera;
    private readonly Transform _chest;

    public CensorTests()
    {
        _camera = _fixture.World.Create<Camera>("camera");
        _camera.SceneObject.Tag = Camera.MainCameraTag;
        _camera.Transform.Position = new Vector3(0f, 1.5f, -6f);
        _camera.Transform.LookAt(new Vector3(0f, 1.5f, 0f));
        _chest = _fixture.Skin.GetComponentInParent<PlayerSkinChanger>()!.Transform.Find("View/Armature/Hips/Spine")!;
        _censor = _fixture.World.Create("censor", _fixture.Skin.Transform);
        _control = _fixture.Skin.SceneObject.AddComponent<CensorControl>();
        _control.Setup(_censor);
        // Without dress animations a piece changes on the next frame instead of after a delay, so
        // two steps are enough after a score change.
        _fixture.View.ShowDressAnimations = false;
    }

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_mark_shows_only_while_nothing_worn_covers_its_part_and_follows_every_change()
    {
        var torso = Mark("torso", EnumSkinType.TORSO);
        var head = Mark("head", EnumSkinType.HEAD);
        _fixture.World.Step();
        var covered = (Shown(torso), Shown(head));

        // 0.2 is one dress step: it takes one piece off, which bares the torso and leaves the head
        // covered. The -0.2 below puts the piece back.
        _fixture.Score.ChangeScore(0.2f, false);
        _fixture.World.Step(2);
        var topOff = (Shown(torso), Shown(head), torso.Showing);
        _fixture.Score.ChangeScore(-0.2f, false);
        _fixture.World.Step(2);

        Assert.Equal((false, false), covered);
        Assert.Equal((true, false, true), topOff);
        Assert.False(Shown(torso));
    }

    [Fact]
    public void A_mark_floats_toward_the_camera_from_its_bone_and_faces_it()
    {
        var mark = Mark("chest", EnumSkinType.OTHER);
        _camera.Transform.Position = new Vector3(3f, 4f, -5f);

        _fixture.World.Step(2);

        var toCamera = Vector3.Normalize(_camera.Transform.Position - _chest.Position);
        // The mark belongs 0.5 from the bone on the line to the camera, wherever the camera
        // stands.
        Assert.Equal(_chest.Position + (toCamera * Radius), mark.Transform.Position, Close);
        Assert.Equal(Vector3.Normalize(_camera.Transform.Position - mark.Transform.Position), mark.Transform.Forward, Close);
    }

    [Theory]
    [InlineData(0f, 1.5f, -6f, true)]
    [InlineData(0f, 8f, -0.5f, false)]
    [InlineData(0f, -6f, -0.5f, false)]
    public void An_uncovered_mark_with_an_angle_range_shows_only_while_the_camera_looks_within_it(float x, float y, float z, bool shown)
    {
        // A mark under OTHER counts as uncovered while she is fully dressed, so only the angle
        // decides here. The first camera looks almost level at the chest; the others look steeply
        // down and steeply up, outside 45 to 135.
        var mark = Mark("chest", EnumSkinType.OTHER, hideWithAngle: true, minAngle: 45f, maxAngle: 135f);
        _camera.Transform.Position = new Vector3(x, y, z);
        _camera.Transform.LookAt(_chest.Position);

        _fixture.World.Step(2);

        Assert.Equal(shown, Shown(mark));
    }

    [Fact]
    public void The_censor_switch_shows_or_hides_every_mark_and_a_mark_switched_on_starts_hidden()
    {
        var mark = Mark("chest", EnumSkinType.OTHER);
        _fixture.World.Step();
        var before = Shown(mark);

        _control.ShowCensor = false;
        // Switching off deactivates the marks' shared parent at once, without a world step.
        var off = (_control.ShowCensor, _censor.ActiveSelf);
        _control.ShowCensor = true;

        Assert.True(before);
        Assert.Equal((false, false), off);
        Assert.True(_control.ShowCensor);
        // No frame has run since the switch came back on, so the sprite must still be off from
        // before.
        Assert.False(Shown(mark));
    }

    private CensorPlacement Mark(string name, EnumSkinType under, bool hideWithAngle = false, float minAngle = 0f, float maxAngle = 180f)
    {
        var mark = _fixture.World.Create(name, _censor.Transform);
        mark.AddComponent<SpriteRenderer>();
        var placement = mark.AddComponent<CensorPlacement>();
        placement.Setup(_chest, under, Radius, hideWithAngle, minAngle, maxAngle);
        return placement;
    }

    /// <summary>
    /// Reads the renderer's own switch, not whether the object is active.
    /// </summary>
    private static bool Shown(CensorPlacement mark) => mark.GetComponent<SpriteRenderer>()!.Enabled;

    private static bool Close(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
}
