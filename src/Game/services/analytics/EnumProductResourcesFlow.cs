/// <summary>Whether a currency flow takes from the player or gives to them.</summary>
public enum EnumProductResourcesFlow
{
    SINK = 0,
    SOURCES = 1,
    UNDEFINED = 2,
}
