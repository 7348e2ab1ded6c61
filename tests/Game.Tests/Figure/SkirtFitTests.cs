/*
 * Proves by geometry that the heroine's thighs do not poke through her skirt while she runs. The
 * test dresses her in a skirted set, stops whatever would move her, poses her bones from the run
 * clip and fetches the matrices of the skirt and thigh pieces. Points along the thigh edges are
 * then carried into the skirt's own space, where their distance from the vertical axis must stay
 * below the skirt's inner radius at that height. That radius comes from a profile of the skirt's
 * vertex rings, interpolated between them.
 */
using System.Numerics;
using Content;
using Content.Figures;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace Game.Tests.Figure;

public sealed class SkirtFitTests
{
    private const string SKIRTED_SET = "Casual";
    private const string SKIRT_PIECE = "Skirt";
    /// <summary>
    /// Each edge yields 25 points, since both of its ends are included.
    /// </summary>
    private const int EDGE_STEPS = 24;

    // The stride's two extremes: the left leg furthest forward, then the right.
    public static TheoryData<float, float> RunExtremes => new()
    {
        { 0.25f, 0f },
        { 0.75f, 0f },
        { 0.25f, 1f },
        { 0.75f, 1f },
    };

    [Theory]
    [MemberData(nameof(RunExtremes))]
    public void Her_thighs_stay_inside_the_skirt_at_the_run_extremes(float phase, float fat)
    {
        using var world = new FigureWorld(ResourceCatalogue.Heroine.SkinSets.PathOf(SKIRTED_SET));
        var heroine = world.CreateHeroine();
        var character = heroine.GetComponent<Character>()!;
        var view = character.View;
        var animator = view.GetComponent<Animator>()!;
        // Her hub would copy her score over it.
        character.Enabled = false;
        view.FatProgress = fat;
        world.World.Step();
        // Switched off after the step and before the bones are set, so that the hand-made pose is
        // the one measured.
        animator.Enabled = false;
        var clip = animator.Controller!.States.Single(static s => s.Name == HeroineAnimator.RUN).Clip!;
        // The phase is a fraction of the clip: 0.25 of a clip 0.8 seconds long samples it at 0.2
        // seconds.
        Pose(FigurePose.SkeletonOf(view), FigurePose.Sample(clip, phase * clip.Length));

        var (skirtMesh, skirtMatrix) = Piece(heroine, SKIRT_PIECE);
        // The radius test only makes sense in the skirt's space, where its axis is X = Z = 0; a
        // matrix that cannot be inverted fails the test here.
        Assert.True(Matrix4x4.Invert(skirtMatrix, out var toSkirt));
        var profile = InnerProfile(skirtMesh);
        var checkedPoints = 0;
        foreach (var thigh in (string[])[HeroineBody.LEFT_THIGH_PIECE, HeroineBody.RIGHT_THIGH_PIECE])
        {
            var (mesh, matrix) = Piece(heroine, thigh);
            foreach (var point in EdgePoints(mesh))
            {
                var local = Vector3.Transform(Vector3.Transform(point, matrix), toSkirt);
                // The profile runs from top to bottom, so these are the waist and the hem; thigh
                // points beyond them are not covered and say nothing about the fit.
                if (local.Y > profile[0].Y || local.Y < profile[^1].Y)
                    continue;
                checkedPoints++;
                var radius = new Vector2(local.X, local.Z).Length();
                var inner = RadiusAt(profile, local.Y);
                Assert.True(radius < inner, $"{thigh} at phase {phase}, fat {fat}: a point {radius:F3} from the skirt's axis at height {local.Y:F2}, where its inside is {inner:F3}");
            }
        }
        // Without this, a skirt that covers no thigh point would skip them all and pass.
        Assert.True(checkedPoints > 0, "no part of the thighs is under the skirt");
    }

    private static void Pose(Skeleton skeleton, ClipPose pose)
    {
        // A sampled rotation replaces the bone's own, while an offset is added to the layout's
        // rest position, so posing twice does not accumulate. Bones the clip does not move keep
        // what they had.
        foreach (var (bone, _, position) in HeroineSkeleton.Layout)
        {
            var transform = skeleton.FindBone(bone)!;
            if (pose.TryGetRotation(bone, out var rotation))
                transform.LocalRotation = rotation;
            if (pose.TryGetOffset(bone, out var offset))
                transform.LocalPosition = position + offset;
        }
    }

    private static (Mesh Mesh, Matrix4x4 Matrix) Piece(SceneObject heroine, string name)
    {
        foreach (var renderer in heroine.GetComponentsInChildren<SkinnedMeshRenderer>())
        {
            var index = renderer.PieceMeshes.FindIndex(p => p.PieceName == name);
            if (index >= 0 && renderer.TryGetPieceMatrix(index, out var matrix))
                return (renderer.PieceMeshes[index].Mesh, matrix);
        }
        throw new InvalidOperationException($"She wears no piece {name}.");
    }

    /// <summary>Points along every edge of the mesh: a low-poly limb has no vertex between its joints, where a hem crosses it.</summary>
    private static IEnumerable<Vector3> EdgePoints(Mesh mesh)
    {
        for (var i = 0; i < mesh.Indices.Count; i++)
        {
            var from = mesh.Vertices[mesh.Indices[i]];
            // The third corner of a triangle closes back to its first: indices 3, 4, 5 give the
            // edges 3-4, 4-5 and 5-3.
            var to = mesh.Vertices[mesh.Indices[(i % 3 == 2) ? i - 2 : i + 1]];
            for (var step = 0; step <= EDGE_STEPS; step++)
                yield return Vector3.Lerp(from, to, (float)step / EDGE_STEPS);
        }
    }

    /// <summary>Each ring of the shell, top to bottom: its height and the distance from the axis to the nearest of its flat sides.</summary>
    private static List<(float Y, float Inner)> InnerProfile(Mesh mesh)
    {
        // Rounding to four decimals puts vertices whose heights differ only by float noise into
        // one ring, and leaves no two rings at the same rounded height.
        var rings = mesh.Vertices.GroupBy(static v => MathF.Round(v.Y, 4)).OrderByDescending(static g => g.Key);
        var profile = new List<(float Y, float Inner)>();
        foreach (var ring in rings)
        {
            // Sorted by angle, so that neighbours in the array are neighbours around the ring.
            var around = ring.OrderBy(static v => MathF.Atan2(v.Z, v.X)).ToArray();
            var inner = float.MaxValue;
            for (var i = 0; i < around.Length; i++)
            {
                // A flat side comes closest to the axis at its middle, not at its corners: a
                // regular hexagon of radius 1 is only 0.866 there. The modulo joins the last
                // vertex to the first.
                var middle = (around[i] + around[(i + 1) % around.Length]) / 2f;
                inner = MathF.Min(inner, new Vector2(middle.X, middle.Z).Length());
            }
            profile.Add((ring.Key, inner));
        }
        return profile;
    }

    private static float RadiusAt(List<(float Y, float Inner)> profile, float y)
    {
        for (var i = 0; i + 1 < profile.Count; i++)
        {
            var (top, bottom) = (profile[i], profile[i + 1]);
            // Between rings at heights 1.0 and 0.5 with radii 0.2 and 0.3, a height of 0.75 gives
            // 0.25. Ring heights are distinct, so the division is never by zero.
            if (y <= top.Y && y >= bottom.Y)
                return float.Lerp(top.Inner, bottom.Inner, (top.Y - y) / (top.Y - bottom.Y));
        }
        return profile[^1].Inner;
    }
}
