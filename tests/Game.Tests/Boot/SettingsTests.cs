/*
 * Checks the shape of the identifiers and addresses in Settings, not whether a service accepts
 * them. Each row pairs a value with a regular expression. A key's length and alphabet are fixed,
 * while an address only has to begin with https.
 */
using System.Text.RegularExpressions;

namespace Game.Tests.Boot;

public sealed class SettingsTests
{
    public static TheoryData<string, string> BuildKeys => new()
    {
        { Settings.ADS_MEDIATION_KEY, "^[A-Za-z0-9_-]{86}$" },
        { Settings.ADS_BANNER_UNIT, "^[0-9a-f]{16}$" },
        { Settings.ADS_INTERSTITIAL_UNIT, "^[0-9a-f]{16}$" },
        { Settings.ADS_REWARD_UNIT, "^[0-9a-f]{16}$" },
        { Settings.SOCIAL_APP_ID, "^[0-9]{15}$" },
        { Settings.PRIVACY_POLICY_URL, "^https://" },
        { Settings.TERMS_OF_SERVICE_URL, "^https://" },
        { Settings.NET_TIME_SERVER, "^https://" },
    };

    // The outside services reject identifiers of another form.
    [Theory]
    [MemberData(nameof(BuildKeys))]
    public void Build_identifiers_have_the_form_their_service_takes(string value, string form)
        => Assert.Matches(new Regex(form), value);
}
