/*
 * Builds a level, a heroine and the progress window in one headless world, and gives tests direct
 * access to the window's parts. The constructor works in order: template registered, canvas built,
 * level given its required progress, heroine put under the level, window created and then bound to
 * her by Init. The world belongs to the FigureWorld, and disposing that ends it.
 */
using Content;
using Engine.Core;
using Engine.UI;
using Game.Tests.Figure;
using Game.UI;

namespace Game.Tests.LevelProgress;

/// <summary>The real level progress window on a canvas, shown for the real heroine standing in a level.</summary>
internal sealed class ProgressWindowFixture : IDisposable
{
    private readonly FigureWorld _figure = new();

    public ProgressWindowFixture(float requiredProgress)
    {
        ResourceCatalogue.Windows.Kind.RegisterOnly(World.Context.Resources, ResourceCatalogue.Windows.LEVEL_PROGRESS_WINDOW);
        var canvas = World.Create("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        Level = World.Create<Level>("Level");
        Level.RequiredProgress = requiredProgress;
        Character = _figure.CreateHeroine().GetComponent<Game.Character>()!;
        Character.Transform.SetParent(Level.Transform, true);
        Window = EngineObject.Instantiate(global::Assets.Load<SceneObject>(ResourceCatalogue.Windows.LEVEL_PROGRESS_WINDOW), canvas.Transform).GetComponent<LevelProgressWindow>()!;
        // One frame runs between creating the window and Init, and another after it, so a test
        // starts with a window that has already been stepped with its character.
        World.Step();
        Window.Init(Character);
        World.Step();
    }

    public Engine.Testing.TestWorld World => _figure.World;

    public Level Level { get; }

    public Game.Character Character { get; }

    public LevelProgressWindow Window { get; }

    public ScoreProgressBar Bar => Window.Bar;

    /// <summary>
    /// The parts are looked up by path at each access, and the mark lies inside the fill and the
    /// crown inside the mark. Renaming or moving a node in the template breaks these paths.
    /// </summary>
    public Image Fill => Window.Transform.Find("Bar/Fill")!.SceneObject.GetComponent<Image>()!;

    public RectTransform Mark => Window.Transform.Find("Bar/Fill/Mark")!.SceneObject.GetComponent<RectTransform>()!;

    public Transform Crown => Window.Transform.Find("Bar/Fill/Mark/Crown")!;

    public Transform Icons => Window.Transform.Find("Icons")!;

    public void Dispose() => _figure.Dispose();
}
