using System.Numerics;
using Content;
using Engine.Core;
using Game.FinishLevels;
using Game.Tests.Loop;

namespace Game.Tests.Boss;

/// <summary>The real loop on a plain runway with the heroine at its start, a "Track/Boss" with stations along it and his "Finishes/BossGates" beyond.</summary>
internal sealed class BossWorld : IDisposable
{
    public const float GATES_X = 130f;

    private static readonly System.Reflection.FieldInfo PositionsField = Engine.Core.AuthoredFields.Of(typeof(BossPhases)).Single(static f => f.Name == "_positions");

    private readonly LoopFixture _fixture = new(completed: 0);

    public BossWorld()
    {
        Level = _fixture.LoadLevel();
        Gates = global::Assets.Create<SecurityCheck>(ResourceCatalogue.Finishes.BOSS_GATES);
        Gates.Transform.SetParent(Level.Transform, false);
        Gates.Transform.Position = new Vector3(GATES_X, 0f, 0f);
        Gates.OnCheckEnded.AddListener(Level.Victory);
    }

    public LoopFixture Fixture => _fixture;

    public Level Level { get; }

    public SecurityCheck Gates { get; }

    public Game.Character Character => Level.Character!;

    public Engine.Testing.TestWorld World => _fixture.World;

    /// <summary>A boss at <paramref name="stations"/> (one per gun of the template), his gates those of this world.</summary>
    public SceneObject Boss(params float[] stations) => Boss(ResourceCatalogue.Finishes.BOSS, stations);

    /// <summary>The boss of <paramref name="path"/> at <paramref name="stations"/>, his gates those of this world.</summary>
    public SceneObject Boss(string path, params float[] stations)
    {
        var template = global::Assets.Load<SceneObject>(path);
        var boss = EngineObject.Instantiate(template, Level.Transform);
        boss.Transform.Position = new Vector3(stations[0], 0f, 0f);
        // The stations are level content, as a level file sets them.
        PositionsField.SetValue(boss.GetComponent<BossPhases>(), Array.ConvertAll(stations, static x => new Vector3(x, 0f, 0f)));
        boss.GetComponent<BossDeath>()!.Gates = Gates;
        return boss;
    }

    /// <summary>Plays the level with the boss's shooter listening, and holds the pointer down: she runs straight.</summary>
    public void Run()
    {
        World.Step();
        _fixture.Loop.LaunchLevel();
        World.Input.PointerDown(new Vector2(200f, 300f));
    }

    public void Dispose() => _fixture.Dispose();
}
