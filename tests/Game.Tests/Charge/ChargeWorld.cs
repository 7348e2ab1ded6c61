/*
 * Sets up the heroine for charge tests, with real windows, a G object and the pole and finish
 * templates, but without loading a level. The constructor's order matters: the heroine fixture
 * creates the world whose resources the templates are registered in, and the windows are created
 * from them before G receives them. Tests then place dolls, call Charge and step the world.
 */
using System.Numerics;
using Content;
using Content.Templates;
using Engine.Physics;
using Game.Tests.Characters;

namespace Game.Tests.Charge;

/// <summary>The heroine fixture with a root object that holds the real window controller, and the charge templates beside her.</summary>
internal sealed class ChargeWorld : IDisposable
{
    public ChargeWorld()
    {
        Heroine = new HeroineFixture();
        var resources = Heroine.World.Context.Resources;
        ResourceCatalogue.System.Kind.RegisterOnly(resources, ResourceCatalogue.System.WINDOWS);
        ResourceCatalogue.Windows.Kind.RegisterOnly(resources, ResourceCatalogue.Windows.FPS_COUNT_WINDOW, ResourceCatalogue.Windows.FINAL_SEQUENCE_METER_WINDOW);
        ResourceCatalogue.Obstacles.Kind.RegisterOnly(resources, ResourceCatalogue.Obstacles.POLE);
        ResourceCatalogue.Finishes.Kind.Register(resources);
        Windows = global::Assets.Create<WindowsController>(ResourceCatalogue.System.WINDOWS);
        Windows.Init();
        var world = Heroine.World;
        world.Create<G>(nameof(G)).Setup(LocationsTemplate.Build(), Windows, world.Create<GameLoop>(nameof(GameLoop)));
        Heroine.World.Step();
    }

    public HeroineFixture Heroine { get; }

    public WindowsController Windows { get; }

    /// <summary>
    /// Null while no meter window exists, which is how tests recognise that it has closed.
    /// </summary>
    public FinalSequenceMeterWindow? Meter => Windows.GetWindow<FinalSequenceMeterWindow>();

    public DollTarget Doll(Vector3 position)
    {
        var doll = global::Assets.Create<DollTarget>(ResourceCatalogue.Finishes.DOLL_TARGET);
        doll.Transform.Position = position;
        return doll;
    }

    /// <summary>Runs her into a charge zone: the next frame turns it into the charge.</summary>
    public void Charge()
    {
        Heroine.RunHolding();
        Heroine.Character.IsInChargeZone = true;
        Heroine.World.Step();
    }

    /// <summary>
    /// Only the X part is measured, since the heroine faces +X and the dolls are punched along that
    /// axis.
    /// </summary>
    public static float HorizontalSpeed(DollTarget doll) => doll.GetComponent<RigidBody>()!.Velocity.X;

    public void Dispose()
    {
        // The time scale is static and outlives this world, so a test that ends in slow motion
        // would slow down the next one.
        Engine.Timing.Time.TimeScale = 1f;
        Heroine.Dispose();
    }
}
