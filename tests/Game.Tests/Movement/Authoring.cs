/*
 * Writes a component's field by name through reflection, refusing a non-public field without the
 * Authored attribute, and hands the component back so that calls chain.
 */
using System.Reflection;
using Engine.Core;

namespace Game.Tests.Movement;

/// <summary>Sets an authored field by name, as a level file does.</summary>
internal static class Authoring
{
    public static T Set<T>(this T component, string field, object? value)
        where T : Component
    {
        // T is the static type, and reflection does not return private fields inherited from its
        // base classes.
        var info = typeof(T).GetField(field, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            ?? throw new ArgumentException($"{typeof(T).Name} has no field {field}.", nameof(field));
        if (!info.IsPublic && info.GetCustomAttribute<AuthoredAttribute>() is null)
            throw new ArgumentException($"{typeof(T).Name}.{field} is not authored, so no level can set it.", nameof(field));
        info.SetValue(component, value);
        return component;
    }
}
