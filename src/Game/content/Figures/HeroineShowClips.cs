using Engine.Animation;
using static Content.Figures.HeroinePose;

namespace Content.Figures;

/// <summary>The heroine's clips at the finish and in its games: dances, poses, the twerk battle, win and lose.</summary>
internal static class HeroineShowClips
{
    /// <summary>The event the twerk attack raises at its end, which ends the battle turn.</summary>
    public const string ATTACK_EVENT = "OnAssAttack";

    /// <summary>The event the lose clip raises as she drops, for the battle's falling effect.</summary>
    public const string FALLING_EVENT = "OnFalling";

    public const string ZONE_CLIP = "ZoneAnimation";
    public const string TRIGGER_CLIP = "TriggerAnimation";
    public const string SAMBA_CLIP = "Samba Dancing";
    public const string DANCE_CLIP = "Dance";
    public const string WIN_CLIP = "Win";
    public const string LOSE_CLIP = "Lose";
    public const string GET_DAMAGE_CLIP = "GetDamage";
    public const string POSE_CLIP = "Pose";
    public const string FINISH_POSE_CLIP = "FinishPose";

    public const int POSE_COUNT = 5;

    private const float POSE_EASE = 0.3f;

    public static AnimationClip Dance() => new(DANCE_CLIP, 1f, true, (t, p) =>
    {
        var beat = Wave(t, 1f);
        var bounce = MathF.Abs(Wave(t, 1f));
        Hips(p, 0.05f * bounce, twist: 15f * beat, tilt: 0f);
        Lean(p, 0f, -10f * beat, 10f * beat);
        Arm(p, false, 20f, 90f + (60f * MathF.Max(0f, beat)), 40f);
        Arm(p, true, 20f, 90f + (60f * MathF.Max(0f, -beat)), 40f);
        Legs(p, 0f, 25f * bounce);
        Head(p, 0f, 0f, 10f * beat);
    });

    /// <summary>The finish's win dance; a level may replace it.</summary>
    public static AnimationClip Samba() => new(SAMBA_CLIP, 0.8f, true, (t, p) =>
    {
        var shake = Wave(t, 0.4f);
        var roll = Wave(t, 0.8f);
        Hips(p, 0.03f * MathF.Abs(shake), twist: 20f * shake);
        Lean(p, -5f, -8f * shake);
        Arm(p, false, 60f + (30f * roll), 60f, 70f);
        Arm(p, true, 60f - (30f * roll), 60f, 70f);
        Leg(p, false, 20f * roll, 30f);
        Leg(p, true, -20f * roll, 30f);
    });

    /// <summary>Jumping for joy with both fists up.</summary>
    public static AnimationClip Win() => new(WIN_CLIP, 1.2f, true, (t, p) =>
    {
        var hop = MathF.Abs(Wave(t, 1.2f));
        Hips(p, 0.18f * hop);
        Arms(p, 20f, 150f + (15f * hop), 30f * (1f - hop));
        Legs(p, 10f * hop, 50f * hop);
        Head(p, -20f);
    });

    /// <summary>Slumps and sinks to her knees; the drop raises the falling event.</summary>
    public static AnimationClip Lose() => new AnimationClip(LOSE_CLIP, 1.5f, false, (t, p) =>
    {
        var slump = Ease(t, 0f, 0.6f);
        var drop = Ease(t, 0.6f, 0.5f);
        Hips(p, -0.45f * drop, -0.05f * drop);
        Lean(p, 25f * slump);
        Head(p, 35f * slump);
        Arms(p, -5f, -5f, 10f * slump);
        Legs(p, 60f * drop, 120f * drop);
    }).AddEvent(0.9f, FALLING_EVENT);

    /// <summary>Pose <paramref name="number"/> of the photo shoot (1 to 5): eases in and holds.</summary>
    public static AnimationClip Pose(int number)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(number, POSE_COUNT);
        ClipSampler pose = number switch
        {
            1 => (t, p) => HandOnHipWave(Ease(t, 0f, POSE_EASE), p),
            2 => (t, p) => HandsOnHips(Ease(t, 0f, POSE_EASE), p),
            3 => (t, p) => HandBehindHead(Ease(t, 0f, POSE_EASE), p),
            4 => (t, p) => Kiss(Ease(t, 0f, POSE_EASE), p),
            _ => (t, p) => Star(Ease(t, 0f, POSE_EASE), p),
        };
        return new AnimationClip(POSE_CLIP + number, 1f, false, pose);
    }

    /// <summary>
    /// Pose <paramref name="number"/> of the pose finish (1 to 5), each with its own outline: arms up in a V, hands
    /// on the hips, one arm pointing up, a star, standing on one leg with the arms out. Eases in and holds.
    /// </summary>
    public static AnimationClip FinishPose(int number)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(number, POSE_COUNT);
        ClipSampler pose = number switch
        {
            1 => (t, p) => Victory(Ease(t, 0f, POSE_EASE), p),
            2 => (t, p) => Akimbo(Ease(t, 0f, POSE_EASE), p),
            3 => (t, p) => PointUp(Ease(t, 0f, POSE_EASE), p),
            4 => (t, p) => Spread(Ease(t, 0f, POSE_EASE), p),
            _ => (t, p) => Flamingo(Ease(t, 0f, POSE_EASE), p),
        };
        return new AnimationClip(FINISH_POSE_CLIP + number, 1f, false, pose);
    }

    /// <summary>Out of a pose: shakes the arms loose.</summary>
    public static AnimationClip PoseRelease() => new("PoseRelease", 0.35f, false, (t, p) =>
    {
        var shake = Wave(t, 0.12f) * (1f - Ease(t, 0f, 0.35f));
        Arms(p, 10f * shake, 15f, 20f);
        Lean(p, 0f, 5f * shake);
    });

    /// <summary>The battle twerk: squatting, hands on knees, hips bouncing.</summary>
    public static AnimationClip Twerk() => new("Twerk", 0.5f, true, (t, p) =>
    {
        var bounce = Wave(t, 0.25f);
        Squat(p, 15f * bounce);
        Hips(p, -0.25f + (0.02f * bounce), tilt: 15f * bounce);
    });

    /// <summary>A big hip thrust at the rival; the end raises the attack event.</summary>
    public static AnimationClip TwerkAttack() => new AnimationClip("TwerkAttack", 0.8f, false, (t, p) =>
    {
        var thrust = MathF.Sin(Ease(t, 0.2f, 0.5f) * MathF.PI);
        var windUp = 1f - Ease(t, 0f, 0.2f);
        Squat(p, 0f);
        Hips(p, -0.25f + (0.05f * thrust), -0.15f * thrust, tilt: (-20f * thrust) + (10f * (1f - windUp)));
        Lean(p, 45f + (20f * thrust));
    }).AddEvent(0.8f, ATTACK_EVENT);

    /// <summary>Hit by the rival: jolts upright, arms flung up.</summary>
    public static AnimationClip GetDamage() => new(GET_DAMAGE_CLIP, 0.5f, false, (t, p) =>
    {
        var jolt = MathF.Sin(Ease(t, 0f, 0.5f) * MathF.PI);
        Hips(p, -0.1f * jolt, 0.1f * jolt);
        Lean(p, -25f * jolt);
        Arms(p, 40f * jolt, 80f * jolt, 60f);
        Head(p, -25f * jolt);
        Legs(p, 10f * jolt, 30f * jolt);
    });

    /// <summary>What a zone plays until the level puts its own clip in: a proud strut, one hand on the hip.</summary>
    public static AnimationClip Zone() => new(ZONE_CLIP, 1f, true, (t, p) =>
    {
        Stride(p, t, 28f, 40f, 0f, 0f);
        Arm(p, false, 0f, 35f, 110f, 40f);
        Arm(p, true, 25f * Wave(t, 1f), 15f, 20f);
        Hips(p, 0.02f * MathF.Abs(Wave(t, 1f)), twist: 10f * Wave(t, 1f));
        Head(p, -8f, 0f, 6f);
    });

    /// <summary>What a trigger plays until the level puts its own clip in: a surprised hop.</summary>
    public static AnimationClip Trigger() => new(TRIGGER_CLIP, 0.8f, false, (t, p) =>
    {
        var hop = MathF.Sin(Ease(t, 0f, 0.8f) * MathF.PI);
        Hips(p, 0.1f * hop);
        Arms(p, 30f * hop, 120f * hop, 40f);
        Lean(p, -15f * hop);
        Head(p, -20f * hop);
    });

    /// <summary>Pulled toward a vacuum's nozzle: she leans back against the pull, arms flung forward and trembling.</summary>
    public static AnimationClip Vacuumed() => new("Vacuumed", 1.4f, false, (t, p) =>
    {
        var pull = Ease(t, 0f, 0.3f) * (1f - Ease(t, 1.1f, 0.3f));
        var shake = Wave(t, 0.12f);
        Hips(p, 0f, -0.05f * pull, twist: -20f * pull);
        Lean(p, -18f * pull, -15f * pull, 4f * shake * pull);
        Arms(p, 70f * pull, 60f * pull + (8f * shake * pull), 20f);
        Legs(p, 0f, 15f * pull, 6f * pull);
        Head(p, -10f * pull, -25f * pull);
    });

    /// <summary>The spin out of every piece at once: a full turn a second, arms flung wide.</summary>
    public static AnimationClip Spin() => new("Spin", 1f, true, (t, p) =>
    {
        Hips(p, 0.05f * MathF.Abs(Wave(t, 0.5f)), twist: 360f * t);
        Arms(p, 10f, 95f, 10f);
        Legs(p, 0f, 10f, 8f);
        Head(p, -10f);
    });

    private static void Squat(ClipPose p, float sway)
    {
        Legs(p, 60f, 90f, 20f);
        Lean(p, 45f, sway * 0.3f);
        Arms(p, 55f, 10f, 20f);
        Head(p, -35f);
    }

    private static void HandOnHipWave(float k, ClipPose p)
    {
        Arm(p, false, 0f, 35f * k, 110f * k, 40f * k);
        Arm(p, true, 0f, 160f * k, 30f * k);
        Hips(p, 0f, twist: 10f * k, tilt: 0f);
        Lean(p, 0f, 0f, -8f * k);
        Leg(p, true, 15f * k, 20f * k);
    }

    private static void HandsOnHips(float k, ClipPose p)
    {
        Arm(p, false, 0f, 40f * k, 115f * k, 40f * k);
        Arm(p, true, 0f, 40f * k, 115f * k, 40f * k);
        Hips(p, 0f, twist: -15f * k);
        Lean(p, 0f, 10f * k, 10f * k);
        Leg(p, false, 10f * k, 25f * k, 10f * k);
        Head(p, -5f * k, 15f * k, 8f * k);
    }

    private static void HandBehindHead(float k, ClipPose p)
    {
        Arm(p, true, 30f * k, 150f * k, 130f * k);
        Arm(p, false, 20f * k, 10f, 40f * k);
        Lean(p, -8f * k, 0f, 12f * k);
        Legs(p, 0f, 0f);
        Leg(p, false, 20f * k, 35f * k);
        Head(p, -10f * k, 0f, -12f * k);
    }

    private static void Kiss(float k, ClipPose p)
    {
        Arm(p, true, 70f * k, 20f * k, 60f * k);
        Arm(p, false, -20f * k, 20f, 20f);
        Lean(p, 12f * k, -15f * k);
        Leg(p, false, -30f * k, 80f * k);
        Head(p, 8f * k, -10f * k);
    }

    private static void Victory(float k, ClipPose p)
    {
        Arms(p, 10f * k, 150f * k, 5f * k);
        Legs(p, 0f, 5f * k, 8f * k);
        Hips(p, 0.02f * k);
        Head(p, -15f * k);
    }

    private static void Akimbo(float k, ClipPose p)
    {
        Arm(p, false, 0f, 45f * k, 120f * k, 40f * k);
        Arm(p, true, 0f, 45f * k, 120f * k, 40f * k);
        Legs(p, 0f, 5f * k, 12f * k);
        Hips(p, 0f, twist: -10f * k);
        Lean(p, 0f, 0f, 8f * k);
        Head(p, -5f * k, 0f, 10f * k);
    }

    private static void PointUp(float k, ClipPose p)
    {
        Arm(p, true, 15f * k, 155f * k);
        Arm(p, false, 0f, 45f * k, 120f * k, 40f * k);
        Leg(p, true, 25f * k, 45f * k, -10f * k);
        Leg(p, false, 0f, 0f, 5f * k);
        Hips(p, 0f, twist: 15f * k);
        Lean(p, 0f, 0f, -10f * k);
        Head(p, -20f * k, 20f * k);
    }

    private static void Spread(float k, ClipPose p)
    {
        Arms(p, 0f, 110f * k);
        Legs(p, 0f, 0f, 30f * k);
        Hips(p, -0.04f * k);
        Head(p, -10f * k);
    }

    private static void Flamingo(float k, ClipPose p)
    {
        Arms(p, 0f, 90f * k, 10f * k);
        Leg(p, true, 55f * k, 100f * k, 10f * k);
        Leg(p, false, 0f, 0f);
        Lean(p, 0f, 0f, -5f * k);
        Head(p, -5f * k, 0f, 5f * k);
    }

    private static void Star(float k, ClipPose p)
    {
        Arms(p, 10f, 130f * k, 0f);
        Legs(p, 0f, 0f, 25f * k);
        Hips(p, 0.05f * k);
        Head(p, -15f * k);
    }
}
