using System.Numerics;
using System.Reflection;
using Content;
using Game.Tests.Content;
using Game.Tests.Loop;
using Engine.Core;

namespace Game.Tests.Battle;

/// <summary>A plain fixture level with the battle stage a few steps ahead of the heroine and the game's own configs.</summary>
internal sealed class BattleRun : IDisposable
{
    public const int MAX_FRAMES = 60 * 60;

    // How far ahead of her the stage's origin lies: she runs a few steps to its entry line.
    private const float ENTRY_DISTANCE = 6f;

    private readonly global::Configs _configs = ContentConfigs.Load();

    public BattleRun(uint completed = 0)
    {
        Fixture = new LoopFixture(completed);
        typeof(G).GetField("_configs", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(G.Instance, _configs);
        Level = Fixture.LoadLevel();
        var stage = global::Assets.Create<SceneObject>(ResourceCatalogue.Finishes.BATTLE);
        stage.Transform.SetParent(Level.Transform, false);
        stage.Transform.Position = Heroine.Transform.Position + new Vector3(ENTRY_DISTANCE, 0f, 0f);
        Stage = stage.GetComponentInChildren<AssBattleSystem>()!;
        Fixture.Windows.GetWindow<MainWindow>()?.Hide();
    }

    public LoopFixture Fixture { get; }

    public Level Level { get; }

    public AssBattleSystem Stage { get; }

    public Character Heroine => Level.Character!;

    public PlayerAssBattleParticipant Player => Heroine.GetComponent<PlayerAssBattleParticipant>()!;

    public RivalAssBattleParticipant Rival => (RivalAssBattleParticipant)Stage.Opponent!;

    public GetDamageMeterWindow? Meter => Fixture.Windows.GetWindow<GetDamageMeterWindow>();

    /// <summary>Launches the level and holds the pointer until she has crossed the entry line; then lifts it.</summary>
    public void RunOntoTheStage()
    {
        var world = Fixture.World;
        Fixture.Loop.LaunchLevel();
        world.Step();
        world.Input.PointerDown(new Vector2(200f, 300f));
        world.StepUntil(() => Stage.IsStarted, MAX_FRAMES);
        world.Input.PointerUp();
    }

    /// <summary>Waits for the meter and taps it when it gives <paramref name="step"/>.</summary>
    public void TapMeterAt(int step)
    {
        var world = Fixture.World;
        world.StepUntil(() => Meter is { IsRunning: true }, MAX_FRAMES);
        world.StepUntil(() => Meter!.WheelMultiplier == step, MAX_FRAMES);
        world.Input.PointerDown(new Vector2(250f, 400f));
        world.Step();
        world.Input.PointerUp();
    }

    public void StepUntilEnded() => Fixture.World.StepUntil(() => Fixture.Results.Count > 0, MAX_FRAMES);

    public void Dispose()
    {
        Fixture.Dispose();
        _configs.Dispose();
    }
}
