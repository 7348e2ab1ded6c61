using System.Numerics;
using Content;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Tests.Figure;

namespace Game.Tests.Items;

/// <summary>The real heroine ("Main/Character") on a floor whose top is at y = 0, a level with its default item steps, and the game's sounds.</summary>
internal sealed class ItemsFixture : IDisposable
{
    private readonly FigureWorld _figure = new();

    public ItemsFixture()
    {
        ResourceCatalogue.Sounds.Kind.Register(World.Context.Resources);
        var sounds = World.OnMainThread(Sound.Init);
        World.StepUntil(() => sounds.IsCompleted, 100);
        sounds.GetAwaiter().GetResult();
        var floor = World.Create("floor");
        floor.Layer = TrackLayers.Ground;
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 40f);
        Level = World.Create<Level>("Level");
        Character = _figure.CreateHeroine().GetComponent<Game.Character>()!;
        World.Step();
    }

    public Engine.Testing.TestWorld World => _figure.World;

    public Game.Character Character { get; }

    public Level Level { get; }

    public CharacterScore Score => Character.Score;

    /// <summary>Where the heroine's collider is: a trigger put here is entered at the next physics step.</summary>
    public Vector3 HeroinePoint => Character.Transform.Position + Vector3.UnitY;

    /// <summary>A trigger volume with <typeparamref name="T"/> under the level, built inactive so it can be set up before it wakes.</summary>
    public T Trigger<T>(Vector3 position, string name = "Item") where T : Component, new()
    {
        var obj = World.Create(name, Level.Transform);
        obj.SetActive(false);
        obj.Transform.Position = position;
        var collider = obj.AddComponent<SphereCollider>();
        collider.Radius = 0.4f;
        collider.IsTrigger = true;
        return obj.AddComponent<T>();
    }

    /// <summary>A moving box that carries no score, tagged as asked.</summary>
    public SceneObject Stranger(Vector3 position, string tag = SceneObject.Untagged)
    {
        var obj = World.Create("Stranger");
        obj.Tag = tag;
        obj.Transform.Position = position;
        obj.AddComponent<RigidBody>().UseGravity = false;
        obj.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        return obj;
    }

    public static ParticleSystem EffectTemplate(string name)
    {
        var template = SceneObject.CreateTemplate(name);
        var effect = template.AddComponent<ParticleSystem>();
        effect.PlayOnAwake = false;
        effect.Loop = false;
        effect.Duration = 0.1f;
        effect.StartLifetime = 0.2f;
        return effect;
    }

    public static List<ParticleSystem> Effects(string name)
        => EngineObject.FindObjectsOfType<ParticleSystem>().Where(effect => effect.Name.StartsWith(name, StringComparison.Ordinal)).ToList();

    public void Dispose() => World.Dispose();
}
