namespace Engine.UI;

public enum UiDrawKind
{
    /// <summary>A filled rectangle, with rounded corners when it has a radius.</summary>
    Rect,

    /// <summary>A part of a sprite (<see cref="UiDrawCommand.Uv"/>) drawn over the quad.</summary>
    Sprite,

    /// <summary>Triangles of <see cref="UiDrawList.Vertices"/>, with the sprite when there is one.</summary>
    Polygon,

    /// <summary>One line of text, its box the quad.</summary>
    Text,

    /// <summary>Starts clipping to <see cref="UiDrawCommand.Clip"/> (already intersected with the clip around it).</summary>
    PushClip,

    /// <summary>Returns to the clip before the matching push.</summary>
    PopClip,
}
