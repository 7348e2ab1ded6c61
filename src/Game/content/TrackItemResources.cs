/*
 * Gathers the builders of both score items, the choice gate and the score zone in one provider and
 * adds that to the store.
 */
using Engine.Resources;

/// <summary>Registers the score item templates built in code.</summary>
public static class TrackItemResources
{
    public static void Register(ResourceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var code = new CodeResourceProvider();
        // The build methods are passed as delegates, so registering builds nothing yet.
        code.Register(ScoreItemTemplate.GOOD_ITEM_PATH, ScoreItemTemplate.BuildGoodItem);
        code.Register(ScoreItemTemplate.BAD_ITEM_PATH, ScoreItemTemplate.BuildBadItem);
        code.Register(ChoiceGateTemplate.PATH, ChoiceGateTemplate.Build);
        code.Register(ScoreZoneTemplate.PATH, ScoreZoneTemplate.Build);
        store.AddProvider(code);
    }
}
