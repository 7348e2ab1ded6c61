/*
 * Checks the wardrobe content the game ships: the resources its configs point at, the look of each
 * clothing stack, the generated textures, the sticker shapes and the particle bursts of dressing.
 * Tests that load or instantiate assets open a FigureWorld first and keep it until they end, while
 * the texture and sticker tests call static generators and need no world. Most of the rules are
 * numeric limits on colour, count or time, so new content has to stay inside them.
 */
using System.Numerics;
using Content;
using Content.Figures;
using Engine.Core;
using Engine.Rendering;
using game;
using Game.Tests.Content;
using Skin;

namespace Game.Tests.Figure;

public sealed class SkinResourceTests
{
    /// <summary>
    /// Set names, not paths: the theory turns each one into a path through the resource catalogue,
    /// so a new set is covered as soon as it has a key.
    /// </summary>
    public static TheoryData<string> SkinSets => [.. HeroineSkinSets.Sets.Keys];

    [Fact]
    public void Every_wardrobe_path_the_configs_name_is_a_resource_of_its_kind()
    {
        using var world = new FigureWorld();
        using var configs = ContentConfigs.Load();
        var items = ContentConfigs.All<ConfSkin>(configs).ToList();

        Assert.NotEmpty(items);
        foreach (var item in items)
        {
            switch (item.slotType)
            {
                case EnumSlotType.SKIN or EnumSlotType.SKINCOLOR:
                    Assert.NotNull(global::Assets.Load<Sprite>(item.path));
                    break;
                case EnumSlotType.HAIR:
                    // A hair part that loads is not enough: its skinned meshes must hold at least
                    // one piece between them.
                    Assert.NotEmpty(global::Assets.Load<SkinPart>(item.path).GetComponentsInChildren<Engine.Animation.SkinnedMesh>(true).SelectMany(static m => m.Pieces));
                    break;
                default:
                    Assert.Fail($"{item.strid} has slot {item.slotType}");
                    break;
            }
        }
        foreach (var level in configs.Get<ConfGameLevels>("@game_levels").levels)
            Assert.InRange(global::Assets.Load<SkinList>(level.skinSet).Count, 4, 7);
    }

    [Theory]
    [MemberData(nameof(SkinSets))]
    public void A_clothing_stack_is_layered_by_type_in_bright_distinct_colours(string name)
    {
        using var world = new FigureWorld();
        var list = global::Assets.Load<SkinList>(ResourceCatalogue.Heroine.SkinSets.PathOf(name));
        var colours = list.skins.Select(static s => s.skinPart!.SkinColor).ToList();

        Assert.InRange(list.Count, 4, 7);
        Assert.All(list.skins, static s => Assert.Contains(s.type, new[] { EnumSkinType.HEAD, EnumSkinType.TORSO, EnumSkinType.LEGS, EnumSkinType.FEETS }));
        // The largest channel decides, so a saturated (0.9, 0.1, 0.1) passes while a mid grey of
        // 0.5 fails.
        Assert.All(colours, static c => Assert.True(MathF.Max(c.X, MathF.Max(c.Y, c.Z)) >= 0.75f, $"{c} is dull"));
        for (var i = 0; i < colours.Count; i++)
        {
            // Starting j at i + 1 compares each pair once. Two colours that differ by 0.2 in a
            // single channel are only 0.2 apart and fail.
            for (var j = i + 1; j < colours.Count; j++)
                Assert.True(Vector4.Distance(colours[i], colours[j]) > 0.25f, $"{name}: pieces {i} and {j} look alike");
        }
        // The outer layers come off first: the head before anything else, the legs last.
        Assert.Equal(EnumSkinType.HEAD, list.Item(0).type);
        Assert.Equal(EnumSkinType.LEGS, list.Item(list.Count - 1).type);
    }

    [Fact]
    public void Wardrobe_textures_are_opaque_and_the_skin_colours_run_light_to_dark()
    {
        var brightness = new List<float>();
        for (var n = 1; n <= SkinTextures.COLOR_COUNT; n++)
        {
            var pixels = SkinTextures.Color(n).Pixels;
            AssertOpaque(pixels);
            // The first pixel stands for the whole texture; its three bytes are added as integers,
            // so the sum reaches at most 765 and cannot wrap.
            brightness.Add(pixels[0] + pixels[1] + pixels[2]);
        }
        for (var n = 1; n <= SkinTextures.OUTFIT_COUNT; n++)
            AssertOpaque(SkinTextures.Outfit(n).Pixels);
        // Sorting keeps equal values side by side, so 510, 510, 300 would pass here; the distinct
        // count on the next line rejects it, and together they demand a strict fall.
        Assert.Equal(brightness.OrderByDescending(static b => b), brightness);
        Assert.Equal(brightness.Count, brightness.Distinct().Count());
    }

    /// <summary>
    /// The rows include points that tell the shapes apart: (0, 0.85) lies in the star alone, (0,
    /// -0.8) in the heart alone.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true, true)]
    [InlineData(0.95f, 0.95f, false, false)]
    [InlineData(0f, 0.85f, true, false)]
    [InlineData(0.47f, 0.65f, false, true)]
    [InlineData(0.2f, 0.2f, true, true)]
    [InlineData(0f, -0.8f, false, true)]
    public void Stickers_are_a_star_and_a_heart(float x, float y, bool inStar, bool inHeart)
    {
        Assert.Equal(inStar, HeroineStickers.InStar(x, y));
        Assert.Equal(inHeart, HeroineStickers.InHeart(x, y));
    }

    [Fact]
    public void The_heart_has_its_dip_at_the_top()
    {
        Assert.False(HeroineStickers.InHeart(0f, 0.75f));
        Assert.True(HeroineStickers.InHeart(-0.4f, 0.45f));
    }

    [Fact]
    public void Dress_effects_are_one_shot_bursts()
    {
        using var world = new FigureWorld();
        foreach (var template in DressEffects.DressOff().Concat(DressEffects.DressOn()))
        {
            var effect = EngineObject.Instantiate(template);
            effect.Play();
            // Particles are counted only after a step has given the effect time to emit.
            world.World.Step();
            Assert.True(effect.ParticleCount > 0, $"{template.Name} shows nothing");
            // A particle born at the very end of the duration still lives its whole lifetime, so
            // the wait is the sum of both plus a small margin.
            world.World.StepSeconds(effect.Duration + effect.StartLifetime + 0.1);
            Assert.Equal(0, effect.ParticleCount);
            Assert.False(effect.IsPlaying);
        }
    }

    private static void AssertOpaque(ReadOnlySpan<byte> pixels)
    {
        // Pixels are four bytes each with alpha last, so the walk visits bytes 3, 7, 11 and so on.
        for (var i = 3; i < pixels.Length; i += 4)
            Assert.Equal(255, pixels[i]);
    }
}
