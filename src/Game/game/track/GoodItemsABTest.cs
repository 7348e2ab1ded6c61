/*
 * Gives the RemoteABTest base its two keys and its default, and passes the resulting Value on as
 * UseStrawberries, which GoodMultiItem reads to pick a look.
 */
using Engine.Core;

/// <summary>Whether the good items look like strawberries (or clothes hangers), switched remotely.</summary>
public sealed class GoodItemsABTest : RemoteABTest<GoodItemsABTest>
{
    /// <summary>
    /// GoodMultiItem uses this when there is no Instance to ask.
    /// </summary>
    public const bool USE_STRAWBERRYS_BY_MISSING_SCRIPT = true;
    public const string CONFIG_KEY = "GoodItemView";
    public const string ABTEST_KEY = "UseItemsAB";

    [Authored] private bool _useStrawberriesByDefault = true;

    public bool UseStrawberries => Value;

    internal void Setup(bool useByDefault) => _useStrawberriesByDefault = useByDefault;

    protected override bool DefaultValue => _useStrawberriesByDefault;

    protected override string ConfigKey => CONFIG_KEY;

    protected override string ABTestKey => ABTEST_KEY;
}
