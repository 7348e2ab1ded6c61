/*
 * Assembles a single chest tile as a template and hands its pieces to a ChestView at the end. The
 * root is itself the button, and the glow, body, lid and prize panel are added over it in that
 * order, back to front. The chests window sizes its slots by SIZE, so tile and slot change
 * together.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Content.Windows;

/// <summary>"UI/Chests/ChestView": a chest tile, its body with a lid on top, the light behind it and the prize panel above.</summary>
public static class ChestViewTemplate
{
    public const float SIZE = 290f;

    private const float BODY_WIDTH = 230f;
    private const float BODY_HEIGHT = 150f;
    private const float BODY_Y = -56f;
    private const float LID_HEIGHT = 92f;
    private const float LID_OVERLAP = 10f;

    private static readonly Vector4 Slot = new(1f, 1f, 1f, 0.1f);
    private static readonly Vector4 PrizeBack = new(0.14f, 0.08f, 0.24f, 0.95f);

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("ChestView");
        var rect = root.AddComponent<RectTransform>().Size(SIZE, SIZE);
        var button = rect.AddButton(Slot, 56f);
        button.PressScale = 0.95f;

        // Centred at -56 + 60 = 4, near the tile's middle, and 333.5 units wide, so the rays reach
        // about 22 units past the tile on each side.
        var glow = rect.Child("OpenVFX").Anchor(0.5f, 0.5f).At(0f, BODY_Y + 60f).Size(SIZE * 1.15f, SIZE * 1.15f);
        var rays = glow.AddImage(Vector4.One);
        rays.Sprite = ChestSprites.Rays.Value;
        // The pictures let taps through to the button on the root.
        rays.RaycastTarget = false;
        var spin = glow.SceneObject.AddComponent<UiEffectRotate>();
        spin.loopTime = 6f;

        var icon = rect.Child("Icon").Anchor(0.5f, 0.5f).At(0f, BODY_Y).Size(BODY_WIDTH, BODY_HEIGHT).AddImage(Vector4.One);
        icon.Sprite = ChestSprites.Closed.Value;
        icon.RaycastTarget = false;

        // Hinged at its lower left corner, so that it swings up and back from the right.
        var lid = rect.Child("Lid").Anchor(0.5f, 0.5f).Size(BODY_WIDTH, LID_HEIGHT);
        lid.Pivot = Vector2.Zero;
        // This places the pivot, the lid's lower left corner: x is the body's left edge, and y is
        // -56 + 75 - 10 = 9, ten units under the body's top at 19, so no gap shows between them.
        lid.At(-BODY_WIDTH / 2f, BODY_Y + (BODY_HEIGHT / 2f) - LID_OVERLAP);
        var lidImage = lid.AddImage(Vector4.One);
        lidImage.Sprite = ChestSprites.Lid.Value;
        lidImage.RaycastTarget = false;

        var panel = rect.Child("Prize").Anchor(0.5f, 0.5f).At(0f, 92f).Size(210f, 84f);
        panel.AddImage(WindowArt.Gold, 42f).RaycastTarget = false;
        var panelBody = panel.Child("Body").Stretch(5f);
        // The radius is the rim's 42 less the inset of 5, which keeps the gold edge equally thick
        // round the corners.
        panelBody.AddImage(PrizeBack, 37f).RaycastTarget = false;
        panel.AddIcon(WindowIcons.Coin.Value, 56f, -64f, 0f).Color = WindowArt.Gold;
        var text = panel.Child("Text").Anchor(0.5f, 0.5f).At(26f, 0f).Size(130f, 76f).AddText("0", 54f);
        text.Color = WindowArt.Gold;

        var view = root.AddComponent<ChestView>();
        // The view gets both body sprites because one image serves for the shut and the open
        // chest.
        view.Setup(icon, glow.SceneObject, text, ChestSprites.Closed.Value, ChestSprites.Opened.Value, lid, button);
        return root;
    }
}
