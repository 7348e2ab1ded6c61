/// <summary>Attribution: installs, app opens and purchases reported to the attribution service.</summary>
public static class UserAcquisition
{
    public static IUserAcquisitionSDK sdk { get; } = new NullUserAcquisitionSDK();

    public static void Init() => sdk.Init();

    public static void SendEvent(string eventName) => sdk.SendEvent(eventName);

    public static void Transaction(string productId, string currencyCode, int quantity, double unitPrice, string transactionId, string receipt, string signature)
        => sdk.Transaction(productId, currencyCode, quantity, unitPrice, transactionId, receipt, signature);

    /// <summary>Called when the game comes back from the background; the attribution backend keeps no connection.</summary>
    public static void Reconnect()
    {
    }
}
