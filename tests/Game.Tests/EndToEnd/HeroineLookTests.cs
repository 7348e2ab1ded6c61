/*
 * Boots the game with a fresh world and follows the heroine's hair from the inventory to her
 * model. Equipping changes the inventory; LoadView then rebuilds her look from it, so the calls
 * must come in that order.
 */
using Content;
using Engine.Core;
using Game.Tests.Boot;
using game;

namespace Game.Tests.EndToEnd;

public sealed class HeroineLookTests
{
    [Fact]
    public void The_booted_heroine_wears_the_inventory_look_and_a_newly_worn_hair_on_the_next_load()
    {
        using var boot = new BootWorld();
        boot.StartFromLoader();
        boot.World.StepUntil(() => Singleton<G>.Instance is { IsBooted: true }, 2000);
        var heroine = G.Instance.Game.Session.Level!.Character!;

        Assert.Equal(ResourceCatalogue.Heroine.Hair.PathOf(1), Save.Inventory.GetCurrentSkinByType(EnumSlotType.HAIR)!.path);
        // Kept so that the old hair object can be shown to be destroyed, not just replaced.
        var first = heroine.SkinChanger.CurrentHair;
        Assert.True(first.IsAlive());

        var hair2 = global::Configs.ID("@Items/Hair/hair2");
        Save.Inventory.AddPurchaseItem(hair2, 1);
        Save.Inventory.TryEquipItem(hair2);
        heroine.LoadView();
        boot.World.Step();

        Assert.False(first.IsAlive());
        Assert.True(heroine.SkinChanger.CurrentHair.IsAlive());
        Assert.Equal(ResourceCatalogue.Heroine.Hair.PathOf(2), heroine.GetCurrentItemConf(EnumSlotType.HAIR)!.path);
        Assert.Empty(boot.World.Errors);
    }
}
