using Engine.Rendering;

/// <summary>Card icons of shop items by their resource path, for screens that show an item outside the market.</summary>
public static class ShopIcons
{
    /// <summary>The sprite at <paramref name="path"/>; none when the path is empty or nothing is there, so the caller keeps its own look.</summary>
    public static Sprite? Find(string path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        try
        {
            return Assets.Load<Sprite>(path);
        }
        catch (NullResourcesLoadException)
        {
            Log.Info("Shop icon " + path + " is missing; its stand-in is shown.");
            return null;
        }
    }
}
