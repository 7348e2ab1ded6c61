using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;

namespace Benchmarks;

/// <summary>One headless frame over a scene of 2,000 updating behaviours and 20,000 idle ones.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private const int Updating = 2_000;
    private const int Idle = 20_000;

    private HeadlessHost _host = null!;
    private string _dataFolder = "";

    [GlobalSetup]
    public void Setup()
    {
        _dataFolder = Path.Combine(Path.GetTempPath(), "runway-rush-bench", Guid.NewGuid().ToString("N"));
        _host = new HeadlessHost(new EngineOptions { DataFolder = _dataFolder, LogToConsole = false });
        SceneManager.Register("bench", 0, static _ => { });
        SceneManager.LoadScene("bench");
        for (var i = 0; i < Updating; i++)
            new SceneObject($"spinner{i}").AddComponent<Spinner>();
        for (var i = 0; i < Idle; i++)
            new SceneObject($"idle{i}").AddComponent<IdleBehaviour>();
        _host.RunFrames(3);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_dataFolder, true);
    }

    [Benchmark]
    public void Frame() => _host.RunFrame();

    public sealed class Spinner : Behaviour
    {
        protected override void Update() => Transform.Rotate(System.Numerics.Vector3.UnitY, 90f * Engine.Timing.Time.DeltaTime);
    }

    public sealed class IdleBehaviour : Behaviour
    {
        public int Value;
    }
}
