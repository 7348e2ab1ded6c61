/*
 * Checks that each of five figures carries exactly one blob shadow, anchored at its hips, while
 * none of its renderers casts a shadow of its own. The theory hands a figure name to Build, which
 * assembles that figure inside a fresh FigureWorld, and the shadow is read after two further
 * frames.
 */
using System.Numerics;
using Content;
using Content.Figures;
using Engine.Core;
using Engine.Rendering;

namespace Game.Tests.Figure;

public sealed class FigureShadowTests
{
    public static TheoryData<string> Figures => ["heroine", "judge", "rival", "boss", "doll"];

    [Theory]
    [MemberData(nameof(Figures))]
    public void Every_figure_has_one_shadow_under_its_hips_and_its_pieces_cast_none(string figure)
    {
        // Casual dresses her in the most pieces: a cap, a hoodie, sunglasses, boots and a skirt.
        using var world = new FigureWorld(ResourceCatalogue.Heroine.SkinSets.PathOf("Casual"));
        var root = Build(world, figure);
        // The heroine has already had one frame in CreateHeroine; the other figures have had none
        // until here.
        world.World.Step(2);

        var shadow = Assert.Single(root.GetComponentsInChildren<BlobShadow>(true));
        Assert.NotNull(shadow.Anchor);
        Assert.Equal(HeroineSkeleton.HIPS, shadow.Anchor.Name);
        // Selecting the names makes a failure list the pieces that still cast.
        Assert.Empty(root.GetComponentsInChildren<Renderer>(true).Where(static r => r.CastShadows).Select(static r => r.Name));
        // Standing, the shadow is as large and as dark as it gets, under her.
        Assert.Equal(0f, shadow.Height, 2);
        Assert.Equal(1f, shadow.Strength, 2);
        // Height is left out of the distance, because the hips are above the ground.
        Assert.True(Vector2.Distance(new Vector2(shadow.Anchor.Position.X, shadow.Anchor.Position.Z), new Vector2(shadow.Centre.X, shadow.Centre.Z)) < 1e-3f);
    }

    private static SceneObject Build(FigureWorld world, string figure)
    {
        if (figure == "heroine")
        {
            var heroine = world.CreateHeroine();
            heroine.GetComponent<PlayerSkinChanger>()!.SetHair(ResourceCatalogue.Heroine.Hair.PathOf(1));
            return heroine;
        }
        var holder = world.World.Create(figure);
        var grey = new Vector4(0.3f, 0.3f, 0.3f, 1f);
        switch (figure)
        {
            case "judge":
                JudgeFigure.Build(holder.Transform, grey, grey, JudgeAnimator.Judge());
                break;
            case "rival":
                RivalFigure.Build(holder.Transform);
                break;
            case "boss":
                BossFigure.Build(holder.Transform, BossAnimator.Build());
                break;
            // "doll" ends up here, and so would an unknown name, so a new figure needs its own
            // case or the mannequin is tested in its place.
            default:
                MannequinFigure.Build(holder.Transform, DollAnimator.Standing());
                break;
        }
        return holder;
    }
}
