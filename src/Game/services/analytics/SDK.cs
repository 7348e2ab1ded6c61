using System.Collections;

/// <summary>The start-up step that brings up the analytics, attribution and social-network services.</summary>
public sealed class SDK : ILoading
{
    public IEnumerator Load()
    {
        ProductStatistics.Init();
        UserAcquisition.Init();
        yield return null;
        if (SocialNetworkSDK.IsInitialized)
            SocialNetworkSDK.ActivateApp();
        else
            SocialNetworkSDK.Init(OnSocialNetworkStarted);
    }

    /// <summary>The game came back from the background.</summary>
    public void OnApplicationPause() => UserAcquisition.Reconnect();

    private static void OnSocialNetworkStarted()
    {
        SocialNetworkSDK.ActivateApp();
        Log.Info("SDK: social network started: " + SocialNetworkSDK.IsInitialized);
    }
}
