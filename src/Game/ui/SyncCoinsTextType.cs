/// <summary>Which balance the coin counter shows.</summary>
public enum SyncCoinsTextType
{
    /// <summary>Inventory coins and the coins earned in the running level.</summary>
    ALL = 0,

    /// <summary>The coins earned in the running level only.</summary>
    SESSION = 1,

    /// <summary>Inventory coins only.</summary>
    SAVE = 2,
}
