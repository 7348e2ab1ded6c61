/*
 * Registers the game's resources in a test world, loads the window templates from the catalogue's
 * folder and checks by reflection that each concrete Window subclass occurs once among them.
 * Registration must come first, since the templates are loaded from those resources.
 */
using Content;
using Engine.Testing;
using Game.Tests.Data;

namespace Game.Tests.Content;

public sealed class WindowTemplateContentTests
{
    [Fact]
    public void Every_window_class_of_the_game_has_exactly_one_template_the_controller_can_create()
    {
        using var world = new TestWorld();
        GameScenes.RegisterResources(world.Context.Resources, Path.Combine(RecordFixtures.RepoRoot(), "content"));
        var windowClasses = typeof(Window).Assembly.GetTypes()
            .Where(static type => type.IsSubclassOf(typeof(Window)) && !type.IsAbstract && !type.IsGenericTypeDefinition)
            .ToList();

        var templates = global::Assets.LoadAll<Window>(ResourceCatalogue.Windows.FOLDER).Select(static window => window.GetType()).ToList();

        Assert.NotEmpty(windowClasses);
        Assert.All(windowClasses, type => Assert.Single(templates, type));
    }
}
