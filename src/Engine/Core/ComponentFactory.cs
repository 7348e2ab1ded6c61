using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Engine.Core;

/// <summary>Creates components by type through their parameterless constructors.</summary>
internal static class ComponentFactory
{
    // The runtime caches each type's constructor and generates no code for it, so a type's first component compiles nothing.
    public static Component Create(Type type)
    {
        try
        {
            return (Component)Activator.CreateInstance(type)!;
        }
        catch (Exception e) when (e is MissingMethodException or MemberAccessException)
        {
            throw new ArgumentException($"{type.Name} needs a parameterless constructor to be a component.", nameof(type), e);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // The constructor's own failure, as if it had been called directly.
            ExceptionDispatchInfo.Throw(e.InnerException);
            throw;
        }
    }
}
