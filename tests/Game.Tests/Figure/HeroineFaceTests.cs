/*
 * Checks that the heroine's face follows what happens to her, on a full copy of her in a
 * FigureWorld. The tests act on her Character, its Score or her skin changer, step the world, and
 * compare what HeroineFace reports with the pieces of her body's renderer, looked up by name.
 * Comparing both catches a face that changes its mood without changing its meshes. One test
 * instead watches eight seconds of calm, frame by frame, to judge the blinking.
 */
using System.Numerics;
using Content;
using Content.Figures;
using Engine.Core;
using Engine.Rendering;

namespace Game.Tests.Figure;

public sealed class HeroineFaceTests
{
    // Long enough for the animator to start fading to the state an event asks for, short of the first blink.
    private const int SETTLE_FRAMES = 3;

    /// <summary>
    /// The columns are the event for Happen, the mood, the mouth's mesh and whether the eyes stay
    /// open. The good item is the row that must change nothing: she is Calm before it and Calm
    /// after.
    /// </summary>
    public static TheoryData<string, HeroineMood, string, bool> Events => new()
    {
        { "level won", HeroineMood.Happy, "HeroineGrin", false },
        { "level lost", HeroineMood.Sad, "HeroineArc", true },
        { "wall hit", HeroineMood.Hurt, "HeroineLens", false },
        { "bad item", HeroineMood.Hurt, "HeroineLens", false },
        { "good item", HeroineMood.Calm, "HeroineArc", true },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void The_face_reacts_to_what_happens_to_her(string happening, HeroineMood mood, string mouth, bool eyesOpen)
    {
        using var world = new FigureWorld();
        var heroine = world.CreateHeroine();
        var character = heroine.GetComponent<Character>()!;
        var face = heroine.GetComponentInChildren<HeroineFace>()!;
        character.Play();
        world.World.Step(SETTLE_FRAMES);
        // She is Calm beforehand, so another mood found later must come from the event.
        Assert.Equal(HeroineMood.Calm, face.Mood);

        Happen(character, happening);
        world.World.Step(SETTLE_FRAMES);

        Assert.Equal(mood, face.Mood);
        Assert.Equal(eyesOpen, face.EyesOpen);
        var shown = Piece(heroine, HeroineBody.MOUTH_PIECE);
        // Calm and Sad share the mesh "HeroineArc", so its name cannot tell them apart. The turn
        // about Z does: the Z part of the quaternion is 0 without a turn and 1 or -1 after a half
        // turn.
        Assert.Equal(mouth, shown.Mesh.Name);
        // The frown is the smile turned over.
        Assert.Equal(mood == HeroineMood.Sad, MathF.Abs(shown.LocalRotation.Z) > 0.5f);
        Assert.All(Sides(HeroineBody.EYE_PIECE), name => Assert.Equal(eyesOpen, IsRound(Piece(heroine, name))));
    }

    [Fact]
    public void A_bad_pickup_makes_her_wince_only_a_moment()
    {
        using var world = new FigureWorld();
        var heroine = world.CreateHeroine();
        var character = heroine.GetComponent<Character>()!;
        var face = heroine.GetComponentInChildren<HeroineFace>()!;
        character.Play();
        world.World.Step();

        character.Score.ChangeScore(-0.1f, false);
        world.World.Step();
        Assert.Equal(HeroineMood.Hurt, face.Mood);

        // The extra 0.1 s keeps the check clear of the frame in which the wince ends.
        world.World.StepSeconds(HeroineFace.WINCE_LENGTH + 0.1);
        Assert.Equal(HeroineMood.Calm, face.Mood);
        // The mood alone would not show a mouth left at another size.
        Assert.Equal(HeroineBody.MouthScale, Piece(heroine, HeroineBody.MOUTH_PIECE).LocalScale);
    }

    /// <summary>
    /// shut adds up the closure in progress and goes back to 0 when the eyes open; longestShut
    /// keeps the longest closure seen.
    /// </summary>
    [Fact]
    public void Calm_eyes_blink_now_and_then_and_open_again_at_once()
    {
        const float watch = 8f;
        using var world = new FigureWorld();
        var heroine = world.CreateHeroine();
        var face = heroine.GetComponentInChildren<HeroineFace>()!;
        var eye = Piece(heroine, "Left" + HeroineBody.EYE_PIECE);
        var sparkle = Piece(heroine, "Left" + HeroineBody.SPARKLE_PIECE);
        var (blinks, shut, longestShut, watched) = (0, 0f, 0f, 0f);
        while (watched < watch)
        {
            world.World.Step();
            watched += Engine.Timing.Time.DeltaTime;
            Assert.Equal(HeroineMood.Calm, face.Mood);
            // The eye's mesh and the sparkle must change in the same frame as EyesOpen. The
            // sparkle is hidden by a scale of zero, not by being removed.
            Assert.Equal(face.EyesOpen, IsRound(eye));
            Assert.Equal(face.EyesOpen, sparkle.LocalScale != Vector3.Zero);
            if (face.EyesOpen)
            {
                shut = 0f;
                continue;
            }
            // shut is still 0 only in the first closed frame, so a blink counts once however many
            // frames it lasts.
            if (shut == 0f)
                blinks++;
            shut += Engine.Timing.Time.DeltaTime;
            longestShut = MathF.Max(longestShut, shut);
        }

        // Now and then: a few blinks in eight seconds, never a stare nor a flutter; each over in a moment.
        Assert.InRange(blinks, 2, 6);
        // The closure is measured in whole frames, so it can miss BLINK_LENGTH by a little either
        // way, which the margins allow for.
        Assert.InRange(longestShut, HeroineFace.BLINK_LENGTH - 0.02f, HeroineFace.BLINK_LENGTH + 0.04f);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(6)]
    public void The_face_takes_the_skin_colour_she_wears(int colour)
    {
        using var world = new FigureWorld();
        var heroine = world.CreateHeroine();
        var path = ResourceCatalogue.Heroine.Colors.PathOf(colour);

        heroine.GetComponent<PlayerSkinChanger>()!.SetSkinColor(path);
        world.World.Step();

        // Assert.Same below asks for the very same object, so this load has to return the instance
        // that the skin changer put on the material.
        var skin = global::Assets.Load<Sprite>(path);
        var body = heroine.GetComponentsInChildren<SkinnedMeshRenderer>(true).Single(static r => r.Name == HeroineBody.NAME);
        // The material is found through the piece's own index, so the test does not assume which
        // slot the head or the cheeks use.
        var head = body.PieceMeshes.Single(static p => p.PieceName == HeroineBody.HEAD_PIECE);
        Assert.Same(skin, body.SharedMaterials[head.MaterialIndex].MainTexture);
        Assert.All(body.PieceMeshes.Where(static p => p.PieceName.EndsWith(HeroineBody.CHEEK_PIECE, StringComparison.Ordinal)),
            p => Assert.Same(skin, body.SharedMaterials[p.MaterialIndex].MainTexture));
        // Turned from the sun, the face keeps some of its own tone rather than the grey of the shade.
        Assert.True(body.SharedMaterials[head.MaterialIndex].Glow > 0f);
    }

    /// <summary>
    /// Turns an event name from the table into the call that causes it. An unknown name does
    /// nothing, so a new row needs its own case here.
    /// </summary>
    private static void Happen(Character character, string happening)
    {
        switch (happening)
        {
            case "level won":
                character.Win();
                break;
            case "level lost":
                character.Lose();
                break;
            case "wall hit":
                character.KnockBack();
                break;
            case "bad item":
                character.Score.ChangeScore(-0.1f, false);
                break;
            case "good item":
                character.Score.ChangeScore(0.1f, false);
                break;
        }
    }

    // Open eyes are round lenses; shut, laughing or squeezed they are strokes.
    private static bool IsRound(PieceMesh eye) => eye.Mesh.Name == "HeroineLens";

    private static string[] Sides(string piece) => ["Left" + piece, "Right" + piece];

    /// <summary>
    /// Both Single calls throw when the body or the piece is missing or occurs twice, so a renamed
    /// piece fails here rather than in a later comparison.
    /// </summary>
    private static PieceMesh Piece(SceneObject heroine, string name) =>
        heroine.GetComponentsInChildren<SkinnedMeshRenderer>(true).Single(static r => r.Name == HeroineBody.NAME).PieceMeshes.Single(p => p.PieceName == name);
}
