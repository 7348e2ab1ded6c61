/*
 * Turns a target and a method name into a delegate on first invocation and reuses it afterwards.
 * Both Invoke overloads go through Bind, which chooses between a constant argument, the event's
 * argument and no argument, and finds the method by reflection. Remapped gives a cloned event its
 * own listener, aimed at the copied objects.
 */
using System.Reflection;
using Engine.Platform;

namespace Engine.Core;

/// <summary>
/// A listener bound in content: a method of a target object, called with no argument, with the
/// event's argument, or with a constant <see cref="Argument"/>.
/// </summary>
public sealed class PersistentListener
{
    private Delegate? _bound;
    /// <summary>
    /// A failed lookup is repeated on each invocation, but logged only the first time.
    /// </summary>
    private bool _reported;

    public PersistentListener(EngineObject? target, string methodName, object? argument = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(methodName);
        Target = target;
        MethodName = methodName;
        Argument = argument;
    }

    public EngineObject? Target { get; }

    public string MethodName { get; }

    public object? Argument { get; }

    /// <summary>
    /// Target and constant are remapped separately, and references outside the map are kept. The
    /// new listener starts unbound, because a delegate bound here would still call the old target.
    /// </summary>
    internal PersistentListener Remapped(IReadOnlyDictionary<EngineObject, EngineObject> remap)
    {
        var target = Target is not null && remap.TryGetValue(Target, out var copy) ? copy : Target;
        var argument = Argument is EngineObject obj && remap.TryGetValue(obj, out var argumentCopy) ? argumentCopy : Argument;
        return new PersistentListener(target, MethodName, argument);
    }

    internal void Invoke()
    {
        if (Bind(null) is Action call)
            call();
    }

    internal void Invoke<T>(T value)
    {
        // Only a method taking the event's argument is bound as Action<T>; constant and
        // parameterless bindings are both plain Action.
        switch (Bind(typeof(T)))
        {
            case Action<T> withValue:
                withValue(value);
                break;
            case Action call:
                call();
                break;
        }
    }

    private Delegate? Bind(Type? eventArgument)
    {
        // Checked before the cached delegate, so a listener whose target has been destroyed goes
        // quiet even if it was bound earlier.
        if (!Target.IsAlive())
            return null;
        if (_bound is not null)
            return _bound;
        // A constant excludes the other two forms: if no method accepts it, the binding fails.
        // Without one, a method taking the event's argument wins over a parameterless overload of
        // the same name.
        _bound = Argument is not null ? BindConstant() : BindDynamic(eventArgument) ?? BindParameterless();
        if (_bound is null && !_reported)
        {
            _reported = true;
            EngineLog.Error($"Listener {Target.GetType().Name}.{MethodName} not found (argument: {Argument?.GetType().Name ?? eventArgument?.Name ?? "none"}).");
        }
        return _bound;
    }

    private Action? BindParameterless()
        => FindMethod(m => m.GetParameters().Length == 0) is { } method
            ? (Action)Delegate.CreateDelegate(typeof(Action), Target, method)
            : null;

    private Delegate? BindDynamic(Type? eventArgument)
    {
        if (eventArgument is null)
            return null;
        // The type must match exactly: an event of int binds a method taking int, not one taking
        // object.
        var method = FindMethod(m => m.GetParameters() is [{ } p] && p.ParameterType == eventArgument);
        return method is null ? null : Delegate.CreateDelegate(typeof(Action<>).MakeGenericType(eventArgument), Target, method);
    }

    private Action? BindConstant()
    {
        var argumentType = Argument!.GetType();
        // Here an assignable type is enough: a string constant fits a parameter of type string or
        // object.
        var method = FindMethod(m => m.GetParameters() is [{ } p] && p.ParameterType.IsAssignableFrom(argumentType));
        if (method is null)
            return null;
        var parameterType = method.GetParameters()[0].ParameterType;
        // The delegate uses the parameter's declared type, known only at run time, so Capture has
        // to be closed over that type by reflection as well.
        var typed = Delegate.CreateDelegate(typeof(Action<>).MakeGenericType(parameterType), Target, method);
        return (Action)typeof(PersistentListener).GetMethod(nameof(Capture), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(parameterType)
            .Invoke(null, [typed, Argument])!;
    }

    /// <summary>
    /// Wraps call and value in a plain Action, so reflection is needed only while binding.
    /// </summary>
    private static Action Capture<T>(Action<T> call, T value) => () => call(value);

    private MethodInfo? FindMethod(Func<MethodInfo, bool> matches)
    {
        // The first match in reflection order is taken. Private methods count if the target's own
        // type declares them, but GetMethods does not return private methods of a base class.
        foreach (var method in Target!.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (method.Name == MethodName && method.ReturnType == typeof(void) && !method.IsGenericMethodDefinition && matches(method))
                return method;
        }
        return null;
    }
}
