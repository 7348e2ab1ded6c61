/// <summary>
/// The social-network SDK of a build without one: it starts at once, never covers the game, and logs the
/// app activations it is told about.
/// </summary>
public static class SocialNetworkSDK
{
    public static bool IsInitialized { get; private set; }

    /// <summary>Starts the SDK; <paramref name="onInitComplete"/> runs when it has started.</summary>
    public static void Init(Action onInitComplete)
    {
        IsInitialized = true;
        onInitComplete();
    }

    public static void ActivateApp() => Log.Info("SocialNetworkSDK: app activated");
}
