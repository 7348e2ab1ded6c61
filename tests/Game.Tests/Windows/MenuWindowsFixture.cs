using Engine.Testing;

namespace Game.Tests.Windows;

/// <summary>A test world with the real windows controller and the game's window templates, without a game loop.</summary>
internal sealed class MenuWindowsFixture : IDisposable
{
    public MenuWindowsFixture()
    {
        World = new TestWorld();
        Windows = GameWiring.CreateWindows(World.Context.Resources);
        World.Step();
    }

    public TestWorld World { get; }

    public WindowsController Windows { get; }

    public void Dispose() => World.Dispose();
}
