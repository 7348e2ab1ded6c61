/*
 * Holds the compiled shader program for meshes and the uniforms that feed it. MeshPass calls
 * SetFrame once the frame's light and camera are known, then SetSurface before each mesh, and
 * draws with Shader. Frame values are uploaded on every call, while surface values are compared
 * with the last ones sent and skipped when equal. That works because a program keeps its uniforms
 * between draws, so SetSurface has to remain the only writer of those four.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The one shader every mesh is drawn with: a directional light, ambient light, the material's
/// texture with offset and scale, and exponential-squared fog by distance from the camera.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    /// <summary>
    /// The texture coordinate is scaled first and then offset: 0.25 with scale 2 and offset 0.5
    /// becomes 1.0. The normal is extended with w = 0 so that translation cannot affect it. World
    /// position is passed on for the fog distance.
    /// </summary>
    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The larger of unlit and glow fades from lit colour to plain albedo, so 1 in either ignores
    /// the light entirely. Fog follows exp(-(density * scale * distance)^2): density 0.02, scale 1
    /// and distance 50 give exp(-1), about 0.37, so 37% of the surface colour remains. A fogScale
    /// of 0 keeps the surface clear at any distance. Fog changes only the colour; alpha stays the
    /// albedo's.
    /// </summary>
    private const string FragmentCode = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec4 fogColor;
        uniform float fogDensity;
        uniform float fogScale;
        uniform float unlit;
        uniform float glow;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse;
            float ndl = max(dot(normalize(fragNormal), -lightDir), 0.0);
            vec3 lit = mix(albedo.rgb * (ambient + lightColor * ndl), albedo.rgb, max(unlit, glow));
            float fd = fogDensity * fogScale * length(viewPos - fragPosition);
            float fog = clamp(exp(-fd * fd), 0.0, 1.0);
            finalColor = vec4(mix(fogColor.rgb, lit, fog), albedo.a);
        }
        """;

    /// <summary>
    /// Uniform locations are looked up once in the constructor, by names that must match the
    /// fragment and vertex code exactly.
    /// </summary>
    private readonly int _uvTransform;
    private readonly int _unlit;
    private readonly int _glow;
    private readonly int _fogScale;
    private readonly int _lightDir;
    private readonly int _lightColor;
    private readonly int _ambient;
    private readonly int _viewPos;
    private readonly int _fogColor;
    private readonly int _fogDensity;
    /// <summary>
    /// NaN compares unequal to everything, so the first SetSurface uploads all four values whatever
    /// they are.
    /// </summary>
    private Vector4 _lastUvTransform = new(float.NaN);
    private float _lastUnlit = float.NaN;
    private float _lastGlow = float.NaN;
    private float _lastFogScale = float.NaN;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexCode, FragmentCode);
        if (!Raylib.IsShaderValid(Shader))
            throw new InvalidOperationException("The lit shader did not compile.");
        _uvTransform = Raylib.GetShaderLocation(Shader, "uvTransform");
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
        _glow = Raylib.GetShaderLocation(Shader, "glow");
        _fogScale = Raylib.GetShaderLocation(Shader, "fogScale");
        _lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogDensity = Raylib.GetShaderLocation(Shader, "fogDensity");
    }

    public Shader Shader { get; }

    /// <summary>The light, ambient, camera and fog of this frame.</summary>
    public void SetFrame(Vector3 lightDirection, Vector3 lightColor, Vector3 ambient, Vector3 viewPosition, Vector4 fogColor, float fogDensity)
    {
        // The direction points from the light towards the scene, since the shader negates it, and
        // must arrive with unit length because only the surface normal is normalised there.
        Set(_lightDir, lightDirection);
        Set(_lightColor, lightColor);
        Set(_ambient, ambient);
        Set(_viewPos, viewPosition);
        Raylib.SetShaderValue(Shader, _fogColor, &fogColor, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _fogDensity, &fogDensity, ShaderUniformDataType.Float);
    }

    /// <summary>The material's texture offset and scale, whether it ignores the light, its share of the fog and the share of its colour that glows.</summary>
    public void SetSurface(Vector2 textureScale, Vector2 textureOffset, bool unlit, float fogScale, float glow)
    {
        // Raylib draws a mesh at once instead of batching it, so a uniform changed here applies to
        // the next mesh and not to those already drawn.
        if (fogScale != _lastFogScale)
        {
            _lastFogScale = fogScale;
            Raylib.SetShaderValue(Shader, _fogScale, &fogScale, ShaderUniformDataType.Float);
        }
        // Packed as the vertex code reads it: scale in xy, offset in zw.
        var uv = new Vector4(textureScale, textureOffset.X, textureOffset.Y);
        if (uv != _lastUvTransform)
        {
            _lastUvTransform = uv;
            Raylib.SetShaderValue(Shader, _uvTransform, &uv, ShaderUniformDataType.Vec4);
        }
        // The uniform is a float so that the shader can take its maximum with glow instead of
        // branching.
        var flag = unlit ? 1f : 0f;
        if (flag != _lastUnlit)
        {
            _lastUnlit = flag;
            Raylib.SetShaderValue(Shader, _unlit, &flag, ShaderUniformDataType.Float);
        }
        if (glow != _lastGlow)
        {
            _lastGlow = glow;
            Raylib.SetShaderValue(Shader, _glow, &glow, ShaderUniformDataType.Float);
        }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    /// <summary>
    /// The value is a by-value parameter on the stack, so its address can be taken without pinning
    /// and is needed only during the call.
    /// </summary>
    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);
}
