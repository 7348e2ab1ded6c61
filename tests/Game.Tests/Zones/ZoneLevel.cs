using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Game.Tests.Loop;
using Game.Tests.Rewards;

namespace Game.Tests.Zones;

/// <summary>The real loop with a plain runway level launched, the heroine running with a finger held down, and zones placed on her way.</summary>
internal sealed class ZoneLevel : IDisposable
{
    private readonly LoopFixture _loop = new();

    public ZoneLevel()
    {
        Level = _loop.LoadLevel();
        global::Ads.Init(new ScriptedAdsSDK());
        _loop.Loop.LaunchLevel();
        World.Input.PointerDown(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        World.Step();
    }

    public Engine.Testing.TestWorld World => _loop.World;

    public Level Level { get; }

    public Character Character => Level.Character!;

    public CharacterRigidbodyForwardMovement Movement => (CharacterRigidbodyForwardMovement)Character.Movement;

    public WindowsController Windows => _loop.Windows;

    public List<(EnumLevelResult Result, string? Description)> Results => _loop.Results;

    /// <summary>A copy of the template at <paramref name="path"/> in the level, at <paramref name="x"/> down the runway.</summary>
    public SceneObject Place(string path, float x)
    {
        var placed = global::Assets.Create(global::Assets.Load<SceneObject>(path));
        placed.Transform.SetParent(Level.Transform);
        placed.Transform.Position = new Vector3(x, 0f, 0f);
        return placed;
    }

    /// <summary>Whether the lose window opens, with its offer, within five seconds.</summary>
    public bool LoseWindowOpensWithItsOffer()
    {
        bool Open() => Windows.GetWindow<LoseWindow>() is { } lose && lose.IsVisible() && lose.SceneObject.GetComponentInChildren<BaseRewardSection>() is not null;
        for (var frame = 0; frame < 300 && !Open(); frame++)
            World.Step();
        return Open();
    }

    public void Dispose() => _loop.Dispose();
}
