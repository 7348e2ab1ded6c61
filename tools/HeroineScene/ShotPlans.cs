using System.Numerics;

namespace HeroineScene;

/// <summary>The shots the scene can take, each its own run.</summary>
internal static class ShotPlans
{
    private const int PlayFrame = 20;
    private const int HoldFrame = 30;

    // Screen pixels from the bottom left: the middle of the 540 x 960 window.
    private static readonly Vector2 Middle = new(270f, 480f);

    public static readonly IReadOnlyList<ShotPlan> All =
    [
        new("standing", 75, []),
        new("steering", 95,
        [
            Play(),
            Hold(),
            new(68, "drag the pointer right at 8 px a frame", static director => director.DragSpeed = 8f),
        ]),
        new("knocked", 88,
        [
            Play(),
            Hold(),
            new(75, "knock her back", static director => director.Heroine.KnockBack()),
        ]),
        new("undressed", 140,
        [
            AddDressStep(30),
            AddDressStep(75),
        ]),
    ];

    public static ShotPlan? Find(string name) => All.FirstOrDefault(plan => plan.Name == name);

    private static ShotStep Play() => new(PlayFrame, "let her play (running state)", static director => director.Heroine.Play());

    private static ShotStep Hold() =>
        new(HoldFrame, $"hold the pointer down at ({Middle.X}, {Middle.Y})", static director => director.Input.PointerDown(Middle));

    private static ShotStep AddDressStep(int frame) => new(frame, "add one dress step of score", static director =>
    {
        var heroine = director.Heroine;
        heroine.Score.ChangeScore(heroine.SkinCharacter.ScoreStep, false);
    });
}
