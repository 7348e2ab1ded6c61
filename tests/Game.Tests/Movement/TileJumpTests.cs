/*
 * Checks the hopping along a track, in which the heroine throws cloth in the colour of what she
 * wears and lands on it. Hopper dresses a figure and adds the score, view, progression and jump
 * components; its Run steps the world frame by frame and fills the parallel lists Pieces and
 * RightHand and the list Landings. The tests start and stop the jump between runs, then compare
 * landings with pieces by index. The throwUnderFeet flag picks between a piece thrown for the same
 * hop and one thrown a hop ahead.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Game.Tests.Skins;
using game;
using static Game.CharacterAnimatorParameters;

namespace Game.Tests.Movement;

public sealed class TileJumpTests
{
    private const float TILE_HEIGHT = 0.2f;

    private static readonly Vector4 TopColor = new(0.9f, 0.2f, 0.4f, 1f);
    private static readonly Vector3 FirstTile = new(3f, 0f, 0f);

    /// <summary>A dressed figure with a view, a score and the tile jump; each landing spot is recorded as she takes off for the next.</summary>
    private sealed class Hopper : IDisposable
    {
        private readonly SkinFixture _skin = new(new Piece("Jacket", EnumSkinType.TORSO), new Piece("Skirt", EnumSkinType.LEGS));

        public Hopper(bool throwUnderFeet)
        {
            var root = _skin.Figure;
            Score = root.AddComponent<CharacterScore>();
            var view = root.Transform.Find("View")!.SceneObject;
            Animator = view.AddComponent<Animator>();
            var controller = new AnimatorController();
            // The tests read these two parameters back, so they are declared on the controller
            // before it is handed to the animator.
            controller.AddParameter(RIGHT_HAND_THROW, AnimatorParameterType.Bool);
            controller.AddParameter(JUMP_FORWARD_BOOL, AnimatorParameterType.Bool);
            Animator.Controller = controller;
            view.AddComponent<CharacterView>();
            Progression = root.AddComponent<CharacterJumpSidewaysProgression>();
            Progression.cloth = SceneObject.CreateTemplate("Laid cloth");
            Progression.cloth.AddComponent<MeshRenderer>().Mesh = Meshes.Box;
            Jump = root.AddComponent<CharacterJumpSideways>();
            Jump.throwUnderFeet = throwUnderFeet;
            Jump.clothThrow = ClothTemplate();
            // Colours the piece worn on top, which is the colour the throw test expects on the
            // cloth. The step afterwards lets the components start before a test uses them.
            _skin.Skin.PeekPutOnSkinPart!.Setup(TopColor);
            World.Step();
        }

        public Engine.Testing.TestWorld World => _skin.World;

        public Transform Heroine => _skin.Figure.Transform;

        public CharacterScore Score { get; }

        public Animator Animator { get; }

        public CharacterJumpSidewaysProgression Progression { get; }

        public CharacterJumpSideways Jump { get; }

        public float ScoreStep => _skin.Skin.ScoreStep;

        public List<Vector3> Landings { get; } = [];

        public List<bool> RightHand { get; } = [];

        public List<ClothRoadPart> Pieces { get; } = [];

        /// <summary>Steps frame by frame, noting each new throw and each tile she touches down on (a hop rises above it in between).</summary>
        public void Run(double seconds)
        {
            var frames = (int)Math.Ceiling(seconds / World.Host.FrameTime);
            for (var i = 0; i < frames; i++)
            {
                World.Step();
                // Pieces not seen before are new throws. The hand flag is read in the same frame,
                // which keeps RightHand in step with Pieces, and ToList fixes the set before
                // Pieces grows inside the loop.
                foreach (var piece in EngineObject.FindObjectsOfType<ClothRoadPart>().Except(Pieces).ToList())
                {
                    Pieces.Add(piece);
                    RightHand.Add(Animator.GetBool(RIGHT_HAND_THROW));
                }
                var now = Heroine.Position;
                // Counts a landing when she is at tile height and not at the spot noted last, so
                // standing still for several frames adds one entry. A hop on the spot would add
                // none.
                if (MathF.Abs(now.Y - TILE_HEIGHT) < 1e-4f && (Landings.Count == 0 || Landings[^1] != now))
                    Landings.Add(now);
            }
        }

        public void Dispose() => _skin.Dispose();

        private static ClothRoadPart ClothTemplate()
        {
            var root = SceneObject.CreateTemplate("Cloth");
            var renderer = root.AddComponent<MeshRenderer>();
            renderer.Mesh = Meshes.Box;
            var piece = root.AddComponent<ClothRoadPart>();
            piece.meshRenderer = renderer;
            return piece;
        }
    }

    [Fact]
    public void Hops_alternate_sides_starting_left_and_each_piece_lands_on_the_spot_of_its_hop()
    {
        using var hopper = new Hopper(throwUnderFeet: true);

        hopper.Jump.StartJumping(FirstTile);
        hopper.Run(2.5);
        hopper.Jump.StopJumping();
        hopper.Run(0.5);

        Assert.True(hopper.Landings.Count >= 4, $"only {hopper.Landings.Count} landings");
        for (var hop = 0; hop < hopper.Landings.Count; hop++)
        {
            // Her right is -Z, which the left vector points to.
            var side = hop % 2 == 0 ? hopper.Jump.leftJumpVector : hopper.Jump.rightJumpVector;
            // Landings lie 2 apart along X, so hop 0 comes down at (2, 0.2, -1) and hop 1 at x = 4
            // with the right vector's Z.
            var expected = new Vector3(2f * (hop + 1), TILE_HEIGHT, side.Z);
            AssertNear(expected, hopper.Landings[hop]);
            AssertNear(hopper.Landings[hop], hopper.Pieces[hop].Transform.Position);
        }
        Assert.Equal(-1f, hopper.Jump.leftJumpVector.Z);
        // Left hops, the even ones, go with a right-hand throw.
        Assert.Equal(hopper.Pieces.Select((_, i) => i % 2 == 0), hopper.RightHand);
    }

    [Fact]
    public void Each_throw_takes_off_one_dress_step_in_the_colour_of_the_piece_worn_on_top()
    {
        using var hopper = new Hopper(throwUnderFeet: true);

        hopper.Jump.StartJumping(FirstTile);
        // Long enough for the first throw and too short for a second, so the score holds a single
        // step.
        hopper.Run(0.05);

        Assert.Single(hopper.Pieces);
        Assert.Equal(hopper.ScoreStep, hopper.Score.ScoreProgress, 5);
        Assert.Equal(TopColor, hopper.Pieces[0].meshRenderer!.Material.Color);
    }

    [Fact]
    public void Thrown_ahead_she_lands_on_the_piece_thrown_before_and_after_the_stop_hops_once_more_onto_the_last()
    {
        using var hopper = new Hopper(throwUnderFeet: false);

        hopper.Jump.StartJumping(FirstTile);
        hopper.Run(1.7);
        hopper.Jump.StopJumping();
        // Counted before the last run, to show that the stop ends the throwing while one landing
        // is still to come.
        var thrownBeforeStop = hopper.Pieces.Count;
        hopper.Run(1.0);

        Assert.False(hopper.Jump.IsJumping);
        Assert.False(hopper.Animator.GetBool(JUMP_FORWARD_BOOL));
        // The first piece goes out alone; every hop lands on the piece before, the last one after the stop.
        Assert.Equal(thrownBeforeStop, hopper.Pieces.Count);
        Assert.Equal(hopper.Pieces.Count, hopper.Landings.Count);
        // Landings and pieces pair up by index: hop 0 ends on the piece that went out alone.
        for (var hop = 0; hop < hopper.Landings.Count; hop++)
            AssertNear(hopper.Pieces[hop].Transform.Position, hopper.Landings[hop]);
        Assert.True(hopper.Landings.Count >= 3, $"only {hopper.Landings.Count} landings");
    }

    [Fact]
    public void A_piece_laid_on_the_ground_lies_there_for_two_seconds()
    {
        using var hopper = new Hopper(throwUnderFeet: true);
        var spot = new Vector3(4f, 0.2f, 1f);

        hopper.Jump.PlaceClothOnTheGround(spot);
        // The laid copy is found by its name's prefix. Single fails on no match or several, so the
        // template itself must not turn up in the search.
        var laid = EngineObject.FindObjectsOfType<MeshRenderer>().Single(o => o.Name.StartsWith("Laid cloth", StringComparison.Ordinal)).SceneObject;
        // The two runs bracket the lifetime: the cloth is still alive at 1.9 s and gone by 2.1 s.
        hopper.Run(1.9);
        Assert.True(laid.IsAlive());
        hopper.Run(0.2);

        Assert.Equal(spot, laid.Transform.Position);
        Assert.False(laid.IsAlive());
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Z, actual.Z, 3);
    }
}
