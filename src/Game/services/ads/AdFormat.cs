/// <summary>The full-window ad kinds of the local mediation service.</summary>
public enum AdFormat
{
    Rewarded,
    Interstitial,
}
