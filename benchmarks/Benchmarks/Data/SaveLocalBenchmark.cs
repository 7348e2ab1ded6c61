/*
 * Times GameData.SaveLocal from end to end, including the disk. Setup starts a headless engine on
 * a new folder, registers PlayedState as the source of the data, creates the game state and makes
 * one checked save before any timing. During a save GameData hands PlayedState a DataGame to fill.
 * The content is fixed, so runs write the same played state.
 */
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using game;

namespace Benchmarks.Data;

/// <summary>
/// One save of a well-played state on a running engine: the structures write a fresh state, which is
/// encoded, encrypted, written to a temporary file, flushed to the disk and moved over the save file.
/// </summary>
[MemoryDiagnoser]
public class SaveLocalBenchmark
{
    private const int Items = 300;

    private HeadlessHost _host = null!;
    private string _dataFolder = "";
    private GameData _gameData = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The random folder name keeps runs apart, so no earlier save is found and loaded.
        _dataFolder = Path.Combine(Path.GetTempPath(), "runway-rush-bench", Guid.NewGuid().ToString("N"));
        _host = new HeadlessHost(new EngineOptions { DataFolder = _dataFolder, LogToConsole = false });
        _host.RunFrames(1);
        _gameData = new GameData("bench");
        // The structure is registered before the state is loaded or created, so it takes part from
        // the start.
        _gameData.RegisterPersistentStructure(new PlayedState());
        _gameData.TryLoadOrCreateNew();

        var first = _gameData.SaveLocal();
        // A save that reports success but wrote no bytes is refused too, since timing it would say
        // nothing about a real save.
        if (!first.IsOk() || first.Bytes == 0)
            throw new InvalidOperationException($"The state was not saved: {first}");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_dataFolder, true);
    }

    [Benchmark]
    public PersistError SaveLocal() => _gameData.SaveLocal();

    /// <summary>Inventory, progress, buffs and time rewards, as the game's structures keep them.</summary>
    private sealed class PlayedState : IPersistent
    {
        private readonly List<DataItem> _purchased = [];
        private readonly List<uint> _sequence = [];

        public PlayedState()
        {
            // Ids step by 7,919 and stay distinct, from 166,039,439 to 168,407,220; amounts cycle
            // through 1 to 50.
            for (var i = 0; i < Items; i++)
                _purchased.Add(new DataItem { protoId = 166_039_439u + (uint)i * 7919u, amount = (uint)(i % 50) + 1 });
            // Gives 0, 7, 1, 8, 2 and so on, repeating after 13 entries.
            for (var i = 0u; i < 40; i++)
                _sequence.Add(i * 7 % 13);
        }

        /// <summary>
        /// Empty because the state is fixed in the constructor and nothing loaded may change it.
        /// </summary>
        public void Load(DataGame data)
        {
        }

        /// <summary>
        /// Appends to the lists, so it relies on getting an empty DataGame; a reused one would grow
        /// with each save.
        /// </summary>
        public void Save(DataGame data)
        {
            data.player.name = "Runner Ann";
            data.inventory.purchased.AddRange(_purchased);
            data.inventory.equipped.Add(new DataItem { protoId = 49_554_996, amount = 1 });
            data.progress.completed = 57;
            data.progress.position = 58;
            data.progress.sequence.AddRange(_sequence);
            data.progress.levelReward.itemId = 12_114_033;
            data.progress.levelReward.progress = 0.625f;
            data.progress.marketAvailability = true;
            data.buffs.buffs.Add(new DataBuff { type = EnumBuffType.BUFF1, level = 3 });
            data.buffs.buffs.Add(new DataBuff { type = EnumBuffType.BUFF2, level = 1 });
            data.buffs.buffs.Add(new DataBuff { type = EnumBuffType.BUFF3, level = 2 });
            data.timeRewards.offline.lastEntryTime = "2025-03-14T09:26:53Z";
            data.timeRewards.daily.nextRewardTime = "2025-03-15T00:00:00Z";
            data.timeRewards.daily.lastEntryTime = "2025-03-14T09:26:53Z";
            data.timeRewards.daily.dayIndex = 4;
        }
    }
}
