/// <summary>Build constants of the game.</summary>
public static class Settings
{
    /// <summary>The save file's name in the data folder.</summary>
    public static readonly string DATA_FILE = "game.dat";

    /// <summary>The client version, written with every successful save.</summary>
    public static readonly string VERSION = "0.07.3";

    /// <summary>Salt of the save file's key derivation: 16 printable ASCII characters.</summary>
    public static readonly string AES_SALT_KEY = "RunwayRush#Salt!";

    /// <summary>Initialisation vector of the save file's encryption: 16 printable ASCII characters.</summary>
    public static readonly string AES_VI_KEY = "Catwalk@Vector16";

    public static readonly uint VERSION_CODE = 703;

    /// <summary>The source revision number; the release build sets it.</summary>
    public static readonly uint VERSION_REV_NUMBER = 0;

    public static readonly string VERSION_REV_HASH = "ca39b";

    public static readonly string VERSION_BRANCH = "old_levels";

    public static readonly bool OFFLINE_REWARD_ENABLE = true;

    public static readonly bool DAILY_REWARD_ENABLE = true;

    // The ad keys below are placeholders of the right form; the release build puts in the real ones.

    /// <summary>The ad-mediation SDK key: 86 letters, digits, "-" and "_".</summary>
    public static readonly string ADS_MEDIATION_KEY = "build-setting_ads-mediation-key_placeholder-replaced-by-the-release-build_000000000000";

    /// <summary>Banner ad unit: 16 lower-case hexadecimal digits.</summary>
    public static readonly string ADS_BANNER_UNIT = "00000000000000b1";

    /// <summary>Interstitial ad unit: 16 lower-case hexadecimal digits.</summary>
    public static readonly string ADS_INTERSTITIAL_UNIT = "00000000000000c1";

    /// <summary>Rewarded ad unit: 16 lower-case hexadecimal digits.</summary>
    public static readonly string ADS_REWARD_UNIT = "00000000000000d1";

    public static readonly string PACKAGE_ID = "com.runwayrush.game";

    public static readonly string PACKAGE_ID_FULL = "com.runwayrush.game";

    public static readonly string IOS_APP_ID = "";

    public static readonly string GAME_COMPANY_NAME = "Runway Rush Team";

    public static readonly string GAME_PROJECT_NAME = "Runway Rush";

    public static readonly string CLIENT_APP_NAME = "Runway Rush";

    public static readonly string CLIENT_APP_ICON = "Assets/Art/AppIcon/app_icon.png";

    /// <summary>The application's id at the social-network SDK: 15 decimal digits; a placeholder until the release build.</summary>
    public static readonly string SOCIAL_APP_ID = "000000000000001";

    /// <summary>The attribution service's key; none in this build.</summary>
    public static readonly string ATTRIBUTION_KEY = "";

    public static readonly bool PURCHASING_ENABLE = false;

    /// <summary>The publisher's privacy policy, opened from the legal window; a placeholder until the release build.</summary>
    public static readonly string PRIVACY_POLICY_URL = "https://example.com/runway-rush/privacy";

    /// <summary>The terms of service, opened from the legal window; a placeholder until the release build.</summary>
    public static readonly string TERMS_OF_SERVICE_URL = "https://example.com/runway-rush/terms";

    /// <summary>A web server whose responses carry a correct "date" header; the clock correction asks its home page.</summary>
    public static readonly string NET_TIME_SERVER = "https://www.google.com/";

    /// <summary>How long a network time request may take before it counts as failed.</summary>
    public static readonly TimeSpan NET_TIME_TIMEOUT = TimeSpan.FromSeconds(10);
}
