/// <summary>What may pay for a buff level: coins, a rewarded video, or either.</summary>
public enum EnumBuffBuying
{
    COINS = 0,
    ADS = 1,
    ALL = 2,
}
