/*
 * Checks how accessories and hair sit on the heroine's skeleton: rigid pieces that ride one bone,
 * pieces made of several parts, and hair whose crown is hidden under headwear. FigureWorld builds
 * her, optionally from a named skin set, and DressOff and DressOn change what covers what. Nod
 * moves the head bone so a test can tell an attached piece from a detached one. The last helpers
 * compute mesh corners for comparing hair with hat rims.
 */
using System.Numerics;
using Content;
using Content.Figures;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Tests.Figure;
using Skin;

namespace Game.Tests.Skins;

/// <summary>The heroine's rigid and many-part pieces and her hidden hair, on the real figure.</summary>
public sealed class LookPartTests
{
    /// <summary>
    /// Allowance for rounding when positions are compared after a chain of transforms.
    /// </summary>
    private const float CLOSE = 1e-3f;

    // Just under the top of her head, on the head bone.
    private const float HEAD_TOP = 0.49f;

    /// <summary>
    /// Styles are numbered from 1 up to and including COUNT, and each becomes a test case of its
    /// own.
    /// </summary>
    public static TheoryData<int> HairStyles => [.. Enumerable.Range(1, HeroineHair.COUNT)];

    [Theory]
    [InlineData(HeroineAccessories.EARRINGS, "Tutorial")]
    [InlineData(HeroineAccessories.SUN_HAT, "Resort")]
    public void A_rigid_piece_rides_its_bone_until_it_is_unmerged(string name, string skinSet)
    {
        using var world = new FigureWorld(ResourceCatalogue.Heroine.SkinSets.PathOf(skinSet));
        var heroine = world.CreateHeroine();
        var skin = heroine.GetComponentInChildren<CharacterSkin>()!;
        // The earrings are added by hand in the Tutorial case, while the sun hat already comes
        // with the Resort set.
        if (skinSet == "Tutorial")
            skin.AddAccessory(new FinishSkin(HeroineSkinSets.Piece(name), SkinFinishType.GOOD));
        var part = heroine.GetComponentsInChildren<UnrigSkinPart>(true).Single(p => p.Name == name);
        var head = FigurePose.SkeletonOf(heroine.GetComponent<Character>()!.View).FindBone(HeroineSkeleton.HEAD)!;
        var shape = part.GetComponentInChildren<MeshRenderer>()!.Transform;
        // Stored in the head's own frame, this point stays the same for as long as the piece
        // follows the bone, however the head moves.
        var onHead = head.InverseTransformPoint(shape.Position);

        Assert.Same(head, part.Transform.Parent);
        Nod(head);
        Assert.True(Vector3.Distance(onHead, head.InverseTransformPoint(shape.Position)) < CLOSE, $"{name} left the head as it turned");

        part.Unmerge();
        // From here the world position is compared instead: a released piece must stay put while
        // the head moves away.
        var left = shape.Position;
        Nod(head);
        Assert.Null(part.Transform.Parent);
        Assert.True(Vector3.Distance(left, shape.Position) < CLOSE, $"{name} still follows the head once unmerged");
    }

    [Fact]
    public void A_rigid_piece_whose_bone_the_body_lacks_stays_where_it_was_put()
    {
        using var world = new FigureWorld();
        var heroine = world.CreateHeroine();
        var body = heroine.GetComponentsInChildren<SkinnedMesh>().Single(static m => m.Name == HeroineBody.NAME);
        var part = global::Assets.Create<UnrigSkinPart>(ResourceCatalogue.Heroine.Clothes.PathOf(HeroineAccessories.EARRINGS));
        // With no bone of this name on the body, Merge has nothing to attach to and must leave the
        // piece without a parent.
        part.Setup("NoSuchBone");
        part.Transform.LocalPosition = new Vector3(0f, 2f, 0f);

        part.Merge(body);

        Assert.Null(part.Transform.Parent);
        // Without a parent, local and world position are the same, so the value set above is
        // expected unchanged.
        Assert.Equal(new Vector3(0f, 2f, 0f), part.Transform.Position);
    }

    [Fact]
    public void A_piece_of_several_parts_shows_binds_and_drops_them_all_together()
    {
        using var world = new FigureWorld(ResourceCatalogue.Heroine.SkinSets.PathOf("Resort"));
        var heroine = world.CreateHeroine();
        var skin = heroine.GetComponentInChildren<CharacterSkin>()!;
        var shades = heroine.GetComponentsInChildren<MultiSkinPart>(true).Single(static p => p.Name == HeroineAccessories.ROUND_SHADES);
        // The search also returns the MultiSkinPart itself, so it is filtered out to leave only
        // its parts.
        var parts = shades.GetComponentsInChildren<SkinPart>(true).Where(p => !ReferenceEquals(p, shades)).ToList();
        var head = FigurePose.SkeletonOf(heroine.GetComponent<Character>()!.View).FindBone(HeroineSkeleton.HEAD)!;

        // Beneath the sun hat the shades are not drawn; with the hat off, every part of them is.
        Assert.Equal(2, parts.Count);
        Assert.All(Renderers(shades), static r => Assert.False(r.Enabled));
        // One DressOff removes the hat, the outermost piece, and that alone must bring the shades
        // into view.
        skin.DressOff();
        Assert.All(Renderers(shades), static r => Assert.True(r.Enabled));
        Assert.All(parts.SelectMany(static p => p.GetComponentsInChildren<SkinnedMesh>()), mesh =>
        {
            // A mesh can consist of several pieces, each with its own bone, so each is checked for
            // being bound to the head.
            for (var i = 0; i < mesh.Pieces.Count; i++)
                Assert.Same(head, mesh.BoneOf(i));
        });
        shades.SetView(false);
        Assert.All(Renderers(shades), static r => Assert.False(r.Enabled));
        shades.SetView(true);

        // The falling copy has bones of its own under its root: it no longer moves with her head.
        var copy = DropClothFx.CreateView(shades);
        // Pairs each mesh with each of its piece indexes, so positions before and after the nod
        // can be compared one by one.
        var pieces = copy.GetComponentsInChildren<SkinnedMesh>().SelectMany(static m => Enumerable.Range(0, m.Pieces.Count).Select(i => (m, i))).ToList();
        var before = pieces.Select(static p => p.m.PieceWorldPosition(p.i)).ToList();
        Nod(head);
        Assert.Null(copy.Transform.Parent);
        // Each part's root bone must hang from the copy, not from her skeleton; otherwise the copy
        // would move with her.
        Assert.All(copy.GetComponentsInChildren<SkinPart>(true).Where(p => !ReferenceEquals(p, copy)), p => Assert.Same(copy.Transform, p.RootBone!.Parent));
        for (var i = 0; i < pieces.Count; i++)
            Assert.True(Vector3.Distance(before[i], pieces[i].m.PieceWorldPosition(pieces[i].i)) < CLOSE, $"{pieces[i].m.Name} follows her head after the drop");

        skin.DressOn();
        Assert.All(Renderers(shades), static r => Assert.False(r.Enabled));
    }

    [Theory]
    [MemberData(nameof(HairStyles))]
    public void The_crown_of_every_hair_style_hides_under_a_head_piece_and_comes_back(int style)
    {
        // Casual: a sun cap and sunglasses are both head pieces.
        using var world = new FigureWorld(ResourceCatalogue.Heroine.SkinSets.PathOf("Casual"));
        var heroine = world.CreateHeroine();
        var skin = heroine.GetComponentInChildren<CharacterSkin>()!;
        var changer = heroine.GetComponent<PlayerSkinChanger>()!;
        changer.SetHair(ResourceCatalogue.Heroine.Hair.PathOf(style));
        world.World.Step(2);
        var hair = changer.CurrentHair!;
        // Collects the renderers below each HiddenSkin, inactive ones included, since under the
        // cap they may already be switched off.
        var hidden = hair.GetComponentsInChildren<HiddenSkin>(true).SelectMany(static h => h.GetComponentsInChildren<Renderer>(true)).ToList();
        var locks = hair.GetComponent<SkinnedMeshRenderer>()!;
        var empty = changer.EmptyHair!;

        Assert.NotEmpty(hidden);
        AssertHidden(true);
        // The empty hair takes the place of the crown, so it has to match the colour of the
        // current style.
        Assert.Equal(hair.SkinColor, empty.Material.Color);

        // The cap comes off, but the sunglasses still count as a head piece.
        skin.DressOff();
        AssertHidden(true);
        skin.DressOff();
        skin.DressOff();
        AssertHidden(false);
        // The locks belong to the hair's own renderer and must be visible once no head piece is
        // left.
        Assert.True(locks.Enabled);

        // Putting back a single piece is enough to cover the crown again.
        skin.DressOn();
        AssertHidden(true);

        void AssertHidden(bool covered)
        {
            // The two are opposites: when covered, the hidden renderers are off and the empty hair
            // is on; when uncovered, the reverse.
            Assert.All(hidden, r => Assert.Equal(!covered, r.Enabled));
            Assert.Equal(covered, empty.Enabled);
        }
    }

    [Theory]
    [MemberData(nameof(HairStyles))]
    public void The_hair_that_stays_under_a_hat_never_reaches_through_its_rim(int style)
    {
        using var world = new FigureWorld();
        var hairPoint = HeroineSkeleton.Layout.Single(static b => b.Bone == HeroineSkeleton.HAIR_POINT).Position;
        var hair = global::Assets.Load<SceneObject>(ResourceCatalogue.Heroine.Hair.PathOf(style));
        // The locks that stay on are the hair's own renderer; its children hide under a head piece.
        var locks = hair.GetComponent<SkinnedMeshRenderer>()!;
        // The highest corner of the locks, as a height above the hair point.
        var top = Vertices(locks).Max(static v => v.Y);

        // The rims of the head pieces over the top of her head (a cap, a hat), from the head bone into the hair point's frame.
        var rims = HeroineClothes.Names
            .Where(static name => HeroineClothes.TypeOf(name) == game.EnumSkinType.HEAD && !HeroineAccessories.Has(name))
            .SelectMany(static name => global::Assets.Load<SceneObject>(ResourceCatalogue.Heroine.Clothes.PathOf(name)).GetComponentsInChildren<SkinnedMeshRenderer>(true))
            .SelectMany(static r => r.PieceMeshes.Select(p => Vertices(r, p).ToList()))
            .Where(static piece => piece.Min(static v => v.Y) < HEAD_TOP && piece.Max(static v => v.Y) > HEAD_TOP && piece.Min(static v => MathF.Abs(v.X)) < 0.05f)
            .Select(piece => piece.Min(static v => v.Y) - hairPoint.Y)
            .ToList();

        // A piece counts as a rim only if it spans the 0.49 head-top height and has a corner
        // within 0.05 of the middle. One reaching from 0.45 to 0.60 there is kept; one from 0.30
        // to 0.45 is dropped. An empty list would make Min throw below.
        Assert.NotEmpty(rims);
        // Comparing with the lowest rim covers all the hats at once; the small margin absorbs
        // rounding.
        Assert.True(top <= rims.Min() + 1e-3f, $"hair style {style} reaches {top} above the hair point, over the lowest rim at {rims.Min()}");
    }

    [Fact]
    public void A_new_hair_style_under_a_hat_keeps_the_empty_hair_and_hides_its_own_crown()
    {
        using var world = new FigureWorld();
        var heroine = world.CreateHeroine();
        var changer = heroine.GetComponent<PlayerSkinChanger>()!;
        changer.SetHair(ResourceCatalogue.Heroine.Hair.PathOf(1));
        world.World.Step(2);
        // Confirms that she starts with her crown covered, so the change of style really happens
        // under a hat.
        Assert.True(changer.EmptyHair!.Enabled);

        // The old style lets the empty hair go as it is destroyed; the new one takes it back a frame later.
        changer.SetHair(ResourceCatalogue.Heroine.Hair.PathOf(5));
        // The handover of the empty hair takes more than one frame, so checking at once would
        // catch it halfway.
        world.World.Step(4);

        var crown = changer.CurrentHair!.GetComponentInChildren<HiddenHair>()!.GetComponent<Renderer>()!;
        Assert.False(crown.Enabled);
        Assert.True(changer.EmptyHair.Enabled);
        Assert.Equal(changer.CurrentHair.SkinColor, changer.EmptyHair.Material.Color);
    }

    private static Renderer[] Renderers(Component part) => part.GetComponentsInChildren<Renderer>(true);

    /// <summary>
    /// Turns and shifts the bone, so a piece that followed either movement would be noticed.
    /// Repeated calls add up.
    /// </summary>
    private static void Nod(Transform head)
    {
        head.LocalRotation *= Rotations.Euler(35f, 20f, 0f);
        head.LocalPosition += new Vector3(0.05f, 0.02f, 0f);
    }

    // The piece meshes' corners in their bone's frame: scaled, turned, then set at the piece's offset.
    private static IEnumerable<Vector3> Vertices(SkinnedMeshRenderer renderer) => renderer.PieceMeshes.SelectMany(p => Vertices(renderer, p));

    private static IEnumerable<Vector3> Vertices(SkinnedMeshRenderer renderer, PieceMesh piece)
    {
        // The offset is kept on the SkinnedMesh, not on the piece mesh, and is matched by name;
        // Single throws unless exactly one piece has that name.
        var offset = renderer.GetComponent<SkinnedMesh>()!.Pieces.Single(p => p.Name == piece.PieceName).LocalOffset;
        // The order matters, because the offset is neither scaled nor turned. With scale 2, no
        // turn and offset (0, 1, 0), corner (1, 0, 0) becomes (2, 1, 0); adding the offset first
        // would give (2, 2, 0).
        return piece.Mesh.Vertices.Select(v => Vector3.Transform(v * piece.LocalScale, piece.LocalRotation) + offset);
    }
}
