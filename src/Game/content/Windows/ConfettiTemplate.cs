/*
 * Lays out the paper strips under one stretched layer and hands them as an array to a Confetti
 * component on that same layer. The strips all start white in the middle, and no motion is set
 * here.
 */
using System.Numerics;
using Engine.UI;

namespace Content.Windows;

/// <summary>The confetti of a window: paper strips over everything in it that let pointers through.</summary>
public static class ConfettiTemplate
{
    private const int PIECES = 64;
    private const float WIDTH = 22f;
    private const float HEIGHT = 36f;

    public static Confetti Build(RectTransform root)
    {
        var layer = root.Child("Confetti").Stretch();
        var pieces = new Image[PIECES];
        for (var i = 0; i < pieces.Length; i++)
        {
            // Heights cycle with i % 3 through 25.2, 30.6 and 36, so neighbouring strips differ.
            var piece = layer.Child("Piece" + i).Anchor(0.5f, 0.5f).Size(WIDTH, HEIGHT * (0.7f + (0.3f * (i % 3) / 2f))).AddImage(Vector4.One, 4f);
            piece.RaycastTarget = false;
            pieces[i] = piece;
        }
        var confetti = layer.SceneObject.AddComponent<Confetti>();
        confetti.Setup(pieces);
        return confetti;
    }
}
