using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Draws a mesh's hull grown by a width in pixels, in one colour: drawn with its front faces culled
/// after the mesh itself, only the rim around the silhouette shows. The hull grows away from the
/// mesh's centre on screen, which keeps convex shapes closed where flat normals would split.
/// </summary>
internal sealed unsafe class OutlineShader : IDisposable
{
    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform vec3 meshCenter;
        uniform vec2 widthNdc;
        void main()
        {
            vec4 clip = mvp * vec4(vertexPosition, 1.0);
            vec4 center = mvp * vec4(meshCenter, 1.0);
            vec2 away = clip.xy / clip.w - center.xy / center.w;
            float len = length(away);
            vec2 dir = len > 1e-6 ? away / len : vec2(0.0);
            clip.xy += dir * widthNdc * clip.w;
            gl_Position = clip;
        }
        """;

    private const string FragmentCode = """
        #version 330
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() { finalColor = colDiffuse; }
        """;

    private readonly int _meshCenter;
    private readonly int _widthNdc;

    public OutlineShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexCode, FragmentCode);
        if (!Raylib.IsShaderValid(Shader))
            throw new InvalidOperationException("The outline shader did not compile.");
        _meshCenter = Raylib.GetShaderLocation(Shader, "meshCenter");
        _widthNdc = Raylib.GetShaderLocation(Shader, "widthNdc");
    }

    public Shader Shader { get; }

    public void Set(Vector3 meshCenter, float widthPixels, int viewWidth, int viewHeight)
    {
        var width = new Vector2(2f * widthPixels / Math.Max(1, viewWidth), 2f * widthPixels / Math.Max(1, viewHeight));
        Raylib.SetShaderValue(Shader, _meshCenter, &meshCenter, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _widthNdc, &width, ShaderUniformDataType.Vec2);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
