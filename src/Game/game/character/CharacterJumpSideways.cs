using System.Numerics;
using Engine.Core;
using Engine.Tweening;

/// <summary>
/// Hops the heroine forward from tile to tile, alternately left and right, throwing one piece of her
/// clothing onto the landing spot before each hop.
/// </summary>
public sealed class CharacterJumpSideways : Behaviour
{
    private const float THROW_HEIGHT = 1.5f;
    private const float FIRST_THROW_SLOWDOWN = 1.5f;
    private const float CLOTH_LIFETIME = 3f;
    private const float PLACED_CLOTH_LIFETIME = 2f;
    private const float FIRST_HOP_DELAY = 0.6f;
    private const string HOP_SOUND = "tile_hop";
    private static readonly Vector3 AboveTile = new(0f, 0.2f, 0f);

    public float sideJumpAmount = 1f;
    public float forwardJumpAmount = 2f;

    /// <summary>Height of a hop.</summary>
    public float jumpPower = 1f;
    public float jumpDuration = 0.3f;

    /// <summary>The piece that flies to the next spot.</summary>
    public ClothRoadPart? clothThrow;
    public float throwTime = 0.3f;

    public Vector3 nextClothPoint;
    public Vector3 nextJumpPoint;
    public Vector3 rightJumpVector;
    public Vector3 leftJumpVector;
    public Vector3 startThrowPosition;
    public JumpSide nextJumpSide = JumpSide.Right;

    /// <summary>Throw and hop together, rather than hop only once the piece has landed.</summary>
    public bool jumpWithoutDelay = true;

    /// <summary>Each piece lands on the spot of the hop it goes with, rather than one hop ahead.</summary>
    public bool throwUnderFeet = true;
    public bool threwFirstTime;
    public bool oneLastJump;
    public bool waitForPushOnFirstJump = true;

    private CharacterJumpSidewaysProgression? _progression;
    private Game.CharacterView? _view;

    public enum JumpSide
    {
        Left = 0,
        Right = 1,
    }

    public bool IsJumping { get; private set; }

    private CharacterJumpSidewaysProgression Progression =>
        _progression ?? throw new InvalidOperationException($"{Name} has no jump progression.");

    private Game.CharacterView View => _view ?? throw new InvalidOperationException($"{Name} has no view.");

    /// <summary>Starts hopping from the first tile at <paramref name="firstTile"/>.</summary>
    public void StartJumping(Vector3 firstTile)
    {
        startThrowPosition = firstTile;
        IsJumping = true;
        NextStep();
    }

    /// <summary>No more hops; the one in flight still lands, and may be followed by one last hop.</summary>
    public void StopJumping()
    {
        View.JumpForward(false);
        IsJumping = false;
    }

    public void PlaceClothOnTheGround(Vector3 position)
    {
        if (Progression.cloth is not { } cloth)
            return;
        Destroy(Instantiate(cloth, position, Quaternion.Identity), PLACED_CLOTH_LIFETIME);
    }

    protected override void Start()
    {
        _progression = GetComponent<CharacterJumpSidewaysProgression>();
        _view = GetComponentInChildren<Game.CharacterView>();
        rightJumpVector = new Vector3(forwardJumpAmount, 0f, sideJumpAmount);
        leftJumpVector = new Vector3(forwardJumpAmount, 0f, -sideJumpAmount);
        if (jumpWithoutDelay)
        {
            oneLastJump = !throwUnderFeet;
        }
        else
        {
            throwUnderFeet = true;
            threwFirstTime = true;
            oneLastJump = false;
        }
    }

    private void NextStep()
    {
        if (IsJumping)
        {
            ComputeNextPoint();
            if (jumpWithoutDelay)
                ThrowAndJump();
            else
                Throw(Hop);
        }
        else if (oneLastJump)
        {
            oneLastJump = false;
            ComputeNextPoint();
            Hop();
        }
        else
        {
            // The last hop has landed: end the jump pose that it started.
            View.JumpForward(false);
        }
    }

    private void ComputeNextPoint()
    {
        nextJumpSide = nextJumpSide == JumpSide.Left ? JumpSide.Right : JumpSide.Left;
        var side = nextJumpSide == JumpSide.Left ? leftJumpVector : rightJumpVector;
        var start = new Vector3(Transform.Position.X, startThrowPosition.Y, startThrowPosition.Z) + AboveTile;
        if (throwUnderFeet)
        {
            nextJumpPoint = start + side;
            nextClothPoint = nextJumpPoint;
        }
        else if (threwFirstTime)
        {
            // She lands on the piece thrown before and throws the next one a hop further.
            nextJumpPoint = nextClothPoint;
            nextClothPoint = new Vector3(nextClothPoint.X, startThrowPosition.Y, startThrowPosition.Z) + side + AboveTile;
        }
        else
        {
            nextClothPoint = start + side;
        }
    }

    private void ThrowAndJump()
    {
        if (!throwUnderFeet && !threwFirstTime)
        {
            Throw(NextStep);
            threwFirstTime = true;
            return;
        }
        Throw(null);
        Hop();
    }

    private void Throw(Action? landed)
    {
        var progression = Progression;
        progression.Score.ChangeScore(progression.Skin.ScoreStep, true);
        View.ThrowClothes(nextJumpSide == JumpSide.Left);
        if (clothThrow is null)
        {
            landed?.Invoke();
            return;
        }
        var piece = Instantiate(clothThrow, Transform.Position + (Vector3.UnitY * THROW_HEIGHT), Quaternion.Identity);
        if (progression.Skin.PeekPutOnSkinPart is { } part)
            piece.ChangeColor(part.SkinColor);
        var flight = threwFirstTime ? throwTime : throwTime * FIRST_THROW_SLOWDOWN;
        piece.Transform.DoMove(nextClothPoint, flight).OnComplete(() =>
        {
            piece.PlayLandParticles();
            landed?.Invoke();
        });
        Destroy(piece.SceneObject, CLOTH_LIFETIME);
    }

    private void Hop()
    {
        View.JumpForward(true);
        Sound.Play(HOP_SOUND);
        var delay = waitForPushOnFirstJump ? FIRST_HOP_DELAY : 0f;
        waitForPushOnFirstJump = false;
        Transform.DoJump(nextJumpPoint, jumpPower, 1, jumpDuration)
            .SetEase(Ease.Linear)
            .SetDelay(delay)
            .OnComplete(NextStep);
    }
}
