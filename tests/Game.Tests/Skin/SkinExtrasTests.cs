/*
 * Covers what CharacterSkin and PlayerSkinChanger do beyond the layered clothing list: finish
 * accessories, hair that reacts to head pieces, and a temporary override piece. Every test builds
 * a SkinFixture whose pieces are listed outermost first, changes the outfit through fixture.Skin
 * and then reads renderers, active flags or counts. Where a piece should be destroyed, the world
 * is stepped before the check.
 */
using Engine.Core;
using Engine.Rendering;
using game;
using Skin;

namespace Game.Tests.Skins;

public sealed class SkinExtrasTests
{
    private static readonly Piece Hat = new("Hat", EnumSkinType.HEAD, HideHair: true);
    private static readonly Piece Cap = new("Cap", EnumSkinType.HEAD);
    private static readonly Piece Top = new("Top", EnumSkinType.TORSO);
    private static readonly Piece Vest = new("Vest", EnumSkinType.TORSO);

    /// <summary>
    /// The percentage is good / (good + bad): two good and one bad give 2/3, and two bad give 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1f)]
    [InlineData(2, 1, 2f / 3f)]
    [InlineData(0, 2, 0f)]
    [InlineData(3, 0, 1f)]
    public void GoodFinishSkinPercentIsTheShareOfGoodAccessories(int good, int bad, float percent)
    {
        using var fixture = new SkinFixture(Top);
        // The types differ because a second accessory of one type would replace the first; three
        // entries also cap good + bad at 3.
        EnumSkinType[] types = [EnumSkinType.HEAD, EnumSkinType.LEGS, EnumSkinType.FEETS];
        for (var i = 0; i < good + bad; i++)
            fixture.Skin.AddAccessory(Accessory("Acc" + i, types[i], i < good ? SkinFinishType.GOOD : SkinFinishType.BAD));

        Assert.Equal(good + bad, fixture.Skin.AccessoriesCount);
        Assert.Equal(percent, fixture.Skin.GoodFinishSkinPercent(), 5);
    }

    [Fact]
    public void AnAccessoryOfATypeAlreadyWornReplacesIt()
    {
        using var fixture = new SkinFixture(Top);
        var crown = Accessory("Crown", EnumSkinType.HEAD, SkinFinishType.GOOD);
        // Kept to show later that wearing an accessory leaves its record pointing at the template,
        // not at the live copy.
        var template = crown.skinPart;
        fixture.Skin.AddAccessory(crown);
        fixture.Skin.AddAccessory(Accessory("Belt", EnumSkinType.LEGS, SkinFinishType.GOOD));
        var oldCrown = fixture.Part("Crown");

        fixture.Skin.AddAccessory(Accessory("Bucket", EnumSkinType.HEAD, SkinFinishType.BAD));
        fixture.World.Step();

        Assert.Equal(2, fixture.Skin.AccessoriesCount);
        // Belt is good and Bucket bad, hence 1/2; had Crown still counted, the share would be 2/3.
        Assert.Equal(0.5f, fixture.Skin.GoodFinishSkinPercent(), 5);
        Assert.False(oldCrown.IsAlive());
        Assert.True(fixture.Skin.HasSkin(EnumSkinType.HEAD));
        Assert.Same(template, crown.skinPart);

        fixture.Skin.RemoveAccessory(EnumSkinType.HEAD);
        Assert.False(fixture.Skin.HasSkin(EnumSkinType.HEAD));
        fixture.Skin.ClearAccessory();
        Assert.Equal(0, fixture.Skin.AccessoriesCount);
    }

    [Fact]
    public void HiddenHairShowsOnlyWhileNoHeadPieceIsWorn()
    {
        // Cap is listed first, so the first DressOff removes the head piece. It does not set
        // HideHair, which leaves the strands governed by HiddenHair alone.
        using var fixture = new SkinFixture(Cap, Top);
        fixture.Changer.SetHair(SkinFixture.HAIR);
        fixture.World.Step(2);
        var strands = fixture.Figure.GetComponentInChildren<HiddenHair>()!.GetComponent<MeshRenderer>()!;
        var emptyHair = fixture.Changer.EmptyHair!;

        Assert.False(strands.Enabled);
        Assert.True(emptyHair.Enabled);

        // Strands and empty hair must swap in the same call, as no step runs between the change
        // and the checks.
        fixture.Skin.DressOff();
        Assert.True(strands.Enabled);
        Assert.False(emptyHair.Enabled);

        fixture.Skin.DressOn();
        Assert.False(strands.Enabled);
        Assert.True(emptyHair.Enabled);
    }

    [Fact]
    public void AWornPieceThatHidesHairHidesTheBaseHairUntilItComesOff()
    {
        using var fixture = new SkinFixture(Hat, Top);
        fixture.Changer.SetHair(SkinFixture.HAIR);
        var hair = fixture.Changer.CurrentHair!.SceneObject;
        // Unlike HiddenHair, which switches a renderer, a piece with HideHair deactivates the
        // whole hair object.
        Assert.False(hair.ActiveSelf);

        fixture.Skin.DressOff();
        Assert.True(hair.ActiveSelf);

        fixture.Skin.DressOn();
        Assert.False(hair.ActiveSelf);
    }

    [Fact]
    public void AnOverridePieceHidesEveryRecordOfItsTypeUntilRemoved()
    {
        using var fixture = new SkinFixture(Top, Vest);
        var coat = new global::Skin.Skin(SkinFixture.PartTemplate(new Piece("Coat", EnumSkinType.TORSO)), EnumSkinType.TORSO, null);

        fixture.Skin.AddOverrideSkin(coat);
        Assert.True(fixture.Shown("Coat"));
        Assert.False(fixture.Shown("Top"));
        // This takes off Top beneath the override. Vest would now be the visible torso piece, but
        // the coat must go on hiding it.
        fixture.Skin.DressOff();
        Assert.False(fixture.Shown("Vest"));

        fixture.Skin.RemoveOverrideSkin();
        fixture.World.Step();
        Assert.True(fixture.Shown("Vest"));
        Assert.DoesNotContain(fixture.Figure.GetComponentsInChildren<SkinPart>(true), part => part.Name == "Coat");

        // Adding the same record again shows that removal destroyed only the worn copy and left
        // the record usable.
        fixture.Skin.AddOverrideSkin(coat);
        Assert.True(fixture.Shown("Coat"));
        Assert.False(fixture.Shown("Vest"));
    }

    /// <summary>
    /// Wraps a fresh part template in a finish record; the piece's bone follows from its type
    /// through SkinFixture.BoneOf.
    /// </summary>
    private static FinishSkin Accessory(string name, EnumSkinType type, SkinFinishType finishType)
        => new(new global::Skin.Skin(SkinFixture.PartTemplate(new Piece(name, type)), type, null), finishType);
}
