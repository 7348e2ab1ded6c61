/// <summary>The attribution backend of a build without an attribution service: it only logs what it is given.</summary>
public sealed class NullUserAcquisitionSDK : IUserAcquisitionSDK
{
    public void Init() => Log.Info("UserAcquisition: init");

    public void SendEvent(string eventName) => Log.Info("UserAcquisition: event " + eventName);

    public void Transaction(string productId, string currencyCode, int quantity, double unitPrice, string transactionId, string receipt, string signature)
        => Log.Info("UserAcquisition: transaction " + productId);
}
