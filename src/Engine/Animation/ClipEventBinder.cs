/*
 * Turns each event of a clip into a parameterless delegate by reflection, so firing it later needs
 * no lookup. Bind goes through the events and asks BindOne for a receiver on every behaviour;
 * BindOne picks the method, and the Closed overloads convert the event's argument and capture it.
 * The returned array runs parallel to clip.Events: slot i holds the combined receivers of event i,
 * or null if none matched.
 */
using System.Reflection;
using Engine.Core;
using Engine.Platform;

namespace Engine.Animation;

/// <summary>Turns a clip's events into delegates on the behaviours of one object, once per clip.</summary>
internal static class ClipEventBinder
{
    /// <summary>
    /// DeclaredOnly fits the walk in BindOne, which visits each base type itself. That walk also
    /// reaches private methods of base classes, which GetMethods on the derived type would not
    /// return.
    /// </summary>
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static Action?[] Bind(AnimationClip clip, SceneObject owner)
    {
        var behaviours = owner.GetComponents<Behaviour>();
        var actions = new Action?[clip.Events.Count];
        for (var i = 0; i < actions.Length; i++)
        {
            var animationEvent = clip.Events[i];
            foreach (var behaviour in behaviours)
            {
                var action = BindOne(behaviour, animationEvent);
                // Receivers on several behaviours share one slot and run in the order of the
                // behaviours array. Combine accepts the null that the slot starts with.
                if (action is not null)
                    actions[i] = (Action?)Delegate.Combine(actions[i], action);
            }
            if (actions[i] is null)
                EngineLog.Warning($"Animation event '{animationEvent.MethodName}' of clip '{clip.Name}' on '{owner.Name}' has no receiver.");
        }
        return actions;
    }

    private static Action? BindOne(Behaviour target, AnimationEvent animationEvent)
    {
        // The most derived type is searched first, so its method wins over one of the same name in
        // a base class. Stopping at Behaviour keeps that class's own methods from being receivers.
        for (var type = target.GetType(); type is not null && type != typeof(Behaviour); type = type.BaseType)
        {
            foreach (var method in type.GetMethods(Flags))
            {
                if (method.Name != animationEvent.MethodName || method.ReturnType != typeof(void))
                    continue;
                var parameters = method.GetParameters();
                if (parameters.Length == 0)
                    return method.CreateDelegate<Action>(target);
                // An unsupported parameter type makes Closed return null, and the search goes on
                // to other overloads and base types.
                if (parameters.Length == 1 && Closed(method, target, parameters[0].ParameterType, animationEvent.Argument) is { } closed)
                    return closed;
            }
        }
        return null;
    }

    private static Action? Closed(MethodInfo method, object target, Type parameterType, object? argument)
    {
        if (parameterType == typeof(string))
            return Closed(method, target, argument as string ?? argument?.ToString());
        // A missing argument becomes 0, 0f or false for value types. Convert rounds, so 2.7
        // arrives as 3, and text that is not a number throws while binding, not when the event
        // fires.
        if (parameterType == typeof(int))
            return Closed(method, target, argument is null ? 0 : Convert.ToInt32(argument, System.Globalization.CultureInfo.InvariantCulture));
        if (parameterType == typeof(float))
            return Closed(method, target, argument is null ? 0f : Convert.ToSingle(argument, System.Globalization.CultureInfo.InvariantCulture));
        if (parameterType == typeof(bool))
            return Closed(method, target, argument is not null && Convert.ToBoolean(argument, System.Globalization.CultureInfo.InvariantCulture));
        if (parameterType == typeof(object))
            return Closed(method, target, argument);
        return null;
    }

    private static Action Closed<T>(MethodInfo method, object target, T argument)
    {
        // T has to match the parameter type exactly for the delegate to be created. The argument
        // is already converted here, so each firing passes the same value.
        var call = method.CreateDelegate<Action<T>>(target);
        return () => call(argument);
    }
}
