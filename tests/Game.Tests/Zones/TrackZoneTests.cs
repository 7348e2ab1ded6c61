/*
 * Plays the zones that defeat, unbalance or pull the heroine inside a launched level, so that
 * results, windows and movement all respond together. ZoneLevel starts her running with a finger
 * held down; each test then puts its zone ahead of her and steps until a condition holds, within
 * 300 frames. Outcomes are read from the recorded level results, the windows controller and her
 * movement component.
 */
using System.Numerics;
using Content;
using Content.Templates;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Game.UI.Windows;

namespace Game.Tests.Zones;

public sealed class TrackZoneTests
{
    /// <summary>
    /// A null leaves the zone's description untouched, so that row checks the default, "fall".
    /// </summary>
    public static TheoryData<string?, string> Descriptions => new()
    {
        { null, "fall" },
        { "pit", "pit" },
    };

    [Theory]
    [MemberData(nameof(Descriptions))]
    public void Running_into_a_defeat_zone_loses_the_level_once_with_its_description_and_shows_the_lose_window(string? description, string expected)
    {
        using var level = new ZoneLevel();
        var zone = level.World.Create("Defeat", level.Level.Transform);
        // Kept inactive while it is put together, so the zone doesn't go live before its collider,
        // place and description are set.
        zone.SetActive(false);
        zone.Transform.Position = new Vector3(8f, 0f, 0f);
        TriggerBox(zone);
        var defeat = zone.AddComponent<DefeatZone>();
        if (description is not null)
            defeat.description = description;
        zone.SetActive(true);

        level.World.StepUntil(() => level.Results.Count > 0, 300);

        // Assert.Single fails on a second result as well as on none, and this is what proves the
        // level is lost just once.
        Assert.Equal((EnumLevelResult.FAIL, expected), Assert.Single(level.Results));
        Assert.True(level.Level.GameOver);
        Assert.True(level.LoseWindowOpensWithItsOffer());
    }

    [Fact]
    public void Getting_into_a_pit_loses_the_level_as_a_fall()
    {
        using var level = new ZoneLevel();
        // The plain runway has no hole to drop through: the pit's deep volume is raised into her way instead.
        var pit = level.Place(ResourceCatalogue.TrackItems.PIT, 6f);
        var defeat = pit.GetComponentInChildren<DefeatZone>()!;
        // Shifts the volume by the difference between its usual top and 1.5, so its top ends 1.5
        // above the runway: a top at -2 would be raised by 3.5.
        defeat.Transform.Position += new Vector3(0f, 1.5f - TrackZoneTemplates.DEFEAT_TOP, 0f);

        level.World.StepUntil(() => level.Results.Count > 0, 300);

        Assert.Equal((EnumLevelResult.FAIL, "fall"), Assert.Single(level.Results));
        Assert.True(level.LoseWindowOpensWithItsOffer());
    }

    /// <summary>
    /// The lean has the opposite sign to the drag. A drag of -0.3 stays under the limit and leans
    /// by 0.3, while -0.8 would lean by 0.8 and is held at 0.55.
    /// </summary>
    public static TheoryData<float, bool, float> Drags => new()
    {
        // one frame's drag as a share of the screen width (positive to the right), whether she falls, the lean after it
        { -0.3f, false, 0.3f },
        { 0.2f, false, -0.2f },
        { -0.8f, true, 0.55f },
        { 0.9f, true, -0.55f },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void On_the_beam_a_drag_past_the_limit_is_held_at_the_clamp_and_topples_her_off_to_the_side_she_leans(float drag, bool falls, float lean)
    {
        using var level = new ZoneLevel();
        var beam = level.Place(ResourceCatalogue.TrackItems.BALANCE_BEAM, 6f).GetComponentInChildren<BalanceZone>()!;
        level.World.StepUntil(() => beam.IsBalancing, 300);
        Assert.False(level.Movement.IsStrafe);
        Assert.False(level.Movement.IsAffectedByGravity);
        Assert.True(level.Movement.AutoMove);
        Assert.True(level.Windows.IsWindowVisible<BalanceScaleWindow>());
        // The balance may already have left zero by now, so the small drags are judged by their
        // change from this value.
        var before = beam.CurrentValue;

        // The finger has been down since ZoneLevel was built, so moving the pointer is a drag; the
        // whole distance falls into one frame.
        level.World.Input.MovePointer(level.World.Input.PointerPosition + new Vector2(drag * Screen.Width, 0f));
        level.World.Step();

        if (falls)
        {
            Assert.Equal(lean, beam.CurrentValue);
            Assert.False(beam.IsBalancing);
            Assert.Equal((EnumLevelResult.FAIL, BalanceZone.FALL_DESCRIPTION), Assert.Single(level.Results));
            // This call steps the world until the window is up, so the checks after it see the
            // state some frames after the fall.
            Assert.True(level.LoseWindowOpensWithItsOffer());
            Assert.False(level.Windows.IsWindowVisible<BalanceScaleWindow>());
            Assert.False(level.Movement.Collider.Enabled);
            Assert.True(level.Movement.IsAffectedByGravity);
            Assert.False(level.Movement.AutoMove);
            // Pushed off to the side she leans to: positive is her left.
            var push = level.Movement.AdditionalVelocity;
            // The negated right vector points to her left, so a lean of 0.55 must give +2 and a
            // lean of -0.55 must give -2.
            Assert.Equal(2f * MathF.Sign(lean), Vector3.Dot(push, -level.Character.Transform.Right), 3);
        }
        else
        {
            // The margin of 0.05 leaves room for the balance drifting by itself during the step.
            Assert.InRange(beam.CurrentValue - before, lean - 0.05f, lean + 0.05f);
            Assert.True(beam.IsBalancing);
            Assert.Empty(level.Results);
        }
    }

    [Fact]
    public void Leaving_a_gravity_zone_drops_its_pull_and_keeps_the_push_along_the_track()
    {
        using var level = new ZoneLevel();
        // The booster comes first, so she enters the gravity zone already carrying a push that
        // must survive it.
        level.Place(ResourceCatalogue.TrackItems.BOOSTER, 4f);
        level.Place(ResourceCatalogue.TrackItems.GRAVITY_ZONE, 7f);
        var pulled = 0f;

        level.World.StepUntil(() =>
        {
            // Keeps the strongest downward pull seen on the way, because it is gone by the time
            // she is past the zone.
            pulled = MathF.Min(pulled, level.Movement.AdditionalVelocity.Y);
            return level.Character.Transform.Position.X > 7f + TrackZoneTemplates.GRAVITY_LENGTH + 0.5f;
        }, 300);

        Assert.True(pulled < -2f, $"pulled down at {pulled} at most");
        // An exact comparison: the vertical part must be back to zero and the booster's push
        // unchanged.
        Assert.Equal(new Vector3(MovementPadTemplates.BOOST_STRENGTH, 0f, 0f), level.Movement.AdditionalVelocity);
        Assert.True(level.Movement.IsAffectedByGravity);
        Assert.InRange(level.Character.Transform.Position.Y, -0.05f, 0.05f);
    }

    private static void TriggerBox(SceneObject zone)
    {
        // The box reaches from the ground to 2 units up and 3 units to either side, so she can't
        // pass beside it; it is only 0.5 thick along the track.
        var box = zone.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 1f, 0f);
        box.Size = new Vector3(0.5f, 2f, 6f);
        box.IsTrigger = true;
    }
}
