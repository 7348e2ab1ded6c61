namespace Engine.UI;

/// <summary>What a scroll rect does when its content is moved past an end.</summary>
public enum ScrollMovementType
{
    /// <summary>The content moves freely.</summary>
    Unrestricted,

    /// <summary>The content may be pulled past an end and springs back.</summary>
    Elastic,

    /// <summary>The content stops at the ends.</summary>
    Clamped,
}
