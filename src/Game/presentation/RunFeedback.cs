using System.Numerics;
using Engine.Core;
using Engine.Timing;

/// <summary>
/// What the player hears and sees as the run goes right or wrong: good pickups climb the blips, a bad one thuds, bumps
/// the camera and flashes red, a wall crunches, shakes it and flashes white; both of those end the streak.
/// </summary>
public static class RunFeedback
{
    private const string BAD_SOUND = "bad_item";
    private const string WALL_SOUND = "wall_hit";

    private static readonly Vector4 BadTint = new(0.95f, 0.1f, 0.15f, 0.4f);
    private static readonly Vector4 WallTint = new(1f, 1f, 1f, 0.55f);

    public static PickupStreak Streak { get; } = new();

    public static void GoodPickup()
    {
        var note = Streak.Take(Time.UnscaledTime);
        Sound.SetPitch(note.Sound, note.Pitch);
        Sound.Play(note.Sound);
    }

    public static void BadPickup()
    {
        Streak.Break();
        Sound.Play(BAD_SOUND);
        var feedbacks = CameraManager.Feedbacks;
        if (feedbacks.IsAlive())
        {
            feedbacks.Bump();
            feedbacks.Flash(BadTint);
        }
    }

    public static void WallHit()
    {
        Streak.Break();
        Sound.Play(WALL_SOUND);
        var feedbacks = CameraManager.Feedbacks;
        if (feedbacks.IsAlive())
        {
            feedbacks.Shake();
            feedbacks.Flash(WallTint);
        }
    }
}
