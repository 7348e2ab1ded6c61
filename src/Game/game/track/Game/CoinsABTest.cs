using Engine.Core;

namespace Game;

/// <summary>Whether the track shows coins (or good items in their place), switched remotely.</summary>
public sealed class CoinsABTest : RemoteABTest<CoinsABTest>
{
    public const bool USE_COIN_BY_MISSING_SCRIPT = true;
    public const string CONFIG_KEY = "UseCoins";
    public const string ABTEST_KEY = "UseCoinsAB";

    [Authored] private bool _useCoinsByDefault = true;

    public bool UseCoin => Value;

    internal void Setup(bool useByDefault) => _useCoinsByDefault = useByDefault;

    protected override bool DefaultValue => _useCoinsByDefault;

    protected override string ConfigKey => CONFIG_KEY;

    protected override string ABTestKey => ABTEST_KEY;
}
