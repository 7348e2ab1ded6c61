using Engine.Core;

namespace Game.Tests.Obstacles;

/// <summary>Sets an authored field by name, inherited ones included, as a level file does.</summary>
internal static class ObstacleAuthoring
{
    public static T With<T>(this T component, string field, object? value)
        where T : Component
    {
        var info = AuthoredFields.Of(component.GetType()).SingleOrDefault(f => f.Name == field)
            ?? throw new ArgumentException($"{component.GetType().Name} has no authored field {field}.", nameof(field));
        info.SetValue(component, value);
        return component;
    }
}
