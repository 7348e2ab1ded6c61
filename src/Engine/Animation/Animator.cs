/*
 * Turns a controller into index-based tables and plays it tick by tick. Compile resolves names to
 * array positions, so transitions need no name lookups while running. AnimatorSystem calls Tick,
 * which advances the playing state and any incoming one, fires clip events, tries a transition and
 * writes the pose to the bones. A negative _current.State means nothing plays; a negative
 * _next.State means no fade runs. Clip events may call back into this class in mid-tick, so Play,
 * the start of a fade and Compile raise _playGeneration, and the running tick compares it to drop
 * stale work.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using Engine.Timing;

namespace Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on this object: parameters, states, transitions and
/// cross-fades, clip events, and the resulting pose on the bones of the <see cref="Skeleton"/> on this
/// object or below it (and on the object's own transform through <see cref="ClipPose.Self"/>).
/// One transition is taken per frame, none while a cross-fade runs, and an any-state transition never
/// re-enters the state it leads to.
/// </summary>
public sealed class Animator : Behaviour
{
    [Authored] private AnimatorController? _controller;
    [Authored] private float _speed = 1f;
    [Authored] private bool _useUnscaledTime;

    /// <summary>
    /// Keyed by the name of the state's own clip. Entries outlive a controller change, because
    /// Compile resolves the new states against them again.
    /// </summary>
    private readonly Dictionary<string, AnimationClip> _overrides = new(StringComparer.Ordinal);
    /// <summary>
    /// Handlers bound the first time a clip with events advances, at the same indices as the clip's
    /// events; an entry may be null.
    /// </summary>
    private readonly Dictionary<AnimationClip, Action?[]> _events = [];
    private readonly Dictionary<int, int> _parameterIndex = [];
    private readonly Dictionary<int, int> _stateIndex = [];
    private StatePlayback _current = new();
    private StatePlayback _next = new();
    /// <summary>
    /// The controller the tables below were built from, compared by reference. Edits inside that
    /// controller go unnoticed until it is assigned again.
    /// </summary>
    private AnimatorController? _compiledFor;
    private AnimatorParameter[] _parameters = [];
    private float[] _floats = [];
    private int[] _ints = [];
    /// <summary>
    /// Holds triggers as well as bools.
    /// </summary>
    private bool[] _bools = [];
    private AnimatorState[] _states = [];
    /// <summary>
    /// The clip of each state after overrides, parallel to _states. Playback reads this, not
    /// AnimatorState.Clip.
    /// </summary>
    private AnimationClip?[] _clips = [];
    private CompiledTransition[][] _fromState = [];
    private CompiledTransition[] _fromAny = [];
    private float _fadeElapsed;
    private float _fadeDuration;
    private int _playGeneration;

    private bool _bound;
    private Transform?[] _targets = [];
    /// <summary>
    /// Local pose of the targets at the last Rebind. Clip values are applied on top of it and not
    /// on the previous frame's result, so they do not build up from frame to frame.
    /// </summary>
    private Vector3[] _restPositions = [];
    private Quaternion[] _restRotations = [];
    private ClipPose? _poseA;
    private ClipPose? _poseB;
    private ClipPose? _poseOut;
    private AnimatorSystem? _system;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            Compile();
        }
    }

    /// <summary>Multiplies every state's speed.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = value;
    }

    /// <summary>Advance on unscaled time, so that windows animate while the game is paused.</summary>
    public bool UseUnscaledTime
    {
        get => _useUnscaledTime;
        set => _useUnscaledTime = value;
    }

    public bool IsInTransition => _next.State >= 0;

    /// <summary>A stable hash of a parameter or state name (FNV-1a over its characters).</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        // Each character goes in as two bytes, low byte first, so 'a' (U+0061) feeds 0x61 and then
        // 0x00. Parameters and states store this hash and lookups by name recompute it, so both
        // sides must use this method.
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash = (hash ^ (c & 0xFFu)) * 16777619u;
            hash = (hash ^ ((uint)c >> 8)) * 16777619u;
        }
        return unchecked((int)hash);
    }

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);

    public void SetBool(int hash, bool value)
    {
        if (Parameter(hash, AnimatorParameterType.Bool) is var i and >= 0)
            _bools[i] = value;
    }

    public bool GetBool(string name) => GetBool(StringToHash(name));

    public bool GetBool(int hash) => Parameter(hash, AnimatorParameterType.Bool) is var i and >= 0 && _bools[i];

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);

    public void SetFloat(int hash, float value)
    {
        if (Parameter(hash, AnimatorParameterType.Float) is var i and >= 0)
            _floats[i] = value;
    }

    public float GetFloat(string name) => GetFloat(StringToHash(name));

    public float GetFloat(int hash) => Parameter(hash, AnimatorParameterType.Float) is var i and >= 0 ? _floats[i] : 0f;

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value);

    public void SetInteger(int hash, int value)
    {
        if (Parameter(hash, AnimatorParameterType.Int) is var i and >= 0)
            _ints[i] = value;
    }

    public int GetInteger(string name) => GetInteger(StringToHash(name));

    public int GetInteger(int hash) => Parameter(hash, AnimatorParameterType.Int) is var i and >= 0 ? _ints[i] : 0;

    public void SetTrigger(string name) => SetTrigger(StringToHash(name));

    public void SetTrigger(int hash)
    {
        if (Parameter(hash, AnimatorParameterType.Trigger) is var i and >= 0)
            _bools[i] = true;
    }

    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));

    public void ResetTrigger(int hash)
    {
        if (Parameter(hash, AnimatorParameterType.Trigger) is var i and >= 0)
            _bools[i] = false;
    }

    /// <summary>The state playing, or during a cross-fade the one fading out.</summary>
    public AnimatorStateInfo GetCurrentStateInfo() => Info(_current);

    /// <summary>The state fading in; a default value when no cross-fade runs.</summary>
    public AnimatorStateInfo GetNextStateInfo() => _next.State >= 0 ? Info(_next) : default;

    /// <summary>Switches to a state at its start, ending any cross-fade.</summary>
    public void Play(string stateName)
    {
        var state = RequireState(stateName);
        _next.State = -1;
        _current.Enter(state);
        // Tells a tick that is firing clip events to stop advancing the old state. ApplyPose then
        // shows the new state at once, where CrossFade leaves the bones alone until the next pose
        // is applied.
        _playGeneration++;
        ApplyPose();
    }

    /// <summary>Fades from what plays now to a state over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string stateName, float duration)
    {
        var state = RequireState(stateName);
        StartFade(state, duration);
    }

    /// <summary>Plays <paramref name="clip"/> wherever a state names <paramref name="originalClipName"/>.</summary>
    public void SetOverride(string originalClipName, AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(originalClipName);
        ArgumentNullException.ThrowIfNull(clip);
        _overrides[originalClipName] = clip;
        // Swaps the clip under a state that is already playing without touching its time, so the
        // replacement carries on from the same moment.
        ResolveClips();
    }

    public void ClearOverrides()
    {
        _overrides.Clear();
        ResolveClips();
    }

    /// <summary>Finds the skeleton and bones again, after the hierarchy changed.</summary>
    public void Rebind()
    {
        // The skeleton on this object wins over one below it. With neither, only the object's own
        // transform is animated.
        var skeleton = GetComponent<Skeleton>() ?? GetComponentInChildren<Skeleton>();
        var names = new List<string> { ClipPose.Self };
        var targets = new List<Transform?> { Transform };
        if (skeleton is not null)
        {
            foreach (var bone in skeleton.BoneNames)
            {
                names.Add(bone);
                targets.Add(skeleton.FindBone(bone));
            }
        }
        _poseA = new ClipPose(names);
        _poseB = _poseA.CreateSibling();
        _poseOut = _poseA.CreateSibling();
        _targets = new Transform?[_poseA.Count];
        // Targets follow the order of the pose's BoneNames, since ApplyPose uses one index for
        // both. IndexOf takes the first match, so ClipPose.Self stays this object's transform.
        for (var i = 0; i < _targets.Length; i++)
            _targets[i] = targets[names.IndexOf(_poseA.BoneNames[i])];
        _restPositions = new Vector3[_targets.Length];
        _restRotations = new Quaternion[_targets.Length];
        for (var i = 0; i < _targets.Length; i++)
        {
            // Whatever the bones hold now becomes the rest pose. A bone that was not found keeps a
            // placeholder, so the arrays stay parallel.
            _restPositions[i] = _targets[i]?.LocalPosition ?? Vector3.Zero;
            _restRotations[i] = _targets[i]?.LocalRotation ?? Quaternion.Identity;
        }
        // Drops the bound handlers, so each clip binds again to the scene object the next time it
        // advances.
        _events.Clear();
        _bound = true;
    }

    protected internal override void Awake()
    {
        _system = AnimatorSystem.For(EngineContext.Require());
        _system.Add(this);
    }

    /// <summary>
    /// _system is null when Awake never ran, and then there is nothing to remove.
    /// </summary>
    protected internal override void OnDestroy() => _system?.Remove(this);

    internal void Tick()
    {
        // Catches a controller that reached the field without going through the setter.
        if (!ReferenceEquals(_compiledFor, _controller))
            Compile();
        if (_current.State < 0)
            return;
        var delta = (_useUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * _speed;
        // Remembered before any event can fire; a different value later means that a handler has
        // switched state or controller.
        var generation = _playGeneration;
        Advance(_current, delta, generation);
        // After such a switch _next may be a state that has only just been entered, so it must not
        // be given this frame's delta.
        if (_next.State >= 0 && generation == _playGeneration)
        {
            Advance(_next, delta, generation);
            // The delta already includes Speed, so at speed 2 a fade of 0.4 seconds is over in
            // 0.2.
            _fadeElapsed += delta;
            if (_fadeElapsed >= _fadeDuration)
                FinishFade();
        }
        // A clip event may have disabled this animator; then neither a transition nor a pose
        // follows.
        if (!IsActiveAndEnabled)
            return;
        // A switch made by an event counts as this frame's change. A fade that finished just above
        // does not raise the generation, so the state it led to can be left in the same tick.
        if (generation == _playGeneration && _next.State < 0)
            TryTransition();
        ApplyPose();
    }

    /// <summary>
    /// Compiles first if needed, so a value set before the first tick lands in the new arrays and
    /// is not reset by a later build. An unknown hash or a parameter of another type logs a warning
    /// and gives -1; setters then do nothing and getters return zero or false.
    /// </summary>
    private int Parameter(int hash, AnimatorParameterType type)
    {
        if (!ReferenceEquals(_compiledFor, _controller))
            Compile();
        if (_parameterIndex.TryGetValue(hash, out var i) && _parameters[i].Type == type)
            return i;
        EngineLog.Warning($"Animator on '{Name}' has no {type} parameter with hash {hash}.");
        return -1;
    }

    private int RequireState(string stateName)
    {
        ArgumentNullException.ThrowIfNull(stateName);
        if (!ReferenceEquals(_compiledFor, _controller))
            Compile();
        return _stateIndex.TryGetValue(StringToHash(stateName), out var state)
            ? state
            : throw new ArgumentException($"Animator on '{Name}' has no state '{stateName}'.", nameof(stateName));
    }

    private AnimatorStateInfo Info(StatePlayback playback)
    {
        if (playback.State < 0)
            return default;
        var clip = _clips[playback.State];
        return new AnimatorStateInfo(_states[playback.State].Name, playback.Normalized(clip), clip?.Length ?? 0f, clip?.Loop ?? false);
    }

    /// <summary>
    /// Rebuilds the tables and restarts from the default state, with parameter values back at their
    /// defaults. Parameters and states must be indexed before the transitions, which are resolved
    /// against both.
    /// </summary>
    private void Compile()
    {
        _compiledFor = _controller;
        _parameterIndex.Clear();
        _stateIndex.Clear();
        _next.State = -1;
        _current.State = -1;
        // Stops an advance in progress when a clip event assigns a controller, as the indices it
        // works with no longer apply.
        _playGeneration++;
        if (_controller is null)
        {
            _parameters = [];
            _states = [];
            _clips = [];
            _fromState = [];
            _fromAny = [];
            return;
        }
        _parameters = [.. _controller.Parameters];
        _floats = new float[_parameters.Length];
        _ints = new int[_parameters.Length];
        _bools = new bool[_parameters.Length];
        for (var i = 0; i < _parameters.Length; i++)
        {
            _parameterIndex[_parameters[i].Hash] = i;
            _floats[i] = _parameters[i].DefaultFloat;
            _ints[i] = _parameters[i].DefaultInt;
            _bools[i] = _parameters[i].DefaultBool;
        }
        _states = [.. _controller.States];
        for (var i = 0; i < _states.Length; i++)
            _stateIndex[_states[i].Hash] = i;
        var fromState = new List<CompiledTransition>[_states.Length];
        for (var i = 0; i < fromState.Length; i++)
            fromState[i] = [];
        var fromAny = new List<CompiledTransition>();
        // Splitting by source keeps the controller's order within each list, and that order
        // decides which transition is tried first.
        foreach (var transition in _controller.Transitions)
        {
            var compiled = CompileTransition(transition);
            if (transition.From is null)
                fromAny.Add(compiled);
            else
                fromState[StateIndexOf(transition.From)].Add(compiled);
        }
        _fromState = Array.ConvertAll(fromState, static list => list.ToArray());
        _fromAny = [.. fromAny];
        ResolveClips();
        // Without a named default the first state is entered; a controller with no states leaves
        // _current.State at -1 and Tick idle.
        var defaultState = _controller.DefaultState ?? (_states.Length > 0 ? _states[0].Name : null);
        if (defaultState is not null)
            _current.Enter(StateIndexOf(defaultState));
    }

    private int StateIndexOf(string name) => _stateIndex.TryGetValue(StringToHash(name), out var i)
        ? i
        : throw new InvalidOperationException($"Controller '{_controller?.Name}' has no state '{name}'.");

    /// <summary>
    /// Turns names into indices once. An unknown parameter or target state throws here, while the
    /// controller is compiled, and not when the transition is first tried.
    /// </summary>
    private CompiledTransition CompileTransition(AnimatorTransition transition)
    {
        var parameters = new int[transition.Conditions.Count];
        for (var i = 0; i < parameters.Length; i++)
        {
            var name = transition.Conditions[i].Parameter;
            parameters[i] = _parameterIndex.TryGetValue(StringToHash(name), out var p)
                ? p
                : throw new InvalidOperationException($"Controller '{_controller?.Name}' has no parameter '{name}'.");
        }
        return new CompiledTransition(transition, StateIndexOf(transition.To), parameters, [.. transition.Conditions]);
    }

    private void ResolveClips()
    {
        _clips = new AnimationClip?[_states.Length];
        for (var i = 0; i < _states.Length; i++)
        {
            var clip = _states[i].Clip;
            _clips[i] = clip is not null && _overrides.TryGetValue(clip.Name, out var replacement) ? replacement : clip;
        }
    }

    /// <summary>
    /// Moves one playback forward and fires the events it passes. Time is stored before Fire
    /// because a handler may call Play, which enters a state on the same playback; a write
    /// afterwards would overwrite that.
    /// </summary>
    private void Advance(StatePlayback playback, float delta, int generation)
    {
        var clip = _clips[playback.State];
        // Kept so that ExitTimeReached can tell whether this step crossed the exit time.
        playback.PreviousNormalized = playback.Normalized(clip);
        // Only the first step after entering includes its own starting point; later steps exclude
        // it, as the step before has already fired events there.
        var fresh = playback.Fresh;
        playback.Fresh = false;
        // Nothing to advance, and with a length of zero the wrapping loop below would never end.
        if (clip is null || clip.Length <= 0f)
            return;
        var step = delta * _states[playback.State].Speed;
        var from = playback.Time;
        var to = from + step;
        var events = clip.Events.Count > 0 ? EventsOf(clip) : null;
        if (!clip.Loop)
        {
            // Time runs on past the end and Sample clamps it. Events lie within the clip, so none
            // fires once the end has been passed.
            playback.Time = to;
            Fire(clip, events, from, to, fresh, generation);
            return;
        }
        // Runs once for every end of the clip the step reaches. With length 1, a step from 0.9 to
        // 1.2 fires (0.9, 1], then wraps and fires [0, 0.2]. Setting fresh makes events at time 0
        // fire on each new loop.
        while (to >= clip.Length)
        {
            playback.Time = 0f;
            playback.Loops++;
            if (!Fire(clip, events, from, clip.Length, fresh, generation))
                return;
            to -= clip.Length;
            from = 0f;
            fresh = true;
        }
        playback.Time = to;
        Fire(clip, events, from, to, fresh, generation);
    }

    /// <summary>Fires events in (from, to], or [from, to] when <paramref name="inclusive"/>; false once an event replayed the animator.</summary>
    private bool Fire(AnimationClip clip, Action?[]? actions, float from, float to, bool inclusive, int generation)
    {
        // A step backwards, from a negative speed, fires nothing.
        if (actions is null || to < from)
            return true;
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var time = events[i].Time;
            if (time > to)
                break;
            if (time > from || (inclusive && time == from))
            {
                actions[i]?.Invoke();
                // The handler switched state or disabled the animator, so the remaining events
                // belong to playback that is no longer wanted.
                if (generation != _playGeneration || !IsActiveAndEnabled)
                    return false;
            }
        }
        return true;
    }

    private Action?[] EventsOf(AnimationClip clip)
    {
        if (!_events.TryGetValue(clip, out var actions))
        {
            actions = ClipEventBinder.Bind(clip, SceneObject);
            _events.Add(clip, actions);
        }
        return actions;
    }

    private void TryTransition()
    {
        // Any-state transitions come before the state's own, and the first that passes wins. Only
        // they skip the current state as a target; a state's own transition may lead back to
        // itself.
        for (var i = 0; i < _fromAny.Length; i++)
        {
            var transition = _fromAny[i];
            if (transition.Target != _current.State && Passes(transition))
            {
                Take(transition);
                return;
            }
        }
        var fromCurrent = _fromState[_current.State];
        for (var i = 0; i < fromCurrent.Length; i++)
        {
            if (Passes(fromCurrent[i]))
            {
                Take(fromCurrent[i]);
                return;
            }
        }
    }

    /// <summary>
    /// All conditions must hold. A transition with neither conditions nor an exit time passes the
    /// first time it is tried.
    /// </summary>
    private bool Passes(CompiledTransition transition)
    {
        if (transition.Source.HasExitTime && !ExitTimeReached(transition.Source.ExitTime))
            return false;
        for (var i = 0; i < transition.Parameters.Length; i++)
        {
            if (!Holds(transition.Conditions[i], transition.Parameters[i]))
                return false;
        }
        return true;
    }

    /// <summary>
    /// For a looping clip and an exit time below 1, this is true only in the tick that crosses it,
    /// once per loop. With exit time 0.75, moving from 1.7 to 1.8 gives floor(1.05) = 1 against
    /// floor(0.95) = 0 and passes; from 1.8 to 1.9 both give 1. Otherwise it stays true once
    /// reached. The last clause lets exit time 0 pass on the first step, where no whole number is
    /// crossed.
    /// </summary>
    private bool ExitTimeReached(float exitTime)
    {
        var clip = _clips[_current.State];
        var now = _current.Normalized(clip);
        if (clip is null || !clip.Loop || exitTime >= 1f)
            return now >= exitTime;
        var before = _current.PreviousNormalized;
        return MathF.Floor(now - exitTime) > MathF.Floor(before - exitTime) || (before == 0f && exitTime == 0f);
    }

    private bool Holds(AnimatorCondition condition, int parameter)
    {
        var type = _parameters[parameter].Type;
        // Every type becomes a float, so one set of comparisons serves them all: a true bool or a
        // set trigger counts as 1 and also passes Greater with threshold 0.5.
        var value = type switch
        {
            AnimatorParameterType.Float => _floats[parameter],
            AnimatorParameterType.Int => _ints[parameter],
            _ => _bools[parameter] ? 1f : 0f,
        };
        return condition.Mode switch
        {
            ConditionMode.If => value != 0f,
            ConditionMode.IfNot => value == 0f,
            ConditionMode.Greater => value > condition.Threshold,
            ConditionMode.Less => value < condition.Threshold,
            ConditionMode.Equals => value == condition.Threshold,
            ConditionMode.NotEqual => value != condition.Threshold,
            _ => false,
        };
    }

    private void Take(CompiledTransition transition)
    {
        // Uses up only the triggers this transition tests. Others stay set, so a trigger raised
        // during a fade can still be taken after it.
        for (var i = 0; i < transition.Parameters.Length; i++)
        {
            var parameter = transition.Parameters[i];
            if (_parameters[parameter].Type == AnimatorParameterType.Trigger)
                _bools[parameter] = false;
        }
        StartFade(transition.Target, transition.Source.Duration);
    }

    private void StartFade(int state, float duration)
    {
        // A fade in progress is cut short: its incoming state becomes current and the new fade
        // starts from there.
        if (_next.State >= 0)
            FinishFade();
        _playGeneration++;
        // Nothing to fade from, or no time to do it in, so the state is entered directly. This
        // also keeps _fadeDuration above zero for the division in ApplyPose.
        if (duration <= 0f || _current.State < 0)
        {
            _current.Enter(state);
            return;
        }
        _next.Enter(state);
        _fadeElapsed = 0f;
        _fadeDuration = duration;
    }

    /// <summary>
    /// Swaps the two playback objects, so the incoming state keeps its time and loop count and the
    /// outgoing object is free for the next fade.
    /// </summary>
    private void FinishFade()
    {
        (_current, _next) = (_next, _current);
        _next.State = -1;
    }

    private void ApplyPose()
    {
        if (_current.State < 0)
            return;
        // Binding waits until a pose is first needed, so the rest pose is read at that moment.
        if (!_bound)
            Rebind();
        var poseA = _poseA!;
        Sample(_current, poseA);
        var result = poseA;
        if (_next.State >= 0)
        {
            Sample(_next, _poseB!);
            // The weight goes from 0 for the old state to 1 for the new: 0.05 seconds into a 0.2
            // second fade gives 0.25.
            _poseOut!.Blend(poseA, _poseB!, MathF.Min(1f, _fadeElapsed / _fadeDuration));
            result = _poseOut;
        }
        for (var i = 0; i < _targets.Length; i++)
        {
            var target = _targets[i];
            // Passes over bones that were not found or have since been destroyed.
            if (!target.IsAlive())
                continue;
            // Only the channels the pose has are written; a bone without a rotation or an offset
            // keeps its present value.
            if (result.HasRotationAt(i))
                target.LocalRotation = _restRotations[i] * result.RotationAt(i);
            if (result.HasOffsetAt(i))
                target.LocalPosition = _restPositions[i] + result.OffsetAt(i);
        }
    }

    private void Sample(StatePlayback playback, ClipPose pose)
    {
        // The pose objects are reused, so last frame's values must go first. A state without a
        // clip then yields an empty pose.
        pose.Clear();
        var clip = _clips[playback.State];
        if (clip is null)
            return;
        // A clip that does not loop holds its last moment: at time 1.4 with length 1 it is sampled
        // at 1.
        var time = clip.Loop ? playback.Time : MathF.Min(playback.Time, clip.Length);
        clip.Sample(time, pose);
    }
}
