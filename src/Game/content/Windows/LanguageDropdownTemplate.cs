using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Content.Windows;

/// <summary>
/// The language drop-down for a settings panel: a translated "language" caption over a rounded box that
/// shows the current language and opens the list of languages by their own names.
/// </summary>
public static class LanguageDropdownTemplate
{
    public const string CAPTION_TERM = "language";

    private const float WIDTH = 600f;
    private const float BOX_HEIGHT = 110f;
    private const float ITEM_HEIGHT = 100f;
    private const float LIST_HEIGHT = 640f;

    private static readonly Vector4 Box = new(0.95f, 0.93f, 0.98f, 1f);
    private static readonly Vector4 ListBack = new(0.2f, 0.14f, 0.32f, 1f);
    private static readonly Vector4 ItemBack = new(1f, 1f, 1f, 0.08f);
    private static readonly Vector4 Check = new(1f, 0.8f, 0.2f, 1f);
    private static readonly Vector4 BoxText = new(0.22f, 0.16f, 0.34f, 1f);

    /// <summary>Builds the drop-down under <paramref name="parent"/>, centred; returns its root to place.</summary>
    public static RectTransform Build(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = parent.Child("Language").Size(WIDTH, BOX_HEIGHT + 80f);
        // Wired before it wakes: the drop-down fills itself when enabled.
        root.SceneObject.SetActive(false);
        var caption = root.Child("Caption").Anchor(0.5f, 1f).Size(WIDTH, 70f).AddText(CAPTION_TERM, 48f);
        var item = caption.SceneObject.AddComponent<LanguageItem>();
        item.text = caption;

        var box = root.Child("Box").Anchor(0.5f, 0f).Size(WIDTH, BOX_HEIGHT);
        var boxImage = box.AddImage(Box, 40f);
        var active = box.Child("Label").Stretch(20f).AddText("", 48f);
        active.Color = BoxText;
        active.OutlineWidth = 0f;

        var list = box.Child("Template").Anchor(0.5f, 0f).Size(WIDTH, LIST_HEIGHT);
        list.AddImage(ListBack, 40f);
        var content = list.Child("Content").Anchor(0.5f, 1f).At(0f, -20f).Size(WIDTH - 40f, ITEM_HEIGHT);
        var option = content.Child("Item").Anchor(0.5f, 1f).Size(WIDTH - 40f, ITEM_HEIGHT);
        option.AddButton(ItemBack, 30f);
        var mark = option.Child("Check").Anchor(0f, 0.5f).At(24f, 0f).Size(28f, 28f).AddImage(Check, 14f);
        mark.RaycastTarget = false;
        option.Child("Label").Stretch(10f).AddText("", 44f);
        list.SceneObject.SetActive(false);

        var dropdown = box.SceneObject.AddComponent<Dropdown>();
        dropdown.TargetGraphic = boxImage;
        dropdown.Template = list;
        dropdown.ItemCheckmark = mark;
        box.SceneObject.AddComponent<ChangeLanguage>().Setup(dropdown, active);
        root.SceneObject.SetActive(true);
        return root;
    }
}
