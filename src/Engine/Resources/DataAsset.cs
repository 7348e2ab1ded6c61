namespace Engine.Resources;

/// <summary>A plain authored object loaded by path: pose sets, skin lists, location sets.</summary>
public abstract class DataAsset
{
    public string Name { get; set; } = "";
}
