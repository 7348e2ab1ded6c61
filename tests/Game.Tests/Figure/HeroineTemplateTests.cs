/*
 * Checks the heroine as she is put together from her template: her hub's parts, skeleton, clothes,
 * hair, skin and suit, her shape and her triangle count. Most tests make a copy through
 * FigureWorld.CreateHeroine, change it through PlayerSkinChanger, CharacterSkin or the view, step
 * the world and read the resulting pieces and materials. Because she is a copy, several tests
 * compare object identity or the root transform, to prove that a reference leads to this heroine
 * and not to the template or another copy.
 */
using System.Numerics;
using Content;
using Content.Figures;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using game;
using Skin;

namespace Game.Tests.Figure;

public sealed class HeroineTemplateTests
{
    // The software renderer pays per triangle: the whole figure, in her heaviest outfit and hair.
    private const int TRIANGLE_BUDGET = 2500;

    /// <summary>
    /// The rows come from the table of sets itself, so a new skin set is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> SkinSets => [.. HeroineSkinSets.Sets.Keys];

    [Fact]
    public void The_heroine_is_tagged_and_her_hub_finds_every_part()
    {
        using var world = new FigureWorld();
        var heroine = world.CreateHeroine();
        var character = heroine.GetComponent<Character>()!;

        Assert.Equal("Player", heroine.Tag);
        Assert.NotNull(character.Movement);
        Assert.NotNull(character.Controller);
        Assert.NotNull(character.Score);
        Assert.NotNull(character.Rigidbody);
        Assert.NotNull(character.SkinChanger);
        // The view and the skin must share one object; two separate ones would both be non-null
        // and still fail here.
        Assert.Same(character.View.SceneObject, character.SkinCharacter.SceneObject);
        Assert.IsType<AnimatorController>(character.View.GetComponent<Animator>()!.Controller);
        Assert.NotNull(character.BodyController);
    }

    /// <summary>
    /// A bone found by name could still belong to the template she was copied from. Comparing its
    /// Root with her own transform rules that out.
    /// </summary>
    [Fact]
    public void Every_bone_is_her_own_and_named_once()
    {
        using var world = new FigureWorld();
        var heroine = world.CreateHeroine();
        var skeleton = FigurePose.SkeletonOf(heroine.GetComponent<Character>()!.View);
        foreach (var (bone, parent, position) in HeroineSkeleton.Layout)
        {
            var found = skeleton.FindBone(bone);
            Assert.NotNull(found);
            Assert.Equal(parent, found.Parent!.Name);
            // The clips bounce the hips a little; the rest of the layout stands as built.
            Assert.True(Vector3.Distance(position, found.LocalPosition) < 0.05f, $"{bone} at {found.LocalPosition}");
            Assert.Same(heroine.Transform, found.Root);
        }
        // Bones are looked up by name, so a repeated name would leave it open which of them is
        // found.
        Assert.Equal(skeleton.BoneNames.Count, skeleton.BoneNames.Distinct().Count());
    }

    /// <summary>
    /// The world is created with the set under test, so she is already dressed in it after her
    /// first frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(SkinSets))]
    public void Body_and_clothes_hang_on_her_own_bones(string skinSet)
    {
        using var world = new FigureWorld(ResourceCatalogue.Heroine.SkinSets.PathOf(skinSet));
        var heroine = world.CreateHeroine();
        var meshes = heroine.GetComponentsInChildren<SkinnedMesh>(true);

        // A piece of several parts counts once.
        var pieces = heroine.GetComponentsInChildren<SkinPart>(true).Where(static p => p.Transform.Parent?.GetComponentInParent<SkinPart>(true) is null);
        Assert.Equal(HeroineSkinSets.Sets[skinSet].Length, pieces.Count());
        foreach (var mesh in meshes)
        {
            for (var i = 0; i < mesh.Pieces.Count; i++)
            {
                // The name shows that it is the right bone and the Root that it is hers; a bone of
                // the template would pass the name check alone.
                var bone = mesh.BoneOf(i);
                Assert.True(bone.IsAlive(), $"{mesh.Name}.{mesh.Pieces[i].Name} has no bone");
                Assert.Equal(mesh.Pieces[i].BoneName, bone.Name);
                Assert.Same(heroine.Transform, bone.Root);
            }
        }
    }

    /// <summary>
    /// Adds the heaviest hair and the heaviest whole set to the body, so every pairing of one hair
    /// style with one set stays within the budget if this sum does.
    /// </summary>
    [Fact]
    public void The_whole_figure_stays_within_its_triangle_budget()
    {
        // The world is needed only because it registers the heroine's resources. The templates are
        // counted as loaded, without making a copy.
        using var world = new FigureWorld();
        var body = Triangles(global::Assets.Load<SceneObject>(ResourceCatalogue.Heroine.CHARACTER));
        var hair = Enumerable.Range(1, HeroineHair.COUNT).Max(static n => Triangles(global::Assets.Load<SceneObject>(ResourceCatalogue.Heroine.Hair.PathOf(n))));
        var clothes = HeroineSkinSets.Sets.Values.Max(static set => set.Sum(static piece => Triangles(global::Assets.Load<SceneObject>(ResourceCatalogue.Heroine.Clothes.PathOf(piece)))));

        // A template without meshes would count as 0 and slip under the budget, so each share must
        // be above zero.
        Assert.True(body > 0 && hair > 0 && clothes > 0);
        Assert.True(body + hair + clothes <= TRIANGLE_BUDGET, $"body {body} + hair {hair} + clothes {clothes} > {TRIANGLE_BUDGET}");
    }

    /// <summary>
    /// A second heroine stands by unchanged. If both shared one suit material, the outfit given to
    /// the first would show on her too.
    /// </summary>
    [Fact]
    public void The_suit_shows_the_equipped_outfit_and_only_on_her()
    {
        using var world = new FigureWorld();
        var heroine = world.CreateHeroine();
        var other = world.CreateHeroine();
        var outfit = global::Assets.Load<Sprite>(ResourceCatalogue.Heroine.Outfits.PathOf(4));

        heroine.GetComponent<PlayerSkinChanger>()!.SetSkinMaterial(new ConfSkin { path = ResourceCatalogue.Heroine.Outfits.PathOf(4), useCensor = true });
        world.World.Step();

        Assert.Same(outfit, Suit(heroine).MainTexture);
        Assert.NotSame(outfit, Suit(other).MainTexture);
    }

    [Fact]
    public void The_skin_colour_covers_her_skin_but_not_her_suit()
    {
        using var world = new FigureWorld();
        var heroine = world.CreateHeroine();
        var colour = global::Assets.Load<Sprite>(ResourceCatalogue.Heroine.Colors.PathOf(3));

        heroine.GetComponent<PlayerSkinChanger>()!.SetSkinColor(ResourceCatalogue.Heroine.Colors.PathOf(3));
        world.World.Step();

        var body = BodyOf(heroine);
        Assert.Same(colour, body.SharedMaterials[HeroineBody.SKIN_MATERIAL].MainTexture);
        Assert.NotSame(colour, Suit(heroine).MainTexture);
        // The torso and the pelvis must point at the suit's slot; with the skin's slot they would
        // take on the skin colour.
        Assert.All(body.PieceMeshes.Where(static p => p.PieceName is "Torso" or HeroineBody.PELVIS_PIECE), static p => Assert.Equal(HeroineBody.SUIT_MATERIAL, p.MaterialIndex));
    }

    /// <summary>
    /// The styles are put on one after another on the same heroine. The hair point must hold
    /// exactly one living SkinPart each time, so an old style left behind fails the test.
    /// </summary>
    [Fact]
    public void Every_hair_style_hangs_on_the_hair_point_and_replaces_the_last()
    {
        using var world = new FigureWorld();
        var heroine = world.CreateHeroine();
        var changer = heroine.GetComponent<PlayerSkinChanger>()!;
        var hairPoint = FigurePose.SkeletonOf(heroine.GetComponent<Character>()!.View).FindBone(HeroineSkeleton.HAIR_POINT)!;
        for (var n = 1; n <= HeroineHair.COUNT; n++)
        {
            changer.SetHair(ResourceCatalogue.Heroine.Hair.PathOf(n));
            world.World.Step();
            Assert.Same(hairPoint, changer.CurrentHair!.Transform.Parent);
            Assert.Single(hairPoint.Children, static child => child.SceneObject.GetComponent<SkinPart>().IsAlive());
        }
    }

    /// <summary>
    /// share is the fat value capped at 1, so a fat of 2 widens her no more than a fat of 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    public void Fat_widens_hips_and_thighs_gently(float fat, float share)
    {
        using var world = new FigureWorld();
        var heroine = world.CreateHeroine();
        var body = BodyOf(heroine);
        // The expected size is relative to each piece's own scale, so the scales are noted before
        // the fat is changed.
        var before = body.PieceMeshes.ToDictionary(static p => p.PieceName, static p => p.LocalScale);

        // The hub copies the score into the view, and the view writes it to "Fat" every frame.
        var character = heroine.GetComponent<Character>()!;
        // With the hub running, the score would overwrite the value set on the next line.
        character.Enabled = false;
        character.View.FatProgress = fat;
        world.World.Step(2);

        // At a fat of 0.5 half of MAX_WIDENING is added to 1; at 0 the factor is exactly 1 and the
        // pieces keep their scale.
        var widen = 1f + (HeroineFatShape.MAX_WIDENING * share);
        foreach (var piece in body.PieceMeshes)
        {
            var shaped = piece.PieceName is HeroineBody.PELVIS_PIECE or HeroineBody.LEFT_THIGH_PIECE or HeroineBody.RIGHT_THIGH_PIECE;
            // Y keeps its factor of 1, so the pieces grow wider but not longer. The pieces not
            // named above must not change at all.
            var expected = shaped ? before[piece.PieceName] * new Vector3(widen, 1f, widen) : before[piece.PieceName];
            Assert.True(Vector3.Distance(expected, piece.LocalScale) < 1e-4f, $"{piece.PieceName}: {piece.LocalScale} instead of {expected}");
        }
    }

    /// <summary>
    /// Both stickers must be hidden while she is dressed, so that their showing afterwards can only
    /// come from undressing.
    /// </summary>
    [Fact]
    public void The_stickers_show_only_once_the_parts_they_cover_are_bare()
    {
        using var world = new FigureWorld();
        var heroine = world.CreateHeroine();
        var skin = heroine.GetComponentInChildren<CharacterSkin>()!;
        var placements = heroine.GetComponentsInChildren<CensorPlacement>(true);

        Assert.Equal(2, placements.Length);
        Assert.All(placements, static p => Assert.False(p.Showing));
        // Takes off one step at a time until CanDressOff says that nothing more can go.
        while (skin.CanDressOff)
            skin.DressOff();
        world.World.Step();
        Assert.All(placements, static p => Assert.True(p.Showing));
    }

    /// <summary>
    /// Sums the triangles of all skinned pieces and adds two for each sprite, which is drawn as a
    /// rectangle.
    /// </summary>
    private static int Triangles(SceneObject template) =>
        template.GetComponentsInChildren<SkinnedMeshRenderer>(true).Sum(static r => r.PieceMeshes.Sum(static p => p.Mesh.TriangleCount))
        + template.GetComponentsInChildren<SpriteRenderer>(true).Length * 2;

    /// <summary>
    /// Clothes and hair may bring skinned renderers of their own, so the body is picked by name,
    /// and Single throws unless there is exactly one.
    /// </summary>
    private static SkinnedMeshRenderer BodyOf(SceneObject heroine) =>
        heroine.GetComponentsInChildren<SkinnedMeshRenderer>(true).Single(static r => r.Name == HeroineBody.NAME);

    private static Material Suit(SceneObject heroine) => BodyOf(heroine).SharedMaterials[HeroineBody.SUIT_MATERIAL];
}
