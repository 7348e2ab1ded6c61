/*
 * Turns engine meshes and materials into Raylib draw calls, using two shaders and one Raylib
 * material that is rewritten for each draw. BeginFrame has to run before the frame's first Draw,
 * as it uploads the light, camera and fog that the lit shader keeps. DrawOutline follows the Draw
 * of the same mesh. Mesh and texture caches come from the caller and are not disposed here.
 */
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using EngineMaterial = Engine.Rendering.Material;
using EngineMesh = Engine.Rendering.Mesh;

namespace Engine.Desktop;

/// <summary>Draws engine meshes at their matrices through the lit shader, and their outlines.</summary>
internal sealed unsafe class MeshPass : IDisposable
{
    private readonly MeshCache _meshes;
    private readonly TextureCache _textures;
    private readonly LitShader _lit = new();
    private readonly OutlineShader _outline = new();
    private readonly Texture2D _white;
    /// <summary>
    /// Shared by both kinds of draw, so each must set the shader and colour it needs instead of
    /// relying on what the last one left.
    /// </summary>
    private Raylib_cs.Material _material;

    public MeshPass(MeshCache meshes, TextureCache textures)
    {
        _meshes = meshes;
        _textures = textures;
        // Describes the 1 by 1 white texture Raylib owns; multiplying by it leaves the material's
        // colour unchanged, so untextured meshes need no second shader.
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        _material = Raylib.LoadMaterialDefault();
    }

    public void BeginFrame(in ViewFrame view, RenderWorld world)
    {
        // Only the first light counts. Without one the colour stays zero and ambient light alone
        // remains, but the direction must still be non-zero to be normalised.
        var direction = new Vector3(0.3f, -1f, 0.4f);
        var color = Vector3.Zero;
        var lights = world.Lights;
        if (lights.Count > 0)
        {
            direction = lights[0].Direction;
            color = Colors.Rgb(lights[0].Color) * lights[0].Intensity;
        }
        _lit.SetFrame(Vector3.Normalize(direction), color, Colors.Rgb(world.AmbientLight), view.Position, view.FogColor, view.FogDensity);
    }

    public void Draw(EngineMesh mesh, EngineMaterial? material, in Matrix4x4 localToWorld)
    {
        _material.Shader = _lit.Shader;
        var maps = _material.Maps;
        // A mesh without a material is drawn plain white, lit, with full fog and no glow.
        if (material is null)
        {
            maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
            maps[(int)MaterialMapIndex.Albedo].Texture = _white;
            _lit.SetSurface(Vector2.One, Vector2.Zero, false, 1f, 0f);
        }
        else
        {
            maps[(int)MaterialMapIndex.Albedo].Color = Colors.ToRaylib(material.Color);
            maps[(int)MaterialMapIndex.Albedo].Texture = material.MainTexture is { } sprite ? _textures.Get(sprite) : _white;
            _lit.SetSurface(material.TextureScale, material.TextureOffset, material.Unlit, material.FogScale, material.Glow);
        }
        // System.Numerics keeps translation in the fourth row and Raylib expects it in the fourth
        // column, hence the transpose.
        Raylib.DrawMesh(_meshes.Get(mesh), _material, Matrix4x4.Transpose(localToWorld));
    }

    /// <summary>The rim of a mesh already drawn: its grown hull with the front faces culled.</summary>
    public void DrawOutline(EngineMesh mesh, in Matrix4x4 localToWorld, in OutlineStyle style, in ViewFrame view)
    {
        if (style.Width <= 0f || style.Color.W <= 0f)
            return;
        _material.Shader = _outline.Shader;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = Colors.ToRaylib(style.Color);
        _outline.Set(mesh.Bounds.Center, style.Width, view.Width, view.Height);
        // 0 culls front faces and 1 back faces; without the switch back, later meshes would show
        // their insides.
        Rlgl.SetCullFace(0);
        Raylib.DrawMesh(_meshes.Get(mesh), _material, Matrix4x4.Transpose(localToWorld));
        Rlgl.SetCullFace(1);
    }

    public void Dispose()
    {
        _lit.Dispose();
        _outline.Dispose();
        // The material's shader and textures belong to others: only its map array is its own.
        Raylib.MemFree(_material.Maps);
    }
}
