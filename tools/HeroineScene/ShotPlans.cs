/*
 * Holds the table of shots that Program searches by name and HeroineStage and HeroineDirector then
 * carry out. Small factory methods build the steps that several shots share, and their lambdas
 * touch the scene only when the director runs them. Each list must keep its steps in frame order,
 * and the last step must fall no later than the picture, because Program reports a failure when
 * steps are left over.
 */
using System.Numerics;
using Content;
using Content.Figures;
using Content.Templates;
using Engine.Core;
using Game;

namespace HeroineScene;

/// <summary>The shots the scene can take, each its own run.</summary>
internal static class ShotPlans
{
    /// <summary>
    /// Other steps are timed from this: those at minus 5 (frame 15) prepare her before she plays or
    /// the camera turns, those at plus 5 (frame 25) act afterwards.
    /// </summary>
    private const int PlayFrame = 20;
    /// <summary>
    /// Must stay above PlayFrame, since the lists put Hold() after Play().
    /// </summary>
    private const int HoldFrame = 30;

    // Where the track templates stand ahead of her, and the frames their moments fall on.
    private const float PropX = 10f;
    private const float HeavyScore = 0.7f;
    // The stage's floor lies level with the runway's top; a hair higher it does not flicker through it.
    private const int GateShotFrame = 80;
    /// <summary>
    /// An absolute frame, not an offset: the pointer goes down at 30, leaving 80 frames until the
    /// picture, and moving HoldFrame changes that gap.
    /// </summary>
    private const int WallHitShotFrame = 110;
    private const int BrokenWallShotFrame = 112;
    private const int DollHitShotFrame = 111;
    /// <summary>
    /// Leaves 110 frames before the picture at 490. The judge must exist by this frame, or
    /// FrameStage throws.
    /// </summary>
    private const int DanceCameraFrame = 380;
    private const int DanceShotFrame = 490;
    /// <summary>
    /// The ramp shot places its second piece at this X plus the length of the first, so both move
    /// together.
    /// </summary>
    private const float PieceX = 8f;
    private const int RampShotFrame = 158;
    private const int BoosterShotFrame = 95;
    private const int CatwalkShotFrame = 120;
    private const int TileJumpShotFrame = 135;
    private const float LookX = 6f;
    private const int RainShotFrame = 112;
    private const int ArchShotFrame = 100;
    /// <summary>
    /// Shared by the front-view shots. The sulk step follows it at minus 12 (frame 68), while the
    /// cheer step stays at frame 25.
    /// </summary>
    private const int FrontShotFrame = 80;
    private const int SpinShotFrame = 85;
    private const int SkirtShotFrame = 100;

    // Screen pixels from the bottom left: the middle of the 540 x 960 window.
    private static readonly Vector2 Middle = new(270f, 480f);

    /// <summary>
    /// Must stay below Middle: static fields initialise in textual order, and Hold() reads Middle
    /// for its text while this table is being built.
    /// </summary>
    public static readonly IReadOnlyList<ShotPlan> All =
    [
        new("standing", 75, [], []),
        new("steering", 95, [],
        [
            Play(),
            Hold(),
            new(68, "drag the pointer right at 8 px a frame", static director => director.DragSpeed = 8f),
        ]),
        new("knocked", 88, [],
        [
            Play(),
            Hold(),
            new(75, "knock her back", static director => director.Heroine.KnockBack()),
        ]),
        new("undressed", 140, [],
        [
            AddDressStep(30),
            AddDressStep(75),
        ]),
        new("gate", GateShotFrame, [new(ResourceCatalogue.TrackItems.CHOICE_GATE, new(PropX, 0f, 0f))], [Play(), Hold()]),
        new("goods", 60, [new(ResourceCatalogue.TrackItems.MULTI_ITEM, new(4f, 0f, -0.8f)), new(ResourceCatalogue.TrackItems.GOOD_MULTI_ITEM, new(4f, 0f, 0.8f))], []),
        new("wallhit", WallHitShotFrame, [new(ResourceCatalogue.Obstacles.BRICK_WALL, new(PropX, 0f, 0f))], [Play(), Hold()]),
        new("dollhit", DollHitShotFrame, [new(ResourceCatalogue.Obstacles.DOLL_STATIONARY, new(PropX, 0f, 0.4f))], [Play(), Hold()]),
        new("brokenwall", BrokenWallShotFrame, [new(ResourceCatalogue.Obstacles.DAMAGEABLE_WALL, new(PropX, 0f, 0f))],
        [
            new(PlayFrame - 5, $"raise her score to {HeavyScore}", static director => director.Heroine.Score.SetScore(HeavyScore, false)),
            Play(),
            Hold(),
        ]),
        new("ramp", RampShotFrame,
        [
            new(ResourceCatalogue.TrackItems.RAMP_UP, new(PieceX, 0f, 0f)),
            new(ResourceCatalogue.TrackItems.RAMP_DOWN, new(PieceX + RaisedTrackTemplates.RampUpLength, 0f, 0f)),
        ], [Play(), Hold()]),
        new("booster", BoosterShotFrame, [new(ResourceCatalogue.TrackItems.BOOSTER, new(PropX, 0f, 0f))], [Play(), Hold()]),
        new("catwalk", CatwalkShotFrame, [new(ResourceCatalogue.TrackItems.HEIGHT_ZONE, new(PieceX, 0f, 0f))], [Play(), Hold()]),
        new("tilejump", TileJumpShotFrame, [new(ResourceCatalogue.TrackItems.TILE_JUMP, new(PieceX, 0f, 0f))], [Play(), Hold()]),
        new("rainzone", RainShotFrame, [new(ResourceCatalogue.Looks.RAIN_ZONE, new(LookX, 0f, 0f))], [Play(), Hold()]),
        new("partyarch", ArchShotFrame, [new(ResourceCatalogue.Looks.PARTY_ARCH, new(LookX, 0f, 0f))], [Play(), Hold()]),
        new("accessories", FrontShotFrame, [],
        [
            new(PlayFrame - 5, "put the earrings and the round shades on her", static director =>
            {
                // The pieces are looked up when the step runs, not when the table is built, and
                // each accessory gets its own FinishSkin.
                foreach (var name in (string[])[HeroineAccessories.EARRINGS, HeroineAccessories.ROUND_SHADES])
                    director.Heroine.SkinCharacter.AddAccessory(new FinishSkin(HeroineSkinSets.Piece(name), SkinFinishType.GOOD));
            }),
            FrontView(),
        ]),
        new("cheer", FrontShotFrame, [], [FrontView(), new(PlayFrame + 5, "she wins: her face laughs", static director => director.Heroine.Win())]),
        new("sulk", FrontShotFrame, [], [FrontView(), new(FrontShotFrame - 12, "she loses: her face frowns", static director => director.Heroine.Lose())]),
        new("smile", FrontShotFrame, [], [FrontView()]),
        new("spin", SpinShotFrame, [],
        [
            Play(),
            new(PlayFrame + 5, "spin her out of her clothes", static director => director.Heroine.DressOff.DressOffSpin()),
        ]),
        new("dance", DanceShotFrame, [new(ResourceCatalogue.Finishes.DANCE, new(PropX, 0f, 0f))],
        [
            new(PlayFrame - 5, "raise her score to what the level asks", static director =>
            {
                var heroine = director.Heroine;
                // HeroineStage instantiates her under the level's transform, which is why the
                // search through her parents finds it.
                var level = heroine.GetComponentInParent<Level>() ?? throw new InvalidOperationException("The heroine is not in a level.");
                // Read from the level at run time, so the score follows whatever that level
                // requires.
                heroine.Score.SetScore(level.RequiredProgress, false);
            }),
            Play(),
            Hold(),
            new(DanceCameraFrame, "frame her and the judge from the side with the finish camera", static director => FrameStage(director.Heroine)),
        ]),
        new("skirtrun", SkirtShotFrame, [], [PutOnSkirt(), Play(), Hold()]),
    ];

    /// <summary>
    /// The match is exact and case-sensitive: "dance" finds a shot, "Dance" gives null, on which
    /// Program prints its usage text. If two shots had the same name, the first would win.
    /// </summary>
    public static ShotPlan? Find(string name) => All.FirstOrDefault(plan => plan.Name == name);

    /// <summary>
    /// Runs on frame 15, five frames before Play, so she wears the skirt when she starts to run.
    /// </summary>
    private static ShotStep PutOnSkirt() => new(PlayFrame - 5, "put the skirt on her", static director =>
        director.Heroine.SkinCharacter.AddAccessory(new FinishSkin(HeroineSkinSets.Piece("Skirt"), SkinFinishType.GOOD)));

    private static ShotStep Play() => new(PlayFrame, "let her play (running state)", static director => director.Heroine.Play());

    /// <summary>
    /// Relies on the director's FrameHeroine having finished before frame 20, because that method
    /// activates the play camera once its initialisation completes.
    /// </summary>
    private static ShotStep FrontView() => new(PlayFrame, "face her with the start camera", static _ => CameraManager.Activate(CameraTypeEnum.START));

    /// <summary>
    /// No step lifts the pointer again, and the steering shot depends on that: the director drags
    /// only while the pointer is held.
    /// </summary>
    private static ShotStep Hold() =>
        new(HoldFrame, $"hold the pointer down at ({Middle.X}, {Middle.Y})", static director => director.Input.PointerDown(Middle));

    // The finish camera watches a point halfway between her and the judge, turned the way she faces, so both are in view.
    private static void FrameStage(Character heroine)
    {
        var judge = EngineObject.FindObjectOfType<DanceGuy>() ?? throw new InvalidOperationException("The stage has no judge.");
        var middle = new SceneObject("StageView");
        // The positions are read once, so the point stays put if either of them moves later. With
        // her at X 10 and the judge at X 14 it would stand at X 12.
        middle.Transform.Position = (heroine.Transform.Position + judge.Transform.Position) / 2f;
        middle.Transform.Rotation = heroine.Transform.Rotation;
        CameraManager.SetTarget(middle.Transform);
        CameraManager.Activate(CameraTypeEnum.FINISH);
    }

    /// <summary>
    /// The undressed shot calls this for frames 30 and 75, so the score changes twice.
    /// </summary>
    private static ShotStep AddDressStep(int frame) => new(frame, "add one dress step of score", static director =>
    {
        var heroine = director.Heroine;
        // ScoreStep is read on each run, and the change is relative to her current score, unlike
        // the SetScore steps.
        heroine.Score.ChangeScore(heroine.SkinCharacter.ScoreStep, false);
    });
}
