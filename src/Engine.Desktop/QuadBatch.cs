using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Textured quads and triangles into Raylib's batch, drawn at its next flush with the matrices in
/// force then. Texture coordinates run from the texture's top left.
/// </summary>
internal static class QuadBatch
{
    public static void Quad(uint texture, Vector3 topLeft, Vector3 bottomLeft, Vector3 bottomRight, Vector3 topRight, Vector2 uvTopLeft, Vector2 uvBottomRight, Color color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        BeginTextured(DrawMode.Quads, texture);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(topLeft, uvTopLeft.X, uvTopLeft.Y);
        Vertex(bottomLeft, uvTopLeft.X, uvBottomRight.Y);
        Vertex(bottomRight, uvBottomRight.X, uvBottomRight.Y);
        Vertex(topRight, uvBottomRight.X, uvTopLeft.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public static void Triangle(uint texture, Vector3 a, Vector2 uvA, Vector3 b, Vector2 uvB, Vector3 c, Vector2 uvC, Color color)
    {
        Rlgl.CheckRenderBatchLimit(3);
        BeginTextured(DrawMode.Triangles, texture);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(a, uvA.X, uvA.Y);
        Vertex(b, uvB.X, uvB.Y);
        Vertex(c, uvC.X, uvC.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // Beginning a draw of another mode resets its texture to the default one, so the texture is set after it.
    private static void BeginTextured(DrawMode mode, uint texture)
    {
        Rlgl.Begin(mode);
        Rlgl.SetTexture(texture);
    }

    private static void Vertex(Vector3 position, float u, float v)
    {
        // The texture coordinate must come first: Vertex3f stores the vertex with the coordinate
        // and colour current at that moment.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }
}
