/// <summary>A backend of <see cref="UserAcquisition"/>: the attribution service.</summary>
public interface IUserAcquisitionSDK
{
    void Init();

    void SendEvent(string eventName);

    void Transaction(string productId, string currencyCode, int quantity, double unitPrice, string transactionId, string receipt, string signature);
}
