using Engine.Resources;

namespace Engine.Animation;

/// <summary>
/// The state machine an <see cref="Animator"/> runs: parameters, states and transitions. Animators read it
/// when it is assigned, so build it fully first.
/// </summary>
public sealed class AnimatorController : DataAsset
{
    private readonly List<AnimatorParameter> _parameters = [];
    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorTransition> _transitions = [];

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>State and any-state transitions, in the order they are tried.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>The state entered first; the first state added when unset.</summary>
    public string? DefaultState { get; set; }

    public AnimatorParameter AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        if (_parameters.Exists(p => p.Name == name))
            throw new ArgumentException($"Parameter '{name}' already exists.", nameof(name));
        var parameter = new AnimatorParameter(name, type)
        {
            DefaultBool = type == AnimatorParameterType.Bool && defaultValue != 0f,
            DefaultFloat = type == AnimatorParameterType.Float ? defaultValue : 0f,
            DefaultInt = type == AnimatorParameterType.Int ? (int)defaultValue : 0,
        };
        _parameters.Add(parameter);
        return parameter;
    }

    public AnimatorState AddState(string name, AnimationClip? clip, float speed = 1f)
    {
        if (_states.Exists(s => s.Name == name))
            throw new ArgumentException($"State '{name}' already exists.", nameof(name));
        var state = new AnimatorState(name, clip, speed);
        _states.Add(state);
        return state;
    }

    public AnimatorTransition AddTransition(string from, string to)
    {
        ArgumentNullException.ThrowIfNull(from);
        var transition = new AnimatorTransition(from, to);
        _transitions.Add(transition);
        return transition;
    }

    public AnimatorTransition AddAnyStateTransition(string to)
    {
        var transition = new AnimatorTransition(null, to);
        _transitions.Add(transition);
        return transition;
    }
}
