/*
 * Reuses the set-ups of TweenBenchmark and AnimatorBenchmark in one scene, so its result can be
 * set beside theirs. It runs 300 frames before timing.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;

namespace Benchmarks;

/// <summary>One headless frame with the 2,000 tweens and the 20 animators of the two benchmarks together.</summary>
[MemoryDiagnoser]
public class MotionBenchmark
{
    /// <summary>
    /// Both arrays need at least TweenBenchmark.Values entries, because the tweens index them up to
    /// 499.
    /// </summary>
    private readonly float[] _values = new float[500];
    private readonly Vector4[] _colours = new Vector4[500];
    private BenchmarkScene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new BenchmarkScene();
        TweenBenchmark.AddTweens(_values, _colours);
        AnimatorBenchmark.AddFigures();
        _scene.Host.RunFrames(300);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _scene.Dispose();
    }

    [Benchmark]
    public void Frame() => _scene.Host.RunFrame();
}
