using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Scenes;

namespace Benchmarks;

/// <summary>One headless frame with the 2,000 tweens and the 20 animators of the two benchmarks together.</summary>
[MemoryDiagnoser]
public class MotionBenchmark
{
    private readonly float[] _values = new float[500];
    private readonly Vector4[] _colours = new Vector4[500];
    private HeadlessHost _host = null!;
    private string _dataFolder = "";

    [GlobalSetup]
    public void Setup()
    {
        _dataFolder = Path.Combine(Path.GetTempPath(), "runway-rush-bench", Guid.NewGuid().ToString("N"));
        _host = new HeadlessHost(new EngineOptions { DataFolder = _dataFolder, LogToConsole = false });
        SceneManager.Register("bench", 0, static _ => { });
        SceneManager.LoadScene("bench");
        TweenBenchmark.AddTweens(_values, _colours);
        AnimatorBenchmark.AddFigures();
        _host.RunFrames(300);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_dataFolder, true);
    }

    [Benchmark]
    public void Frame() => _host.RunFrame();
}
