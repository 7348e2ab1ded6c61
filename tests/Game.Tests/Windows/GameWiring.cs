using System.Reflection;
using Engine.Resources;

namespace Game.Tests.Windows;

/// <summary>Gives a test's root object the windows and the game loop that the boot would create.</summary>
internal static class GameWiring
{
    /// <summary>Registers the game's window templates and creates and initialises the real "Main/Windows" controller.</summary>
    public static WindowsController CreateWindows(ResourceStore resources)
    {
        GameResources.Register(resources);
        WindowResources.Register(resources);
        LevelProgressResources.Register(resources);
        InventoryResources.Register(resources);
        var windows = global::Assets.CreateImmortal<WindowsController>("Main/Windows");
        windows.Init();
        return windows;
    }

    public static void Wire(G root, WindowsController windows, GameLoop? game = null)
    {
        Set(root, "_windows", windows);
        if (game is not null)
            Set(root, "_game", game);
    }

    private static void Set(G root, string field, object value)
        => (typeof(G).GetField(field, BindingFlags.Instance | BindingFlags.NonPublic)
            ?? throw new MissingFieldException(nameof(G), field)).SetValue(root, value);
}
