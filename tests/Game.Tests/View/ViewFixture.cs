using Engine.Animation;
using Engine.Testing;
using game;
using Game.Tests.Skins;
using Skin;
using static Game.CharacterAnimatorParameters;

namespace Game.Tests.View;

/// <summary>
/// The skin fixture's figure dressed in four pieces (torso, legs, feet, head: a dress step of 0.2), with a
/// steering probe as its movement and an animator beside its skin whose controller enters a state named after each trigger the moment it fires.
/// </summary>
internal sealed class ViewFixture : IDisposable
{
    public const string IDLE = "Idle";
    public const string ZONE_STATE = "Zone";
    public const float CLIP_LENGTH = 1f;

    public static readonly EnumSkinType[] Types = [EnumSkinType.TORSO, EnumSkinType.LEGS, EnumSkinType.FEETS, EnumSkinType.HEAD];

    private readonly SkinFixture _skin = new(
        new Piece("Top", EnumSkinType.TORSO),
        new Piece("Skirt", EnumSkinType.LEGS),
        new Piece("Shoes", EnumSkinType.FEETS),
        new Piece("Hat", EnumSkinType.HEAD));

    public ViewFixture()
    {
        Steering = _skin.Figure.AddComponent<SteeringProbe>();
        Animator = _skin.Skin.SceneObject.AddComponent<Animator>();
        Animator.Controller = Controller();
        View = _skin.Skin.SceneObject.AddComponent<CharacterView>();
        Score = _skin.Figure.AddComponent<CharacterScore>();
        Score.OnScoreChanged += View.ChangeDress;
    }

    public TestWorld World => _skin.World;

    public CharacterSkin Skin => _skin.Skin;

    public Animator Animator { get; }

    public SteeringProbe Steering { get; }

    public CharacterView View { get; }

    public CharacterScore Score { get; }

    /// <summary>The state the animator plays: <see cref="IDLE"/>, or the last trigger that fired.</summary>
    public string State => Animator.GetCurrentStateInfo().Name;

    public int Worn => Types.Count(Skin.HasSkin);

    public void Dispose() => _skin.Dispose();

    /// <summary>Every heroine parameter; a state per trigger entered when it fires, and a zone state while "InZone" holds.</summary>
    public static AnimatorController Controller()
    {
        var controller = new AnimatorController { DefaultState = IDLE };
        foreach (var name in Bools)
            controller.AddParameter(name, AnimatorParameterType.Bool);
        foreach (var name in Floats)
            controller.AddParameter(name, AnimatorParameterType.Float);
        foreach (var name in Ints)
            controller.AddParameter(name, AnimatorParameterType.Int);
        foreach (var name in Triggers)
            controller.AddParameter(name, AnimatorParameterType.Trigger);
        controller.AddState(IDLE, null);
        foreach (var name in Triggers)
        {
            controller.AddState(name, ClipFor(name));
            controller.AddAnyStateTransition(name).When(name, ConditionMode.If);
        }
        controller.AddState(ZONE_STATE, new AnimationClip(ZONE_ANIMATION_CLIP, CLIP_LENGTH, true, null));
        controller.AddAnyStateTransition(ZONE_STATE).When(IN_ZONE, ConditionMode.If);
        return controller;
    }

    private static AnimationClip? ClipFor(string trigger) => trigger switch
    {
        ON_TRIGGER => new AnimationClip(TRIGGER_ANIMATION_CLIP, CLIP_LENGTH, false, null),
        WIN_SAMBA_DANCE => new AnimationClip(FINISH_DANCE_CLIP, CLIP_LENGTH, false, null),
        _ => null,
    };
}
