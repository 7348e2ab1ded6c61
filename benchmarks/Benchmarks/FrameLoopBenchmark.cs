/*
 * Times the frame loop with ten idle behaviours for every updating one, so a per-frame cost for
 * objects that have nothing to do would show. Setup fills the active scene and runs three frames,
 * keeping first-frame work out of the timings.
 */
using BenchmarkDotNet.Attributes;
using Engine.Core;

namespace Benchmarks;

/// <summary>One headless frame over a scene of 2,000 updating behaviours and 20,000 idle ones.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private const int Updating = 2_000;
    private const int Idle = 20_000;

    private BenchmarkScene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new BenchmarkScene();
        for (var i = 0; i < Updating; i++)
            new SceneObject($"spinner{i}").AddComponent<Spinner>();
        for (var i = 0; i < Idle; i++)
            new SceneObject($"idle{i}").AddComponent<IdleBehaviour>();
        _scene.Host.RunFrames(3);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _scene.Dispose();
    }

    [Benchmark]
    public void Frame() => _scene.Host.RunFrame();

    public sealed class Spinner : Behaviour
    {
        /// <summary>
        /// Scaling by DeltaTime keeps the turn rate at 90 per second whatever the frame length.
        /// </summary>
        protected override void Update() => Transform.Rotate(System.Numerics.Vector3.UnitY, 90f * Engine.Timing.Time.DeltaTime);
    }

    public sealed class IdleBehaviour : Behaviour
    {
        public int Value;
    }
}
