/*
 * Turns particle systems, sprites and text meshes into world-space quads for QuadBatch. Each Draw
 * overload finds a centre or origin plus right and up vectors, taken from the view for billboards
 * and from the object's matrix otherwise, and offsets the corners along them. Corners go top left,
 * bottom left, bottom right, top right, matching texture coordinates that start at the top left.
 * The constructor uploads a texture, so the window must already be open, and Dispose must run
 * before it closes.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Particles as camera-facing quads, world sprites and world text, into the batch; faded into the fog here since the batch has no fog.</summary>
internal sealed class BillboardPass : IDisposable
{
    private readonly TextureCache _textures;
    private readonly FontAtlas _font;
    /// <summary>
    /// Stands in for particles whose material has no texture. It is the only texture this class
    /// owns; the cache and the font belong to the caller.
    /// </summary>
    private readonly Texture2D _softDisc;

    public BillboardPass(TextureCache textures, FontAtlas font)
    {
        _textures = textures;
        _font = font;
        var image = Raylib.GenImageGradientRadial(32, 32, 0.35f, Color.White, new Color(255, 255, 255, 0));
        _softDisc = Raylib.LoadTextureFromImage(image);
        // The pixels are on the GPU by now, so the CPU copy can go.
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_softDisc, TextureFilter.Bilinear);
    }

    public void Draw(ParticleSystem system, in ViewFrame view)
    {
        var material = system.SharedMaterial;
        var texture = material?.MainTexture is { } sprite ? _textures.Get(sprite).Id : _softDisc.Id;
        var tint = material?.Color ?? Vector4.One;
        var local = system.SimulationSpace == ParticleSimulationSpace.Local;
        var toWorld = system.Transform.LocalToWorldMatrix;
        var particles = system.Particles;
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var particle = ref particles[i];
            // Local-space particles are stored relative to the system and need its matrix; the
            // others already hold world positions.
            var center = local ? Vector3.Transform(particle.Position, toWorld) : particle.Position;
            var half = particle.Size * 0.5f;
            var right = view.Right * half;
            var up = view.Up * half;
            var color = Fogged(particle.Color * tint, center, view);
            QuadBatch.Quad(texture, center - right + up, center - right - up, center + right - up, center + right + up, Vector2.Zero, Vector2.One, color);
        }
    }

    public void Draw(SpriteRenderer renderer, in ViewFrame view)
    {
        if (renderer.Sprite is not { } sprite)
            return;
        var texture = _textures.Get(sprite).Id;
        var half = renderer.Size * 0.5f;
        Vector3 right, up, center;
        if (renderer.Billboard)
        {
            // A billboard ignores the object's rotation, so only its scale is applied. Abs keeps a
            // negative scale from mirroring the quad; mirroring is left to FlipX.
            var scale = Vector3.Abs(renderer.Transform.LossyScale);
            center = renderer.Transform.Position;
            right = view.Right * half.X * scale.X;
            up = view.Up * half.Y * scale.Y;
        }
        else
        {
            var toWorld = renderer.Transform.LocalToWorldMatrix;
            center = toWorld.Translation;
            // TransformNormal applies rotation and scale but not translation, which center already
            // carries.
            right = Vector3.TransformNormal(new Vector3(half.X, 0f, 0f), toWorld);
            up = Vector3.TransformNormal(new Vector3(0f, half.Y, 0f), toWorld);
        }
        var color = Fogged(renderer.Color * (renderer.SharedMaterial?.Color ?? Vector4.One), center, view);
        // Flipping swaps the U coordinates and leaves the corners, and so the winding, as they
        // are.
        var (u0, u1) = renderer.FlipX ? (1f, 0f) : (0f, 1f);
        QuadBatch.Quad(texture, center - right + up, center - right - up, center + right - up, center + right + up, new Vector2(u0, 0f), new Vector2(u1, 1f), color);
    }

    public void Draw(TextMesh text, in ViewFrame view)
    {
        var content = text.Text;
        if (content.Length == 0)
            return;
        Vector3 origin, right, up;
        if (text.Billboard)
        {
            var scale = Vector3.Abs(text.Transform.LossyScale).X;
            origin = text.Transform.Position;
            right = view.Right * scale;
            up = view.Up * scale;
        }
        else
        {
            var toWorld = text.Transform.LocalToWorldMatrix;
            origin = toWorld.Translation;
            right = Vector3.TransformNormal(Vector3.UnitX, toWorld);
            up = Vector3.TransformNormal(Vector3.UnitY, toWorld);
        }
        var size = text.CharacterSize;
        var lineHeight = _font.LineHeight(size);
        // A trailing newline counts as one more, empty line.
        var lines = 1 + content.AsSpan().Count('\n');
        var (across, upward) = AnchorFractions(text.Anchor);
        // Height of the block's top edge above the origin: 0 for an upper anchor, so the text
        // hangs below it, and the full block height for a lower one.
        var top = (1f - upward) * lines * lineHeight;
        var color = Fogged(text.Color * (text.SharedMaterial?.Color ?? Vector4.One), origin, view);
        // World units per atlas pixel; Max guards against dividing by a base size of 0.
        var perPixel = size / Math.Max(1, _font.Font.BaseSize);
        var atlas = new Vector2(_font.Font.Texture.Width, _font.Font.Texture.Height);
        var start = 0;
        for (var line = 0; line < lines; line++)
        {
            var end = content.IndexOf('\n', start);
            if (end < 0)
                end = content.Length;
            var span = content.AsSpan(start, end - start);
            // Each line is shifted by its own width, so centred and right-anchored lines align
            // separately.
            var x = -across * Width(span, size);
            // Half the spare line height goes above the glyphs: at size 1 the line height is 1.2,
            // so they start 0.1 below the line's top.
            var lineTop = top - (line * lineHeight) - ((lineHeight - size) / 2f);
            foreach (var c in span)
            {
                if (_font.TryGetGlyph(c, out var source, out var offset))
                {
                    var left = x + (offset.X * perPixel);
                    // Glyph offsets count downwards in the atlas while up points upwards in the
                    // world, hence the subtraction.
                    var glyphTop = lineTop - (offset.Y * perPixel);
                    var w = source.Width * perPixel;
                    var h = source.Height * perPixel;
                    var uv0 = new Vector2(source.X, source.Y) / atlas;
                    var uv1 = new Vector2(source.X + source.Width, source.Y + source.Height) / atlas;
                    QuadBatch.Quad(_font.Font.Texture.Id,
                        origin + (right * left) + (up * glyphTop), origin + (right * left) + (up * (glyphTop - h)),
                        origin + (right * (left + w)) + (up * (glyphTop - h)), origin + (right * (left + w)) + (up * glyphTop),
                        uv0, uv1, color);
                }
                // Advances even when no glyph was drawn, so spaces keep their width.
                x += _font.Advance(c, size);
            }
            // Skips the newline. After a trailing one, start equals the text's length, which
            // IndexOf accepts, and the last span is empty.
            start = end + 1;
        }
    }

    public void Dispose() => Raylib.UnloadTexture(_softDisc);

    private float Width(ReadOnlySpan<char> line, float size)
    {
        var width = 0f;
        foreach (var c in line)
            width += _font.Advance(c, size);
        return width;
    }

    /// <summary>How far across (0 left, 1 right) and up (0 bottom, 1 top) of the block its origin sits.</summary>
    private static (float Across, float Upward) AnchorFractions(TextAnchor anchor)
    {
        var index = (int)anchor;
        return ((index % 3) / 2f, 1f - ((index / 3) / 2f));
    }

    /// <summary>
    /// Blends from the fog colour at visibility 0 to the full colour at 1. Alpha is kept, so fog
    /// never changes transparency. Callers pass one point per quad or text block, which is
    /// therefore fogged evenly.
    /// </summary>
    private static Color Fogged(Vector4 color, Vector3 point, in ViewFrame view)
    {
        var visible = view.FogVisibility(point);
        var rgb = Vector3.Lerp(Colors.Rgb(view.FogColor), Colors.Rgb(color), visible);
        return Colors.ToRaylib(new Vector4(rgb, color.W));
    }
}
