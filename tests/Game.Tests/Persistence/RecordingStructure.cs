using game;

namespace Game.Tests.Persistence;

/// <summary>A persistent structure that notes what it is handed and writes what it is told to.</summary>
internal sealed class RecordingStructure(string name, List<string> calls, Action<DataGame>? save = null) : IPersistent
{
    public List<DataGame> Loaded { get; } = [];

    public void Load(DataGame data)
    {
        calls.Add(name + ".Load");
        Loaded.Add(data);
    }

    public void Save(DataGame data)
    {
        calls.Add(name + ".Save");
        save?.Invoke(data);
    }
}
