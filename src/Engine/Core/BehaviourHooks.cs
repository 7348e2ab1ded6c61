/*
 * Finds by reflection which of six hooks a behaviour type overrides and keeps the answer as flags
 * indexed by HookKind. Each behaviour's constructor fetches the shared instance for its runtime
 * type through For, so the reflection cost is not paid per object.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>Which hooks a behaviour type overrides, found once per type.</summary>
internal sealed class BehaviourHooks
{
    private static readonly ConcurrentDictionary<Type, BehaviourHooks> Cache = new();
    private readonly bool[] _overrides = new bool[HookSlots.HookCount];

    private BehaviourHooks(Type type)
    {
        _overrides[(int)HookKind.Update] = Overrides(type, nameof(Behaviour.Update));
        _overrides[(int)HookKind.FixedUpdate] = Overrides(type, nameof(Behaviour.FixedUpdate));
        _overrides[(int)HookKind.LateUpdate] = Overrides(type, nameof(Behaviour.LateUpdate));
        _overrides[(int)HookKind.ApplicationPause] = Overrides(type, nameof(Behaviour.OnApplicationPause));
        _overrides[(int)HookKind.ApplicationFocus] = Overrides(type, nameof(Behaviour.OnApplicationFocus));
        _overrides[(int)HookKind.ApplicationQuit] = Overrides(type, nameof(Behaviour.OnApplicationQuit));
        // Covers only the six hooks above: CameraBrain overrides just OnEnable and OnDisable, so
        // this is false for it.
        HasAnyListedHook = _overrides.Any(o => o);
    }

    public bool HasAnyListedHook { get; }

    public bool Has(HookKind kind) => _overrides[(int)kind];

    public static BehaviourHooks For(Type type) => Cache.GetOrAdd(type, static t => new BehaviourHooks(t));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        // The base definition must be Behaviour's own virtual, so a method that merely hides it
        // with new does not count. An override inherited from an intermediate class does, since
        // its declaring type is not Behaviour.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour)
            && method.DeclaringType != typeof(Behaviour);
    }
}
