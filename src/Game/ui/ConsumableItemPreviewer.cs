/*
 * Keeps at most one preview object under its own transform and swaps it whenever ChangeItem is
 * called. Show and Hide only toggle that object, so before the first ChangeItem they do nothing.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using game;

/// <summary>Shows a consumable offer as its 3D object, in the shade material while the player could buy it.</summary>
public sealed class ConsumableItemPreviewer : BaseItemPreviewer
{
    private ConfBaseShopItem? _itemConf;
    private SceneObject? _previewObject;

    public ConfBaseShopItem? ItemConf => _itemConf;

    public SceneObject? PreviewObject => _previewObject;

    public override void ChangeItem(ConfBaseShopItem item, bool needShade)
    {
        ArgumentNullException.ThrowIfNull(item);
        _itemConf = item;
        if (_previewObject.IsAlive())
            Destroy(_previewObject);
        var preview = Assets.Create<SceneObject>(item.previewPath);
        // Parents without keeping the world pose, then zeroes the position, so the object sits at
        // the previewer's origin with its own rotation and scale.
        preview.Transform.SetParent(Transform, false);
        preview.Transform.LocalPosition = Vector3.Zero;
        _previewObject = preview;
        if (!needShade)
            return;
        foreach (var renderer in preview.GetComponentsInChildren<Renderer>(true))
        {
            // One shade entry per existing material slot, so a renderer with three materials gets
            // three.
            var shaded = new Material[renderer.SharedMaterials.Length];
            Array.Fill(shaded, ShadeMaterial);
            renderer.SharedMaterials = shaded;
        }
    }

    public override void Show(bool skipAnimation) => _previewObject?.SetActive(true);

    public override void Hide(bool skipAnimation) => _previewObject?.SetActive(false);
}
