/*
 * Collects draw commands into an array in the order they are added, and polygon vertices into a
 * second array the commands index into. The Add methods, BeginPolygon and both clip methods take
 * their slot from Next, then fill only the fields their kind uses. A polygon is built by
 * BeginPolygon, AddTriangle calls and EndPolygon, with no other command in between. Clips form a
 * stack beside the commands, so PushClip and PopClip must be paired. Clear starts the next frame.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>What the UI draws in one frame, back to front. Reused between frames without allocating.</summary>
public sealed class UiDrawList
{
    private UiDrawCommand[] _commands = new UiDrawCommand[256];
    private UiVertex[] _vertices = new UiVertex[256];
    /// <summary>
    /// Each entry is already intersected with those below it, so the top one alone is the clip in
    /// force.
    /// </summary>
    private Rect[] _clips = new Rect[16];
    private int _clipDepth;

    public int Count { get; private set; }

    public int VertexCount { get; private set; }

    /// <summary>
    /// A view of the live array: adding commands or clearing makes an earlier span stale, so read
    /// it once the list is built.
    /// </summary>
    public ReadOnlySpan<UiDrawCommand> Commands => _commands.AsSpan(0, Count);

    public ReadOnlySpan<UiVertex> Vertices => _vertices.AsSpan(0, VertexCount);

    /// <summary>The clip in force for the next command; the whole plane when none.</summary>
    public Rect CurrentClip => _clipDepth == 0 ? new Rect(-1e9f, -1e9f, 2e9f, 2e9f) : _clips[_clipDepth - 1];

    /// <summary>
    /// Only the counters go back to zero; the arrays keep their grown size for the next frame.
    /// </summary>
    public void Clear()
    {
        Count = 0;
        VertexCount = 0;
        _clipDepth = 0;
    }

    public void AddRect(in UiQuad quad, Vector4 color, float cornerRadius)
    {
        ref var command = ref Next(UiDrawKind.Rect);
        command.Quad = quad;
        command.Color = color;
        command.CornerRadius = cornerRadius;
    }

    public void AddSprite(in UiQuad quad, Sprite sprite, Rect uv, Vector4 color)
    {
        ref var command = ref Next(UiDrawKind.Sprite);
        command.Quad = quad;
        command.Sprite = sprite;
        command.Uv = uv;
        command.Color = color;
    }

    /// <summary>Adds a polygon whose triangles are the vertices added after this call; finish it with <see cref="EndPolygon"/>.</summary>
    public void BeginPolygon(Sprite? sprite, Vector4 color)
    {
        ref var command = ref Next(UiDrawKind.Polygon);
        command.Sprite = sprite;
        command.Color = color;
        command.FirstVertex = VertexCount;
    }

    public void AddTriangle(UiVertex a, UiVertex b, UiVertex c)
    {
        // One doubling is enough, since the array starts at 256 and a triangle needs three places.
        if (VertexCount + 3 > _vertices.Length)
            Array.Resize(ref _vertices, _vertices.Length * 2);
        _vertices[VertexCount++] = a;
        _vertices[VertexCount++] = b;
        _vertices[VertexCount++] = c;
    }

    /// <summary>Drops the polygon again when no triangle was added.</summary>
    public void EndPolygon()
    {
        // Takes the last command to be the open polygon. With FirstVertex 6 and two triangles
        // added, VertexCount is 12 and the command gets 6.
        ref var command = ref _commands[Count - 1];
        command.VertexCount = VertexCount - command.FirstVertex;
        if (command.VertexCount == 0)
            Count--;
    }

    public void AddText(in UiQuad lineBox, string text, float fontSize, bool bold, Vector4 color, Vector4 outlineColor, float outlineWidth)
    {
        ref var command = ref Next(UiDrawKind.Text);
        command.Quad = lineBox;
        command.Text = text;
        command.FontSize = fontSize;
        command.Bold = bold;
        command.Color = color;
        command.OutlineColor = outlineColor;
        command.OutlineWidth = outlineWidth;
    }

    public void PushClip(Rect screenRect)
    {
        var clip = CurrentClip.Intersect(screenRect);
        if (_clipDepth == _clips.Length)
            Array.Resize(ref _clips, _clips.Length * 2);
        _clips[_clipDepth++] = clip;
        ref var command = ref Next(UiDrawKind.PushClip);
        command.Clip = clip;
    }

    /// <summary>
    /// The command carries no rectangle, only its place in the order; an unmatched pop throws
    /// before anything is added.
    /// </summary>
    public void PopClip()
    {
        if (_clipDepth == 0)
            throw new InvalidOperationException("No clip to pop.");
        _clipDepth--;
        Next(UiDrawKind.PopClip);
    }

    /// <summary>
    /// The returned reference points into the current array, so fill it before the next call, which
    /// may move the commands to a larger one.
    /// </summary>
    private ref UiDrawCommand Next(UiDrawKind kind)
    {
        if (Count == _commands.Length)
            Array.Resize(ref _commands, _commands.Length * 2);
        ref var command = ref _commands[Count++];
        // The slot may hold a command from an earlier frame; without the reset, fields the caller
        // leaves unset would keep old values.
        command = default;
        command.Kind = kind;
        return ref command;
    }
}
