/*
 * Checks that a skin stack shows, removes and puts back clothing pieces in the right order. Each
 * test builds its own SkinFixture from the Piece records below, listed outermost first, so the
 * first one named is the first to come off. The layering tests then call DressOff and DressOn on
 * fixture.Skin and read the outcome from what is shown, from the names dropped or from the effects
 * playing. Where a result depends on time, the test steps fixture.World to move it on.
 */
using Engine.Core;
using game;
using Skin;

namespace Game.Tests.Skins;

public sealed class SkinLayeringTests
{
    /// <summary>
    /// Jacket and Top share TORSO, which is what lets one hide the other; Skirt and Boots have
    /// types of their own and stay visible beside them.
    /// </summary>
    private static readonly Piece Jacket = new("Jacket", EnumSkinType.TORSO);
    private static readonly Piece Skirt = new("Skirt", EnumSkinType.LEGS);
    private static readonly Piece Top = new("Top", EnumSkinType.TORSO);
    private static readonly Piece Boots = new("Boots", EnumSkinType.FEETS);

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(3, 0.25f)]
    [InlineData(4, 0.2f)]
    public void ScoreStepLeavesOneStepAboveTheLastPiece(int pieces, float step)
    {
        // The expected step is 1 / (pieces + 1): three pieces give 1 / 4 = 0.25, and no pieces
        // leave the whole range as one step of 1.
        using var fixture = new SkinFixture([.. new[] { Jacket, Skirt, Top, Boots }.Take(pieces)]);

        Assert.Equal(pieces, fixture.Skin.SkinCount);
        Assert.Equal(step, fixture.Skin.ScoreStep, 5);
    }

    [Fact]
    public void PiecesAreBoundToTheBodyBonesOfTheirNames()
    {
        using var fixture = new SkinFixture(Jacket, Skirt);

        var mesh = fixture.Part("Skirt").GetComponentInChildren<Engine.Animation.SkinnedMesh>()!;
        Assert.Same(fixture.Bone("LegL"), mesh.BoneOf(0));
        Assert.Same(fixture.Bone("Hips"), fixture.Part("Skirt").RootBone);
        Assert.Same(fixture.Body.Transform.Parent, fixture.Part("Skirt").Transform.Parent);
    }

    [Fact]
    public void OfTwoTorsoPiecesOnlyTheEarlierShowsUntilItComesOff()
    {
        using var fixture = new SkinFixture(Jacket, Skirt, Top);

        Assert.True(fixture.Shown("Jacket"));
        Assert.False(fixture.Shown("Top"));
        Assert.True(fixture.Shown("Skirt"));
        Assert.Same(fixture.Part("Jacket"), fixture.Skin.PeekPutOnSkinPart);

        fixture.Skin.DressOff();

        Assert.False(fixture.Shown("Jacket"));
        Assert.True(fixture.Shown("Top"));
        Assert.True(fixture.Shown("Skirt"));
        Assert.Same(fixture.Part("Skirt"), fixture.Skin.PeekPutOnSkinPart);
    }

    [Fact]
    public void DressOnAfterDressOffRestoresThePieceAndHidesTheOneBeneath()
    {
        using var fixture = new SkinFixture(Jacket, Skirt, Top);
        fixture.Skin.DressOff();

        fixture.Skin.DressOn();

        Assert.True(fixture.Shown("Jacket"));
        Assert.False(fixture.Shown("Top"));
        Assert.Same(fixture.Part("Jacket"), fixture.Skin.PeekPutOnSkinPart);
        Assert.False(fixture.Skin.CanDressOn);
    }

    [Fact]
    public void PiecesComeOffOutermostFirstAndGoBackInReverse()
    {
        using var fixture = new SkinFixture(Jacket, Skirt, Boots);
        var removed = new List<string>();
        // Recording the names in place of a drop effect gives the order in which the pieces come
        // off.
        fixture.Skin.DropCloth = part => removed.Add(part.Name);

        while (fixture.Skin.CanDressOff)
            fixture.Skin.DressOff();
        // One call more than there are pieces: it must drop nothing, or the list below would hold
        // a fourth name.
        fixture.Skin.DressOff();

        Assert.Equal(["Jacket", "Skirt", "Boots"], removed);
        Assert.All(new[] { "Jacket", "Skirt", "Boots" }, name => Assert.False(fixture.Shown(name)));
        Assert.False(fixture.Skin.HasSkin(EnumSkinType.TORSO));

        fixture.Skin.DressOn();

        Assert.True(fixture.Shown("Boots"));
        Assert.False(fixture.Shown("Skirt"));
        Assert.True(fixture.Skin.HasSkin(EnumSkinType.FEETS));
    }

    [Fact]
    public void AnEmptyDropStyleFallsBackToTheToss()
    {
        using var fixture = new SkinFixture(Jacket);
        fixture.Skin.DropCloth = null;

        fixture.Skin.DressOff();

        Assert.NotNull(fixture.Skin.DropCloth);
        // The toss leaves two live parts of the name, the worn one and a thrown copy; the copy
        // must be gone once its flight time has passed.
        var copies = EngineObject.FindObjectsOfType<SkinPart>().Where(part => part.Name == "Jacket").ToList();
        Assert.Equal(2, copies.Count);
        fixture.World.StepSeconds(ClothToss.FLIGHT_TIME + 0.1);
        Assert.Single(EngineObject.FindObjectsOfType<SkinPart>(), part => part.Name == "Jacket");
    }

    [Fact]
    public void AtMostOneDressEffectPlaysPerSecond()
    {
        using var fixture = new SkinFixture(Jacket, Skirt, Boots);
        fixture.Skin.DropCloth = DropClothFx.InFrontDrop;

        fixture.Skin.DressOff();
        // No world time passes between the two calls, so the second falls within the same second
        // and must add no effect.
        fixture.Skin.DressOff();
        Assert.Equal(1, fixture.EffectsPlaying);

        fixture.World.StepSeconds(1.1);
        fixture.Skin.DressOn();

        Assert.Equal(1, fixture.EffectsPlaying);
        Assert.True(fixture.World.Errors.Count == 0, string.Join('\n', fixture.World.Errors));
    }
}
