/*
 * Builds a test world whose real windows controller finds the small test windows by their template
 * paths. Resource providers are registered first, then the controller is created and initialised,
 * and one step is run before its background is looked up. Tests then show windows, click and step
 * the world themselves, and read the results from the stack and the background.
 */
using Content;
using Engine.Testing;
using Engine.UI;

namespace Game.Tests.UI;

/// <summary>A test world with the real "Main/Windows" controller, initialised over the test windows.</summary>
internal sealed class WindowsFixture : IDisposable
{
    public WindowsFixture()
    {
        World = new TestWorld();
        World.Context.Resources.AddProvider(TestWindows.Provider());
        ResourceCatalogue.System.Kind.RegisterOnly(World.Context.Resources, ResourceCatalogue.System.WINDOWS);
        ResourceCatalogue.Windows.Kind.RegisterOnly(World.Context.Resources, ResourceCatalogue.Windows.FPS_COUNT_WINDOW);
        Controller = global::Assets.Create<WindowsController>(ResourceCatalogue.System.WINDOWS);
        Controller.Init();
        World.Step();
        var background = Controller.Transform.Find("Container/Background")!;
        Background = background.SceneObject.GetComponent<Image>()!;
        BackgroundRect = background.SceneObject.GetComponent<RectTransform>()!;
    }

    public const float MaxBackgroundAlpha = 0.787f;

    public TestWorld World { get; }

    public WindowsController Controller { get; }

    public Image Background { get; }

    public RectTransform BackgroundRect { get; }

    /// <summary>
    /// Read from the image on each call, so a test can follow a fade between steps.
    /// </summary>
    public float BackgroundAlpha => Background.Color.W;

    /// <summary>
    /// Does not step the world, so an animated window is still at the start of its opening when
    /// this returns.
    /// </summary>
    public T Show<T>()
        where T : ParameterlessWindow
        => Controller.ShowWindow<T>()!;

    /// <summary>
    /// Lets theories name a window in inline data. A new window needs its own arm here, as an
    /// unlisted name throws.
    /// </summary>
    public Window ShowByName(string name) => name switch
    {
        nameof(PlainWindow) => Show<PlainWindow>(),
        nameof(SecondPlainWindow) => Show<SecondPlainWindow>(),
        nameof(BackWindow) => Show<BackWindow>(),
        nameof(FrontWindow) => Show<FrontWindow>(),
        nameof(DimmedWindow) => Show<DimmedWindow>(),
        nameof(DismissableWindow) => Show<DismissableWindow>(),
        nameof(UndimmedDismissableWindow) => Show<UndimmedDismissableWindow>(),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, null),
    };

    /// <summary>The names of the visible windows, back to front.</summary>
    public string[] Stack() => [.. Controller.GetVisibleStack().Select(static w => w.Name)];

    /// <summary>
    /// Press and release each get their own step, so the UI handles them in separate frames.
    /// </summary>
    public void Click(System.Numerics.Vector2 point)
    {
        World.Input.PointerDown(point);
        World.Step();
        World.Input.PointerUp();
        World.Step();
    }

    public void Dispose() => World.Dispose();
}
