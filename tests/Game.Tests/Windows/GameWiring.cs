using Content;
using Engine.Resources;

namespace Game.Tests.Windows;

/// <summary>Gives a test's root object the windows and the game loop that the boot would create.</summary>
internal static class GameWiring
{
    /// <summary>Registers the game's window templates and creates and initialises the real "Main/Windows" controller.</summary>
    public static WindowsController CreateWindows(ResourceStore resources)
    {
        ResourceCatalogue.System.Kind.RegisterOnly(resources, ResourceCatalogue.System.WINDOWS);
        ResourceCatalogue.Windows.Kind.Register(resources);
        ResourceCatalogue.TrackItems.Kind.RegisterOnly(resources, ResourceCatalogue.TrackItems.LOOT_COIN);
        var windows = global::Assets.CreateImmortal<WindowsController>(ResourceCatalogue.System.WINDOWS);
        windows.Init();
        return windows;
    }

    /// <summary>Gives a root that is already wired a new windows controller, keeping its locations and game loop.</summary>
    public static void Wire(G root, WindowsController windows) => root.Setup(root.Locations, windows, root.Game);
}
