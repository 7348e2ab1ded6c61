/*
 * Checks small scene components by their visible effect: a pulsing scale, an effect played on
 * touch, an effect left behind by a vanishing object, and an object that turns to the heroine. The
 * first two run in a bare TestWorld, the others in a level loaded by LoopFixture, as they depend
 * on the running level or its heroine. Effects are templates carrying a ProbeComponent, so the
 * copies made can be found and counted.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;
using Game.Tests.Loop;

namespace Game.Tests.Presentation;

public sealed class SceneEffectsTests
{
    [Fact]
    public void A_sinus_scaling_with_its_defaults_pulses_between_nine_tenths_and_one_about_one_and_a_half_times_a_second()
    {
        // 600 steps of 0.005 s cover 3 seconds.
        using var world = new TestWorld(frameTime: 0.005);
        var pulse = world.Create<SinusScaling>("glow");
        var scales = new List<float>();
        for (var i = 0; i < 600; i++)
        {
            world.Step();
            scales.Add(pulse.Transform.LocalScale.X);
        }

        // Counts upward crossings of 0.95, the middle of the range from 0.9 to 1, so each pulse
        // counts once. At about one and a half pulses a second, 3 seconds hold about 4.5 pulses
        // and thus four such rises.
        var rises = scales.Zip(scales.Skip(1)).Count(pair => pair.First < 0.95f && pair.Second >= 0.95f);
        Assert.Equal(0.9f, scales.Min(), 3);
        Assert.Equal(1f, scales.Max(), 3);
        Assert.Equal(4, rises);
        Assert.Equal(pulse.Transform.LocalScale.X, pulse.Transform.LocalScale.Z);
    }

    [Theory]
    [InlineData("Player", 1)]
    [InlineData("Untagged", 0)]
    public void A_particle_trigger_plays_its_effect_where_the_heroine_touches_it(string tag, int expected)
    {
        using var world = new TestWorld(frameTime: 0.02);
        var effect = SceneObject.CreateTemplate("Sparkle");
        effect.AddComponent<ProbeComponent>();
        var pad = world.Create("pad");
        var box = pad.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1f, 2f, 4f);
        pad.AddComponent<ParticleTrigger>().Setup(effect);
        var runner = world.Create("runner");
        runner.Tag = tag;
        // The pad reaches to X = -0.5 and the runner's radius is 0.3, so they touch when her
        // centre is at -0.8. From -2 at 4 units a second that takes 0.3 s, well within the 0.6 s
        // stepped.
        runner.Transform.Position = new Vector3(-2f, 0f, 0f);
        var body = runner.AddComponent<RigidBody>();
        body.UseGravity = false;
        body.Velocity = new Vector3(4f, 0f, 0f);
        runner.AddComponent<SphereCollider>().Radius = 0.3f;

        world.StepSeconds(0.6);

        var copies = EngineObject.FindObjectsOfType<ProbeComponent>();
        Assert.Equal(expected, copies.Count);
        // The copy must appear near the point of contact, not at the pad's centre at 0.
        if (expected > 0)
            Assert.InRange(copies[0].Transform.Position.X, -0.8f, -0.4f);
    }

    /// <summary>
    /// Destroying an active object disables it too, so OnDisable fires in both cases, while
    /// OnDestroy does not fire for an object that is just switched off.
    /// </summary>
    [Theory]
    [InlineData(DestroyFX.InvokeType.OnDisable, false, 1)]
    [InlineData(DestroyFX.InvokeType.OnDisable, true, 1)]
    [InlineData(DestroyFX.InvokeType.OnDestroy, true, 1)]
    [InlineData(DestroyFX.InvokeType.OnDestroy, false, 0)]
    public void A_destroy_effect_is_left_in_the_running_level_at_its_offset(DestroyFX.InvokeType invoke, bool destroy, int expected)
    {
        using var fixture = new LoopFixture(completed: 0);
        var level = fixture.LoadLevel();
        var effect = SceneObject.CreateTemplate("Puff");
        effect.AddComponent<ProbeComponent>();
        var item = new SceneObject("Item", level.Transform);
        item.Transform.Position = new Vector3(5f, 1f, 2f);
        item.AddComponent<DestroyFX>().Setup(invoke, effect, new Vector3(0f, 0.5f, 0f));
        fixture.World.Step();

        if (destroy)
            EngineObject.Destroy(item);
        else
            item.SetActive(false);
        fixture.World.Step();

        // Searching below the level also proves that the copy belongs to it and not to the item
        // that is gone.
        var copies = level.GetComponentsInChildren<ProbeComponent>(true);
        Assert.Equal(expected, copies.Length);
        if (expected > 0)
            Assert.Equal(new Vector3(5f, 1.5f, 2f), copies[0].Transform.Position);
    }

    [Fact]
    public void A_look_object_turns_about_the_vertical_to_face_the_heroine()
    {
        using var fixture = new LoopFixture(completed: 0);
        var level = fixture.LoadLevel();
        var heroine = level.Character!.Transform.Position;
        var looker = new SceneObject("Judge", level.Transform);
        // The heroine lies at (-6, -2, -6) from here. Without the height the direction is (-6, 0,
        // -6), which normalises to -0.707 in X and Z; a tilt towards her would show in Y.
        looker.Transform.Position = heroine + new Vector3(6f, 2f, 6f);
        looker.AddComponent<LookObject>();

        fixture.World.Step(2);

        var forward = looker.Transform.Forward;
        Assert.Equal(0f, forward.Y, 4);
        Assert.Equal(-MathF.Sqrt(0.5f), forward.X, 3);
        Assert.Equal(-MathF.Sqrt(0.5f), forward.Z, 3);
    }
}
