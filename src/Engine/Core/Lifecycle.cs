using Engine.Hosting;

namespace Engine.Core;

/// <summary>Runs the activation hooks in the order the game relies on.</summary>
internal static class Lifecycle
{
    /// <summary>The object just became active in the hierarchy: wake and enable its components in order.</summary>
    public static void BecameActive(SceneObject obj)
    {
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (!obj.ActiveInHierarchy)
                return;
            var component = components[i];
            if (component.IsDestroyed)
                continue;
            Wake(component);
            if (component is Behaviour { Enabled: true, Live: false, IsDestroyed: false } behaviour && obj.ActiveInHierarchy)
                EnableLive(behaviour);
        }
    }

    public static void BecameInactive(SceneObject obj)
    {
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour)
                continue;
            behaviour.RoutineGeneration++;
            if (behaviour.Live)
                DisableLive(behaviour);
        }
    }

    /// <summary>Runs Awake once, for a component whose object is active in a scene.</summary>
    public static void Wake(Component component)
    {
        if (component.Awoken)
            return;
        component.Awoken = true;
        if (component is Behaviour behaviour)
            Hook.Run(behaviour, nameof(Behaviour.Awake), static b => b.Awake());
        else
            component.WakeInternal();
    }

    public static void EnableLive(Behaviour behaviour)
    {
        behaviour.Live = true;
        Hook.Run(behaviour, nameof(Behaviour.OnEnable), static b => b.OnEnable());
        if (behaviour.Live)
            EngineContext.Require().Behaviours.Enabled(behaviour);
    }

    public static void DisableLive(Behaviour behaviour)
    {
        behaviour.Live = false;
        EngineContext.Require().Behaviours.Leave(behaviour);
        Hook.Run(behaviour, nameof(Behaviour.OnDisable), static b => b.OnDisable());
    }
}
