using Engine.Core;

/// <summary>The layer of effects drawn over the track, such as the coins flying to the counter.</summary>
public static class FxLayers
{
    public const string UI_FX = "UI_FX";

    private const int UI_FX_SLOT = 20;

    /// <summary>The slot of <see cref="UI_FX"/>; named on first use.</summary>
    public static readonly int UiFx = Define();

    /// <summary>Puts <paramref name="root"/> and everything under it on <see cref="UI_FX"/>.</summary>
    public static void MoveToUiFx(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Layer = UiFx;
        foreach (var child in root.Transform.Children)
            MoveToUiFx(child.SceneObject);
    }

    private static int Define()
    {
        Layers.Define(UI_FX_SLOT, UI_FX);
        return UI_FX_SLOT;
    }
}
