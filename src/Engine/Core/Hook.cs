/*
 * Shields the engine from exceptions thrown in behaviour code by catching them around each hook
 * and logging them through Report. Call picks a listed hook by its kind, as BehaviourList needs,
 * while Run takes a delegate for hooks without a kind, such as Awake, Start and OnDestroy.
 */
using Engine.Platform;

namespace Engine.Core;

/// <summary>Calls one hook of a behaviour; an exception is logged and the frame goes on.</summary>
internal static class Hook
{
    public static void Call(Behaviour behaviour, HookKind kind, bool argument = false)
    {
        try
        {
            // Only the pause and focus hooks receive the argument; the other kinds ignore it.
            switch (kind)
            {
                case HookKind.Update:
                    behaviour.Update();
                    break;
                case HookKind.FixedUpdate:
                    behaviour.FixedUpdate();
                    break;
                case HookKind.LateUpdate:
                    behaviour.LateUpdate();
                    break;
                case HookKind.ApplicationPause:
                    behaviour.OnApplicationPause(argument);
                    break;
                case HookKind.ApplicationFocus:
                    behaviour.OnApplicationFocus(argument);
                    break;
                case HookKind.ApplicationQuit:
                    behaviour.OnApplicationQuit();
                    break;
            }
        }
        catch (Exception e)
        {
            Report(behaviour, kind.ToString(), e);
        }
    }

    public static void Report(Component component, string hook, Exception e)
        => EngineLog.Error($"{hook} of {component.GetType().Name} on '{component.Name}' failed: {e}");

    /// <summary>
    /// The hook name is used only in the error message; callers pass static lambdas, so no closure
    /// is allocated per call.
    /// </summary>
    public static void Run(Behaviour behaviour, string hook, Action<Behaviour> call)
    {
        try
        {
            call(behaviour);
        }
        catch (Exception e)
        {
            Report(behaviour, hook, e);
        }
    }
}
