/*
 * Builds a scene of animated bone chains once, plays it for 300 frames, then times single frames
 * of it. AddFigures puts its objects in the active scene, which BenchmarkScene must have loaded
 * first. MotionBenchmark calls it too, so a change to the figures alters both results. The figures
 * share one controller and one list of bone names.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Animation;
using Engine.Core;

namespace Benchmarks;

/// <summary>One headless frame with 20 animated figures of 15 bones, each switching state about every second.</summary>
[MemoryDiagnoser]
public class AnimatorBenchmark
{
    private const int Figures = 20;
    private const int Bones = 15;

    private static readonly string[] BoneNames = Enumerable.Range(0, Bones).Select(i => $"bone{i}").ToArray();

    private BenchmarkScene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new BenchmarkScene();
        AddFigures();
        _scene.Host.RunFrames(300);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _scene.Dispose();
    }

    [Benchmark]
    public void Frame() => _scene.Host.RunFrame();

    /// <summary>Makes the 20 animated figures in the active scene.</summary>
    internal static void AddFigures()
    {
        var controller = new AnimatorController();
        controller.AddState("Walk", Swing("walk", 1f).AddEvent(0.5f, "Footstep"));
        controller.AddState("Run", Swing("run", 2f).AddEvent(0.25f, "Footstep"));
        controller.AddTransition("Walk", "Run").WithExitTime(1f).WithDuration(0.2f);
        controller.AddTransition("Run", "Walk").WithExitTime(1f).WithDuration(0.2f);
        for (var i = 0; i < Figures; i++)
        {
            var figure = new SceneObject($"figure{i}");
            var parent = figure.Transform;
            foreach (var name in BoneNames)
            {
                // Every bone becomes the parent of the next, so the 15 bones form one chain, with
                // bone14 resting 15 units above the figure.
                parent = new SceneObject(name, parent).Transform;
                parent.LocalPosition = Vector3.UnitY;
            }
            figure.AddComponent<Skeleton>();
            figure.AddComponent<FootstepCounter>();
            figure.AddComponent<Animator>().Controller = controller;
        }
    }

    private static AnimationClip Swing(string name, float rate) => new(name, 1f, true, (time, pose) =>
    {
        // At rate 1 the angle first peaks at 0.3 radians at time 0.25; at rate 2 it does so at
        // 0.125.
        var angle = MathF.Sin(time * rate * MathF.Tau) * 0.3f;
        foreach (var bone in BoneNames)
            pose.SetRotation(bone, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle));
        pose.SetOffset(BoneNames[0], new Vector3(0f, angle, 0f));
    });

    public sealed class FootstepCounter : Behaviour
    {
        public int Steps { get; private set; }

        /// <summary>
        /// The name matches the event string on both clips, so rename them together.
        /// </summary>
        public void Footstep() => Steps++;
    }
}
