using Engine.Hosting;
using Engine.Scenes;

namespace Benchmarks;

/// <summary>A headless engine with one empty, active scene and a data folder of its own, for a benchmark.</summary>
internal sealed class BenchmarkScene : IDisposable
{
    public BenchmarkScene(double frameTime = HeadlessHost.DefaultFrameTime)
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "runway-rush-bench", Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(new EngineOptions { DataFolder = DataFolder, LogToConsole = false }, frameTime);
        SceneManager.Register("bench", 0, static _ => { });
        SceneManager.LoadScene("bench");
    }

    public HeadlessHost Host { get; }

    public string DataFolder { get; }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(DataFolder, true);
    }
}
