/*
 * Runs the heroine through look pieces placed on a level and checks what she wears before, inside
 * and after them. A test loads the level from the shared LoopFixture, places its pieces at chosen
 * x positions, and only then calls Run, which launches the level and holds a finger down. It then
 * steps the world until her x has passed a piece and looks up the skin parts under her by name.
 * Dispose releases the fixture when the test ends.
 */
using System.Numerics;
using Content;
using Content.Figures;
using Content.Templates;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Game.Tests.Loop;
using Skin;

namespace Game.Tests.Skins;

/// <summary>The look pieces of the track on a plain level: the rain zone, the party arch and the accessory pickups.</summary>
public sealed class TrackLookTests : IDisposable
{
    /// <summary>
    /// The largest drift allowed for an accessory, measured in the head bone's own space.
    /// </summary>
    private const float CLOSE = 1e-3f;

    private readonly LoopFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void The_rain_zone_covers_her_torso_with_a_raincoat_and_gives_the_look_back_as_she_leaves()
    {
        var level = _fixture.LoadLevel();
        Place(level, ResourceCatalogue.Looks.RAIN_ZONE, 6f);
        var skin = level.Character!.SkinCharacter;
        // Fetched before the run and kept, so the same two parts can be compared before, under and
        // after the raincoat.
        var hoodie = Part(level, "Hoodie");
        var cap = Part(level, "SunCap");
        Assert.True(Shown(hoodie) && Shown(cap));

        Run();
        _fixture.World.StepUntil(() => X(level) > 8f, 300);
        var raincoat = Part(level, HeroineAccessories.RAINCOAT);
        Assert.True(skin.HasOverrideSkin);
        Assert.True(Shown(raincoat), "the raincoat is not drawn");
        Assert.False(Shown(hoodie), "the hoodie shows through the raincoat");
        Assert.True(Shown(cap));

        // The zone was placed at 6, so this waits until she is one unit beyond its length.
        _fixture.World.StepUntil(() => X(level) > 6f + OverrideLookTemplates.RAIN_LENGTH + 1f, 600);
        _fixture.World.Step();
        Assert.False(skin.HasOverrideSkin);
        // Asked of the reference taken earlier, because Part finds only living parts and would
        // throw here.
        Assert.False(raincoat.IsAlive());
        Assert.True(Shown(hoodie) && Shown(cap));
    }

    [Fact]
    public void A_party_arch_puts_one_hat_on_as_she_runs_through_and_a_remove_arch_takes_it_off()
    {
        var level = _fixture.LoadLevel();
        Place(level, ResourceCatalogue.Looks.PARTY_ARCH, 5f);
        // Setup turns this second copy of the same arch into the one that removes: it carries no
        // piece to put on, only the Remove action.
        Place(level, ResourceCatalogue.Looks.PARTY_ARCH, 16f).GetComponent<OverrideSkinTrigger>()!.Setup(null, OverrideSkinTrigger.Actions.Remove);
        var cap = Part(level, "SunCap");

        Run();
        _fixture.World.StepUntil(() => X(level) > 5f, 300);
        // Every frame between the arches she wears the one hat the first arch put on, and no cap.
        var hats = new HashSet<SkinPart>();
        var frames = 0;
        // The loop ends one unit short of the second arch at 16; the frame limit keeps a heroine
        // who has stopped from hanging the test.
        while (X(level) < 15f && frames++ < 600)
        {
            _fixture.World.Step();
            var worn = Hats(level);
            Assert.Single(worn);
            hats.Add(worn[0]);
            Assert.False(Shown(cap));
        }
        // The set gathers the hat seen on each frame, so a single entry proves that one instance
        // was worn throughout and not replaced by another of the same name.
        Assert.Single(hats);

        _fixture.World.StepUntil(() => X(level) > 17f, 300);
        _fixture.World.Step();
        Assert.Empty(Hats(level));
        Assert.True(Shown(cap));
    }

    [Theory]
    [InlineData(HeroineAccessories.ROUND_SHADES)]
    [InlineData(HeroineAccessories.EARRINGS)]
    public void An_accessory_taken_on_the_track_is_worn_on_her_head_to_the_end(string name)
    {
        var level = _fixture.LoadLevel();
        var pickup = Place(level, ResourceCatalogue.Looks.Accessories.PathOf(name), 6f);
        var character = level.Character!;
        var head = character.View.GetComponentInChildren<Skeleton>()!.FindBone(HeroineSkeleton.HEAD)!;

        Run();
        _fixture.World.StepUntil(() => X(level) > 8f, 300);
        _fixture.World.Step();
        Assert.False(pickup.IsAlive());
        Assert.Equal(1, character.SkinCharacter.AccessoriesCount);

        // Her head bobs and turns as she runs; the piece keeps its place on it, and the score does not take it off.
        var part = Part(level, name);
        var shape = part.GetComponentsInChildren<Renderer>()[0];
        // Taken in the head's space, so the head's own movement cancels out and only slipping
        // against it shows up later.
        var onHead = head.InverseTransformPoint(Centre(shape));
        var headStart = head.Position;
        // Takes off all that the score can take, after which the accessory must still be shown.
        while (character.SkinCharacter.CanDressOff)
            character.SkinCharacter.DressOff();
        _fixture.World.Step(20);
        // Proves that the head really travelled; with a head at rest the next check would pass
        // without showing anything.
        Assert.True(Vector3.Distance(headStart, head.Position) > 1f);
        Assert.True(Vector3.Distance(onHead, head.InverseTransformPoint(Centre(shape))) < CLOSE, $"{name} slid off her head");
        Assert.True(Shown(part));
    }

    /// <summary>
    /// A skinned shape is located by its mesh's first piece, taken from the renderer or, when that
    /// has none set, from the SkinnedMesh beside it. Other renderers use their transform. The
    /// guarded case has to come first, since the second matches any skinned renderer.
    /// </summary>
    private static Vector3 Centre(Renderer renderer) => renderer switch
    {
        SkinnedMeshRenderer skinned when skinned.SkinnedMesh is { } mesh => mesh.PieceWorldPosition(0),
        SkinnedMeshRenderer skinned => skinned.GetComponent<SkinnedMesh>()!.PieceWorldPosition(0),
        _ => renderer.Transform.Position,
    };

    /// <summary>
    /// The pointer goes down after the launch and is not lifted, so she keeps running while the
    /// test steps the world.
    /// </summary>
    private void Run()
    {
        _fixture.Loop.LaunchLevel();
        _fixture.World.Input.PointerDown(new Vector2(540f, 400f));
        _fixture.World.Step();
    }

    private static float X(Level level) => level.Character!.Transform.Position.X;

    private static SceneObject Place(Level level, string path, float x)
        => EngineObject.Instantiate(global::Assets.Load<SceneObject>(path), new Vector3(x, 0f, 0f), Quaternion.Identity, level.Transform);

    /// <summary>
    /// Searches inactive objects too and skips destroyed ones. Single throws when no part or more
    /// than one has the name, so a duplicate fails the test.
    /// </summary>
    private static SkinPart Part(Level level, string name)
        => level.Character!.GetComponentsInChildren<SkinPart>(true).Single(p => p.Name == name && p.IsAlive());

    private static List<SkinPart> Hats(Level level)
        => [.. level.Character!.GetComponentsInChildren<SkinPart>(true).Where(static p => p.Name == "PartyHat" && p.IsAlive())];

    /// <summary>
    /// One disabled renderer is enough to make the part count as not shown.
    /// </summary>
    private static bool Shown(SkinPart part) => part.GetComponentsInChildren<Renderer>(true).All(static r => r.Enabled);
}
