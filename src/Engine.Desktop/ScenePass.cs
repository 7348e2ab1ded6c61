/*
 * Renders one frame of the 3D scene inside Raylib's 2D drawing state, which it saves on entry and
 * puts back on exit. Draw builds the shared view, then DrawOpaque walks the renderers once,
 * drawing solid meshes at once and filing see-through ones in a queue. Blob shadows follow, and
 * DrawTransparent sorts and empties that queue. Meshes draw immediately while batched quads wait
 * for a flush, so the flushes between steps keep the order and make each batch use the matrices
 * and depth state meant for it.
 */
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The 3D scene from the main camera: opaque meshes with their outlines, blob shadows (under each renderer that casts
/// one, and one under each figure), then what is
/// see-through (transparent meshes, particles, world sprites and text) farthest first. Only what the
/// frustum test saw and the fog has not hidden is drawn.
/// </summary>
internal sealed class ScenePass : IDisposable
{
    private readonly MeshPass _meshes;
    private readonly BillboardPass _billboards;
    private readonly BlobShadows _shadows = new();
    private readonly TransparentQueue _transparent = new();

    public ScenePass(MeshCache meshes, TextureCache textures, FontAtlas font)
    {
        _meshes = new MeshPass(meshes, textures);
        _billboards = new BillboardPass(textures, font);
    }

    public void Draw(Camera camera, RenderWorld world, int width, int height)
    {
        var view = new ViewFrame(camera, world, width, height);
        // Flushes 2D work queued so far; the batch draws with the matrices in force at its flush,
        // so it would otherwise land in the 3D view.
        Rlgl.DrawRenderBatchActive();
        var projection2D = Rlgl.GetMatrixProjection();
        var modelview2D = Rlgl.GetMatrixModelview();
        // The engine's matrices keep translation in the last row and Rlgl expects the transposed
        // layout. View and projection go in together, so the modelview stays identity and batched
        // vertices are given in world space.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.ViewProjection));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();

        // Must come before the first mesh draw: Draw on the mesh pass receives neither view nor
        // world.
        _meshes.BeginFrame(view, world);
        DrawOpaque(world, view);

        // From here surfaces are still tested against opaque depth but write none, so one
        // see-through layer cannot cut out another.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        var renderers = world.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.CastShadows && renderer.IsVisible && renderer is MeshRenderer or SkinnedMeshRenderer)
                _shadows.Add(renderer.WorldBounds, view);
        }
        var figures = world.Shadows;
        for (var i = 0; i < figures.Count; i++)
            _shadows.Add(figures[i], view);
        Rlgl.DrawRenderBatchActive();
        DrawTransparent(view);
        // Last flush while the 3D matrices and the disabled depth writes still apply; restoring
        // them earlier would change how the queued quads draw.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();

        Rlgl.SetMatrixProjection(projection2D);
        Rlgl.SetMatrixModelView(modelview2D);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _billboards.Dispose();
        _shadows.Dispose();
    }

    private void DrawOpaque(RenderWorld world, in ViewFrame view)
    {
        _transparent.Clear();
        var outlines = OutlineSettings.Current;
        var renderers = world.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.IsVisible)
                continue;
            var bounds = renderer.WorldBounds;
            // Measures to the near side of the bounds: with a draw distance of 50, a centre 60
            // away and extents of length 5 give 55, so the renderer is skipped.
            if (!view.WithinDrawDistance(bounds))
                continue;
            var outlined = outlines.TryGet(renderer.SceneObject.Layer, out var outline);
            switch (renderer)
            {
                // A mesh renderer without a mesh matches no case and draws nothing.
                case MeshRenderer { Mesh: { } mesh } meshRenderer:
                    var material = meshRenderer.SharedMaterial;
                    // A null material fails this pattern and takes the opaque path.
                    if (material is { Transparent: true })
                    {
                        // Squared distance sorts the same as distance (3 and 5 become 9 and 25)
                        // without a square root. Queued meshes get no outline.
                        _transparent.Add(renderer, Vector3.DistanceSquared(bounds.Center, view.Position));
                        break;
                    }
                    var matrix = renderer.Transform.LocalToWorldMatrix;
                    _meshes.Draw(mesh, material, matrix);
                    if (outlined)
                        _meshes.DrawOutline(mesh, matrix, outline, view);
                    break;
                case SkinnedMeshRenderer skinned:
                    // Pieces are drawn here whatever their material, never through the sorted
                    // queue.
                    DrawPieces(skinned, outlined, outline, view);
                    break;
                case ParticleSystem or SpriteRenderer or TextMesh:
                    _transparent.Add(renderer, Vector3.DistanceSquared(bounds.Center, view.Position));
                    break;
            }
        }
    }

    private void DrawPieces(SkinnedMeshRenderer renderer, bool outlined, in OutlineStyle outline, in ViewFrame view)
    {
        var pieces = renderer.PieceMeshes;
        for (var i = 0; i < pieces.Count; i++)
        {
            // A piece with no matrix is left out, and the others still draw.
            if (!renderer.TryGetPieceMatrix(i, out var matrix))
                continue;
            var mesh = pieces[i].Mesh;
            _meshes.Draw(mesh, renderer.MaterialOf(i), matrix);
            if (outlined)
                _meshes.DrawOutline(mesh, matrix, outline, view);
        }
    }

    private void DrawTransparent(in ViewFrame view)
    {
        _transparent.Sort();
        for (var i = 0; i < _transparent.Count; i++)
        {
            switch (_transparent[i])
            {
                case MeshRenderer { Mesh: { } mesh } meshRenderer:
                    // Meshes draw at once, the batch at its flush: keep them in order.
                    Rlgl.DrawRenderBatchActive();
                    // Culling is on just for the mesh, then off again for the billboards that
                    // follow.
                    Rlgl.EnableBackfaceCulling();
                    _meshes.Draw(mesh, meshRenderer.SharedMaterial, meshRenderer.Transform.LocalToWorldMatrix);
                    Rlgl.DisableBackfaceCulling();
                    break;
                case ParticleSystem particles:
                    _billboards.Draw(particles, view);
                    break;
                case SpriteRenderer sprite:
                    _billboards.Draw(sprite, view);
                    break;
                case TextMesh text:
                    _billboards.Draw(text, view);
                    break;
            }
        }
        // Drops the renderer references, so the queue does not hold them until the next frame.
        _transparent.Clear();
    }
}
