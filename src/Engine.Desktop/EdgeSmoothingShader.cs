/*
 * Wraps one compiled shader program that FrameRenderer uses to copy the scene's target into the
 * view's target when smoothing is on. The constructor compiles it and looks up its single custom
 * uniform. Before each copy SetSource must pass the size of the picture, because the fragment code
 * uses it both to find its own pixel and to step to neighbours. Dispose releases the program.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Smooths the edges of a drawn picture in one pass over it, by luminance: where the four diagonal neighbours of
/// a pixel disagree it blends along the edge they show, and leaves flat areas as they are (fast approximate
/// anti-aliasing, in its small form).
/// </summary>
internal sealed unsafe class EdgeSmoothingShader : IDisposable
{
    /// <summary>
    /// Raylib binds these attribute names, mvp and texture0 by name, so renaming one breaks the
    /// link without a compile error.
    /// </summary>
    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Contrast below max(0.04, 12% of the brightest) leaves the pixel alone: at 0.9 the limit is
    /// 0.108. For a bright row above a dark one (nw = ne = 1, sw = se = 0) dir is (-2, 0), reduce
    /// 0.0625 and scale 16, so dir is clamped from -32 to -8 texels, along the edge. The samples
    /// then lie 1.33 and 4 texels to either side. If the wider blend b leaves the range lo to hi it
    /// has reached across another edge, and the narrower a is used.
    /// </summary>
    private const string FragmentCode = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        const vec3 LUMA = vec3(0.299, 0.587, 0.114);
        void main()
        {
            // The neighbourhood unfiltered: fetching texels is far cheaper than filtered sampling in a software renderer.
            ivec2 at = ivec2(fragTexCoord / texel);
            vec3 m = texelFetch(texture0, at, 0).rgb;
            float lm = dot(m, LUMA);
            float nw = dot(texelFetch(texture0, at + ivec2(-1, -1), 0).rgb, LUMA);
            float ne = dot(texelFetch(texture0, at + ivec2(1, -1), 0).rgb, LUMA);
            float sw = dot(texelFetch(texture0, at + ivec2(-1, 1), 0).rgb, LUMA);
            float se = dot(texelFetch(texture0, at + ivec2(1, 1), 0).rgb, LUMA);
            float lo = min(lm, min(min(nw, ne), min(sw, se)));
            float hi = max(lm, max(max(nw, ne), max(sw, se)));
            if (hi - lo < max(0.04, hi * 0.12))
            {
                finalColor = vec4(m, 1.0);
                return;
            }
            vec2 dir = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 0.0078125);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * texel;
            vec3 a = 0.5 * (texture(texture0, fragTexCoord - dir / 6.0).rgb + texture(texture0, fragTexCoord + dir / 6.0).rgb);
            vec3 b = 0.5 * a + 0.25 * (texture(texture0, fragTexCoord - dir * 0.5).rgb + texture(texture0, fragTexCoord + dir * 0.5).rgb);
            float lb = dot(b, LUMA);
            finalColor = vec4((lb < lo || lb > hi) ? a : b, 1.0);
        }
        """;

    private readonly int _texel;

    public EdgeSmoothingShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexCode, FragmentCode);
        if (!Raylib.IsShaderValid(Shader))
            throw new InvalidOperationException("The edge smoothing shader did not compile.");
        _texel = Raylib.GetShaderLocation(Shader, "texel");
    }

    public Shader Shader { get; }

    /// <summary>The size of the picture it reads, in pixels.</summary>
    public void SetSource(int width, int height)
    {
        // A 540 by 960 picture gives steps of 1/540 and 1/960; the floor of 1 keeps an empty size
        // from dividing by zero.
        var texel = new Vector2(1f / Math.Max(1, width), 1f / Math.Max(1, height));
        Raylib.SetShaderValue(Shader, _texel, &texel, ShaderUniformDataType.Vec2);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
