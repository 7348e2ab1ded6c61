using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Testing;
using static Game.CharacterAnimatorParameters;

namespace Game.Tests.Characters;

/// <summary>
/// A headless world with one physics step per frame, a floor whose top is at y = 0 and a heroine on it facing
/// +X: body, rigidbody movement, touch controller, score, tile jump, a view whose animator enters a state named after
/// each trigger the moment it fires, and a hand rig for drone rides.
/// </summary>
internal sealed class HeroineFixture : IDisposable
{
    public const float STEP = 0.02f;
    public const int SCREEN_WIDTH = 500;
    public const string IDLE = "Idle";

    private readonly bool _ownsWorld;

    /// <param name="world">A world to build the heroine in (under <paramref name="parent"/>); a new one otherwise.</param>
    public HeroineFixture(TestWorld? world = null, Transform? parent = null)
    {
        _ownsWorld = world is null;
        World = world ?? new TestWorld(frameTime: STEP, screenWidth: SCREEN_WIDTH, screenHeight: 900);
        var floor = World.Create("floor");
        floor.Layer = TrackLayers.Ground;
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 40f);

        var heroine = World.Create("Heroine", parent);
        heroine.SetActive(false);
        heroine.Tag = "Player";
        heroine.Transform.Rotation = Rotations.LookRotation(Vector3.UnitX);
        Body = heroine.AddComponent<RigidBody>();
        Body.Constraints = RigidbodyConstraints.FreezeRotation;
        var collider = heroine.AddComponent<SphereCollider>();
        collider.Radius = 0.5f;
        collider.Center = new Vector3(0f, 0.5f, 0f);
        Movement = heroine.AddComponent<CharacterRigidbodyForwardMovement>();
        Controller = heroine.AddComponent<PlayerController>();
        Score = heroine.AddComponent<CharacterScore>();
        JumpSideways = heroine.AddComponent<CharacterJumpSideways>();

        var look = World.Create("View", heroine.Transform);
        Animator = look.AddComponent<Animator>();
        Animator.Controller = AnimatorWithTriggerStates();
        View = look.AddComponent<CharacterView>();
        BodyController = Rig(heroine.Transform);

        Character = heroine.AddComponent<Game.Character>();
        heroine.SetActive(true);
    }

    public TestWorld World { get; }

    public Game.Character Character { get; }

    public RigidBody Body { get; }

    public CharacterRigidbodyForwardMovement Movement { get; }

    public PlayerController Controller { get; }

    public CharacterScore Score { get; }

    public CharacterJumpSideways JumpSideways { get; }

    public CharacterView View { get; }

    public Animator Animator { get; }

    public FullBodyController BodyController { get; }

    public PlayerStates State => Character.CurrentState;

    /// <summary>The animator's state: <see cref="IDLE"/>, or the last trigger that fired.</summary>
    public string LastTrigger => Animator.GetCurrentStateInfo().Name;

    /// <summary>Starts the run with a finger held still on the screen.</summary>
    public void RunHolding()
    {
        Character.Play();
        World.Input.PointerDown(new Vector2(250f, 400f));
        World.Step();
    }

    public void Dispose()
    {
        if (_ownsWorld)
            World.Dispose();
    }

    private static AnimatorController AnimatorWithTriggerStates()
    {
        var controller = new AnimatorController { DefaultState = IDLE };
        foreach (var name in Bools)
            controller.AddParameter(name, AnimatorParameterType.Bool);
        foreach (var name in Floats)
            controller.AddParameter(name, AnimatorParameterType.Float);
        foreach (var name in Ints)
            controller.AddParameter(name, AnimatorParameterType.Int);
        controller.AddState(IDLE, null);
        foreach (var name in Triggers)
        {
            controller.AddParameter(name, AnimatorParameterType.Trigger);
            controller.AddState(name, null);
            controller.AddAnyStateTransition(name).When(name, ConditionMode.If);
        }
        return controller;
    }

    private FullBodyController Rig(Transform heroine)
    {
        var rig = World.Create("Rig", heroine);
        var solver = rig.AddComponent<HandsPoseSolver>();
        solver.Setup(Bone("right upper arm", rig), Bone("right forearm", rig), Bone("right hand", rig),
            Bone("left upper arm", rig), Bone("left forearm", rig), Bone("left hand", rig));
        var controller = rig.AddComponent<FullBodyController>();
        controller.Setup(solver, Bone("right target", rig), Bone("left target", rig), 0.3f, 1f);
        return controller;
    }

    private Transform Bone(string name, SceneObject rig) => World.Create(name, rig.Transform).Transform;
}
