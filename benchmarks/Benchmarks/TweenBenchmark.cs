/*
 * Times a frame of the tween engine under a constant load. AddTweens starts everything in the
 * active scene, and since the tweens loop without end, none drops out while frames are measured.
 * The value tweens read and write the caller's arrays through closures, so those arrays stay in
 * use as long as the scene runs. MotionBenchmark calls AddTweens as well.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Tweening;

namespace Benchmarks;

/// <summary>One headless frame with 2,000 endless tweens: moves, rotations, values and sequences.</summary>
[MemoryDiagnoser]
public class TweenBenchmark
{
    private const int Moves = 500;
    private const int Rotations = 500;
    /// <summary>
    /// Also the array length AddTweens expects; MotionBenchmark sizes its own arrays and must be
    /// raised along with it.
    /// </summary>
    private const int Values = 500;

    // Each sequence runs itself and four children: 500 + 500 + 500 + 100 × 5 = 2,000 tweens.
    private const int Sequences = 100;

    private readonly float[] _values = new float[Values];
    private readonly Vector4[] _colours = new Vector4[Values];
    private BenchmarkScene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new BenchmarkScene();
        AddTweens(_values, _colours);
        _scene.Host.RunFrames(3);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _scene.Dispose();
    }

    [Benchmark]
    public void Frame() => _scene.Host.RunFrame();

    /// <summary>Starts the 2,000 endless tweens in the active scene; the value tweens write into the arrays.</summary>
    internal static void AddTweens(float[] values, Vector4[] colours)
    {
        // Durations run from 1.0 to 1.6, so the moves do not all turn round in the same frame.
        for (var i = 0; i < Moves; i++)
            new SceneObject($"mover{i}").Transform.DoMove(new Vector3(i, 1f, 5f), 1f + (i % 7 * 0.1f)).SetLoops(-1, LoopType.Yoyo);
        for (var i = 0; i < Rotations; i++)
        {
            var transform = new SceneObject($"spinner{i}").Transform;
            if (i % 2 == 0)
                transform.DoRotate(new Vector3(0f, 360f, 0f), 2f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
            else
                transform.DoLocalRotate(new Vector3(30f, 90f, 0f), 1.5f).SetLoops(-1, LoopType.Yoyo);
        }
        for (var i = 0; i < Values; i++)
        {
            // A for variable is shared by the closures made in the loop; without this copy they
            // would all see 500 and index past the end.
            var index = i;
            if (i % 2 == 0)
                Tweens.To(() => values[index], v => values[index] = v, 10f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            else
                Tweens.To(() => colours[index], v => colours[index] = v, Vector4.One, 1.2f).SetEase(Ease.OutBounce).SetLoops(-1);
        }
        for (var i = 0; i < Sequences; i++)
        {
            var transform = new SceneObject($"dancer{i}").Transform;
            // One round lasts 1.6: move and rotation start together, the callback comes at 0.5,
            // the jump runs to 1.1, the pause to 1.2 and the punch to the end. The callback and
            // the pause are not among the four children counted above.
            Tweens.Sequence()
                .Append(transform.DoMove(new Vector3(2f, 0f, i), 0.5f).SetEase(Ease.Linear))
                .Join(transform.DoRotate(new Vector3(0f, 90f, 0f), 0.3f))
                .AppendCallback(static () => { })
                .Append(transform.DoJump(new Vector3(4f, 0f, i), 1f, 2, 0.6f))
                .AppendInterval(0.1f)
                .Append(transform.DoPunchScale(new Vector3(0.2f), 0.4f))
                .SetLoops(-1);
        }
    }
}
