/*
 * Plays back a UI draw list in order, so later commands cover earlier ones. Draw dispatches each
 * command to a helper, which converts positions to Raylib's downward y with the height stored for
 * this call and hands the shape to QuadBatch, Raylib or the font. Clip commands work as a stack
 * whose top entry is the active scissor rectangle. Both the height and the clip depth are reset at
 * the start of Draw, so the helpers are valid only during it.
 */
using System.Numerics;
using Engine.UI;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Draws the UI's draw list over the scene. The list is in game-view pixels from the bottom left,
/// y up; Raylib's 2D space runs from the top left, y down.
/// </summary>
internal sealed class UiPass
{
    /// <summary>
    /// The diagonals use 0.7 per axis, a length of about 0.99, so the outline is nearly as wide at
    /// the corners as along the sides.
    /// </summary>
    private static readonly Vector2[] OutlineDirections =
    [
        new(-1f, 0f), new(1f, 0f), new(0f, -1f), new(0f, 1f),
        new(-0.7f, -0.7f), new(0.7f, -0.7f), new(-0.7f, 0.7f), new(0.7f, 0.7f),
    ];

    private readonly TextureCache _textures;
    private readonly FontAtlas _font;
    private readonly uint _white = Rlgl.GetTextureIdDefault();
    private Rect[] _clips = new Rect[8];
    private int _clipDepth;
    private float _height;

    public UiPass(TextureCache textures, FontAtlas font)
    {
        _textures = textures;
        _font = font;
    }

    public void Draw(UiDrawList list, int height)
    {
        _height = height;
        _clipDepth = 0;
        // The vertical flip, or a mirrored quad, can reverse a shape's winding, and culling would
        // then drop it.
        Rlgl.DisableBackfaceCulling();
        var commands = list.Commands;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            switch (command.Kind)
            {
                case UiDrawKind.Rect:
                    DrawRect(command);
                    break;
                // A sprite command without a sprite, like a text command without text, falls
                // through and draws nothing.
                case UiDrawKind.Sprite when command.Sprite is { } sprite:
                    DrawQuad(_textures.Get(sprite).Id, command.Quad, command.Uv, Colors.ToRaylib(command.Color));
                    break;
                case UiDrawKind.Polygon:
                    DrawPolygon(command, list.Vertices);
                    break;
                case UiDrawKind.Text when command.Text is { } text:
                    DrawText(command, text);
                    break;
                case UiDrawKind.PushClip:
                    PushClip(command.Clip);
                    break;
                case UiDrawKind.PopClip:
                    PopClip();
                    break;
            }
        }
        // Ends a scissor left open by a list with more pushes than pops, which would otherwise cut
        // off whatever is drawn next.
        if (_clipDepth > 0)
            Raylib.EndScissorMode();
        // Flushed before culling returns, as the batch is drawn with the state in force at the
        // flush.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// With a height of 720, a point at y 100 lands at 620.
    /// </summary>
    private Vector3 Screen(Vector2 point) => new(point.X, _height - point.Y, 0f);

    private void DrawRect(in UiDrawCommand command)
    {
        var color = Colors.ToRaylib(command.Color);
        // Only upright rectangles get round corners; a rotated one falls through to a plain quad.
        if (command.Quad.IsAxisAligned && command.CornerRadius > 0f)
        {
            var bounds = command.Quad.Bounds;
            var rect = new Rectangle(bounds.X, _height - bounds.YMax, bounds.Width, bounds.Height);
            var shorter = MathF.Min(bounds.Width, bounds.Height);
            if (shorter <= 0f)
                return;
            // Raylib wants roundness from 0 to 1 relative to the shorter side: radius 10 on a 100
            // by 40 box gives 20 / 40 = 0.5. The early return above keeps the divisor positive.
            Raylib.DrawRectangleRounded(rect, MathF.Min(1f, 2f * command.CornerRadius / shorter), 0, color);
            return;
        }
        DrawQuad(_white, command.Quad, new Rect(0f, 0f, 1f, 1f), color);
    }

    private void DrawQuad(uint texture, in UiQuad quad, Rect uv, Color color)
    {
        // Sprite coordinates run up from the bottom; texture rows down from the top.
        QuadBatch.Quad(texture, Screen(quad.TopLeft), Screen(quad.BottomLeft), Screen(quad.BottomRight), Screen(quad.TopRight),
            new Vector2(uv.X, 1f - uv.YMax), new Vector2(uv.XMax, 1f - uv.Y), color);
    }

    private void DrawPolygon(in UiDrawCommand command, ReadOnlySpan<UiVertex> vertices)
    {
        var texture = command.Sprite is { } sprite ? _textures.Get(sprite).Id : _white;
        var color = Colors.ToRaylib(command.Color);
        var end = command.FirstVertex + command.VertexCount;
        // Each three vertices form a triangle of their own; one or two left over are ignored, so 7
        // vertices give 2 triangles.
        for (var v = command.FirstVertex; v + 2 < end; v += 3)
        {
            var a = vertices[v];
            var b = vertices[v + 1];
            var c = vertices[v + 2];
            QuadBatch.Triangle(texture, Screen(a.Position), Flip(a.Uv), Screen(b.Position), Flip(b.Uv), Screen(c.Position), Flip(c.Uv), color);
        }
    }

    private static Vector2 Flip(Vector2 uv) => new(uv.X, 1f - uv.Y);

    private void DrawText(in UiDrawCommand command, string text)
    {
        var box = command.Quad.Bounds;
        var size = command.FontSize;
        // Starts at the box's left edge and centres the line vertically: with height 720, a box 40
        // high whose YMax is 200, and size 20, y is 720 - 200 + 10 = 530.
        var topLeft = new Vector2(box.X, _height - box.YMax + ((box.Height - size) / 2f));
        if (command.OutlineWidth > 0f && command.OutlineColor.W > 0f)
        {
            var outline = Colors.ToRaylib(command.OutlineColor);
            // The outline is the same line drawn eight times, shifted, and must come before the
            // text so that the text covers its middle.
            foreach (var direction in OutlineDirections)
                _font.DrawLine(text, topLeft + (direction * command.OutlineWidth), size, outline);
        }
        _font.DrawLine(text, topLeft, size, Colors.ToRaylib(command.Color));
    }

    private void PushClip(Rect clip)
    {
        if (_clipDepth == _clips.Length)
            Array.Resize(ref _clips, _clips.Length * 2);
        _clips[_clipDepth++] = clip;
        Scissor(clip);
    }

    private void PopClip()
    {
        // A pop without a matching push is ignored. Otherwise the enclosing clip is set again, or
        // the scissor ends with the outermost one.
        if (_clipDepth == 0)
            return;
        _clipDepth--;
        if (_clipDepth > 0)
            Scissor(_clips[_clipDepth - 1]);
        else
            Raylib.EndScissorMode();
    }

    private void Scissor(Rect clip)
    {
        // Edges are rounded outwards so that partly covered pixels stay visible: x from 10.5 to
        // 60.5 becomes 10 to 61, 51 pixels wide. Left and top are clamped to 0 before the size is
        // taken, so a clip that starts off screen is shortened rather than shifted, and an
        // inverted one gets size 0.
        var x = (int)MathF.Floor(MathF.Max(0f, clip.X));
        var top = (int)MathF.Floor(MathF.Max(0f, _height - clip.YMax));
        var right = (int)MathF.Ceiling(clip.XMax);
        var bottom = (int)MathF.Ceiling(_height - clip.Y);
        Raylib.BeginScissorMode(x, top, Math.Max(0, right - x), Math.Max(0, bottom - top));
    }
}
