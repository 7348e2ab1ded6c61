/*
 * Compiles a constructor call for a component type on first request and keeps the delegate in a
 * concurrent dictionary, so later creations of that type need no reflection.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;

namespace Engine.Core;

/// <summary>Creates components by type through compiled constructors, found once per type.</summary>
internal static class ComponentFactory
{
    private static readonly ConcurrentDictionary<Type, Func<Component>> Factories = new();

    public static Component Create(Type type) => Factories.GetOrAdd(type, Build)();

    private static Func<Component> Build(Type type)
    {
        // GetConstructor finds public constructors only, so a type whose parameterless constructor
        // is private is refused too.
        if (type.GetConstructor(Type.EmptyTypes) is null)
            throw new ArgumentException($"{type.Name} needs a parameterless constructor to be a component.", nameof(type));
        return Expression.Lambda<Func<Component>>(Expression.Convert(Expression.New(type), typeof(Component))).Compile();
    }
}
