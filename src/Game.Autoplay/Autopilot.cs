using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.InputSystem;
using Engine.Physics;

namespace Game.Autoplay;

/// <summary>
/// Plays the running level through the pointer only: holds it to run and drags sideways to steer toward the
/// lane with the best things ahead (good items, good outfit pieces and keys), away from bad ones, walls it cannot break and
/// the landing marks of the boss's shots and pits, staying on the runway; on a balance beam it drags against her lean; it
/// taps the meters and the speedometer.
/// </summary>
public sealed class Autopilot : Behaviour
{
    private const string RUNWAY = "Runway";

    // How far ahead along the track things count, and how fast she runs and may steer to reach them.
    private const float LOOKAHEAD = 16f;
    private const float RUN_SPEED = 8f;
    private const float STEER_SPEED = 5f;
    private const float STEER_GAIN = 6f;

    // What planning counts on: below the steering speed, for the frames without a physics step and the easing in.
    private const float REACH_SPEED = 3.5f;
    private const float LANE_STEP = 0.1f;
    private const float EDGE_MARGIN = 0.15f;

    // The controller's default drag sensitivity and the physics step its steering is tuned for.
    private const float DRAG_SENSITIVITY = 4f;
    private const float STEP = CharacterRigidbodyForwardMovement.CONSTANT_TIMESTEP;

    private const float GOOD_VALUE = 1f;
    private const float KEY_VALUE = 3f;
    private const float BAD_VALUE = -2f;
    private const float WALL_VALUE = -20f;
    private const float MOVE_COST = 0.02f;

    // Each frame on a beam the drag takes this share of her lean back.
    private const float BALANCE_GAIN = 0.3f;

    // Things to avoid count as wider, things to take as narrower, so that she keeps clear of edges.
    private const float AVOID_MARGIN = 0.25f;
    private const float TAKE_MARGIN = -0.15f;

    // A pit counts as this much longer at each end: she keeps her lane until her whole body is past its far rim,
    // rather than cutting back in over its corner.
    private const float PIT_CLEARANCE = 1f;

    // The pointer is lifted and put down again at the centre before it would leave this band of the screen.
    private const float GRIP_BAND = 0.4f;

    // The push meter (the charge's and the pool's) is tapped for its best multiplier while the arrow is this far
    // inside the top bar, so that the frame the tap takes to arrive cannot carry it into the next bar.
    private const int BEST_PUSH = 5;
    private const float PUSH_MARGIN = 0.05f;

    // The damage meter is tapped while its counter shows the best damage and will for a while yet.
    private const float DAMAGE_MARGIN = 0.03f;

    // The speedometer is tapped every few frames, ten times a second: a quick finger, not a machine's.
    private const int TAP_INTERVAL = 6;

    // The pose meter is tapped while the arrow is this far inside the bar of the pose the judge wants.
    private const int POSE_BARS = 5;
    private const float POSE_MARGIN = 0.04f;

    private readonly List<ScoreItem> _items = [];
    private readonly List<BrickWall> _walls = [];
    private readonly List<AccessoryItem> _pieces = [];
    private readonly List<BalanceZone> _beams = [];
    private readonly List<Collider> _pits = [];
    private readonly List<RND.LootKey> _keys = [];
    private readonly List<(Bounds Bounds, float Worth, float Margin)> _ahead = [];
    private ScriptedInput? _input;
    private PoseFinish? _poseFinish;
    private PoseSequenceWindow? _poseMeter;
    private global::Level? _level;
    private AssBattleSystem? _battle;
    private TrackFrame _track = new(null);
    private float _laneMin;
    private float _laneMax;
    private int _tapFrames;

    /// <summary>The offset across the track (world Z on a straight track) the bot steers toward this frame.</summary>
    public float TargetZ { get; private set; }

    /// <summary>Holds the pointer to run and never steers; the meters are still tapped.</summary>
    public bool Careless { get; set; }

    /// <summary>Starts playing <paramref name="level"/> through <paramref name="input"/>.</summary>
    public void Play(ScriptedInput input, global::Level level)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(level);
        var character = level.Character ?? throw new InvalidOperationException(level.Name + " has no heroine.");
        _input = input;
        _level = level;
        var path = level.GetComponent<RunwayPath>();
        _track = new TrackFrame(path);
        var runway = path is null ? RunwayBounds(level) : new Bounds(Vector3.Zero, new Vector3(0f, 0f, path.Width));
        var halfWidth = HalfWidth(character.SceneObject);
        _laneMin = runway.Min.Z + halfWidth + EDGE_MARGIN;
        _laneMax = runway.Max.Z - halfWidth - EDGE_MARGIN;
        _items.Clear();
        _items.AddRange(level.GetComponentsInChildren<ScoreItem>(true));
        _walls.Clear();
        _walls.AddRange(level.GetComponentsInChildren<BrickWall>(true));
        _pieces.Clear();
        _pieces.AddRange(level.GetComponentsInChildren<AccessoryItem>(true));
        _beams.Clear();
        _beams.AddRange(level.GetComponentsInChildren<BalanceZone>(true));
        _pits.Clear();
        foreach (var pit in level.GetComponentsInChildren<DefeatZone>(true))
        {
            if (pit.GetComponent<Collider>() is { } collider)
                _pits.Add(collider);
        }
        _keys.Clear();
        _keys.AddRange(level.GetComponentsInChildren<RND.LootKey>(true));
        _poseFinish = level.GetComponentInChildren<PoseFinish>(true);
        _battle = level.GetComponentInChildren<AssBattleSystem>(true);
        TargetZ = _track.ToTrack(character.Transform.Position).Z;
        input.PointerDown(ScreenCentre());
    }

    private static Bounds RunwayBounds(global::Level level)
        => level.Transform.Find(RUNWAY)?.SceneObject.GetComponent<Collider>()?.Bounds
            ?? throw new InvalidOperationException(level.Name + " has no runway collider.");

    protected override void Update()
    {
        if (_input is null)
            return;
        if (!_level.IsAlive() || _level.GameOver || !_level.Character.IsAlive())
        {
            if (_input.PointerHeld)
                _input.PointerUp();
            return;
        }
        if (RunningPoseMeter() is { } poseMeter)
        {
            TapPose(_input, poseMeter, _poseFinish!.WinPose);
            return;
        }
        var character = _level.Character;
        var meter = Singleton<G>.Instance?.Windows.GetWindow<FinalSequenceMeterWindow>();
        if (character.IsInChargeZone || (meter is not null && meter.IsVisible()))
        {
            Tap(_input, meter);
            return;
        }
        if (_battle is { IsStarted: true })
        {
            TapDamage(_input, G.Instance.Windows.GetWindow<GetDamageMeterWindow>());
            return;
        }
        if (G.Instance.Windows.GetWindow<Speedometer>() is { } speedometer && speedometer.IsVisible())
        {
            TapSteadily(_input);
            return;
        }
        if (Careless)
        {
            if (!_input.PointerHeld)
                _input.PointerDown(ScreenCentre());
            return;
        }
        if (_beams.Find(static beam => beam.IsAlive() && beam.IsBalancing) is { } balancing)
        {
            Balance(_input, balancing.CurrentValue);
            return;
        }
        var here = _track.ToTrack(character.Transform.Position);
        var halfWidth = HalfWidth(character.SceneObject);
        TargetZ = BestLane(here, halfWidth, character.Score.ScoreProgress);
        Steer(character, here.Z);
    }

    /// <summary>Holds still during the charge or while the meter is up, and taps the meter while it would give its best multiplier.</summary>
    private static void Tap(ScriptedInput input, FinalSequenceMeterWindow? meter)
    {
        if (meter is not { IsRunning: true })
            return;
        // A tap is a fresh press: lift the finger first.
        if (input.PointerHeld)
            input.PointerUp();
        else if (meter.WheelMultiplier == BEST_PUSH && meter.WheelValue >= ((BEST_PUSH - 1f) / BEST_PUSH) + PUSH_MARGIN)
            input.PointerDown(ScreenCentre());
    }

    /// <summary>Stands still through the battle and taps the damage meter while its counter shows the hardest hit.</summary>
    private static void TapDamage(ScriptedInput input, GetDamageMeterWindow? meter)
    {
        if (input.PointerHeld)
        {
            input.PointerUp();
            return;
        }
        if (meter is not { IsRunning: true } || meter.DamageValues.Count == 0)
            return;
        var best = meter.DamageValues.Count - 1;
        // The counter reaches that step while its phase is below this edge.
        var edge = 1f - ((best - 1f) / GetDamageMeterWindow.MAX_MULTIPLIER);
        if (meter.WheelMultiplier >= best && meter.CounterPhase < edge - DAMAGE_MARGIN)
            input.PointerDown(ScreenCentre());
    }

    /// <summary>A fresh press every few frames, the finger lifted in between.</summary>
    private void TapSteadily(ScriptedInput input)
    {
        if (input.PointerHeld)
            input.PointerUp();
        if (++_tapFrames < TAP_INTERVAL)
            return;
        _tapFrames = 0;
        input.PointerDown(ScreenCentre());
    }

    /// <summary>The pose meter while it waits for a tap, once the pose finish has been passed.</summary>
    private PoseSequenceWindow? RunningPoseMeter()
    {
        if (_poseFinish is not { Passed: true })
            return null;
        if (!_poseMeter.IsAlive())
            _poseMeter = FindObjectOfType<PoseSequenceWindow>();
        return _poseMeter is { IsRunning: true } ? _poseMeter : null;
    }

    /// <summary>Taps the pose meter while the arrow is well inside the bar of the pose the judge wants.</summary>
    private static void TapPose(ScriptedInput input, PoseSequenceWindow meter, int wanted)
    {
        if (input.PointerHeld)
        {
            input.PointerUp();
            return;
        }
        var value = meter.WheelValue * POSE_BARS;
        if (meter.WheelMultiplier == wanted && value - (wanted - 1) >= POSE_MARGIN * POSE_BARS && wanted - value >= POSE_MARGIN * POSE_BARS)
            input.PointerDown(ScreenCentre());
    }

    /// <summary>Drags toward the side she leans away from: a lean to the left (positive) is taken back by a drag to the right.</summary>
    private static void Balance(ScriptedInput input, float lean)
    {
        if (!input.PointerHeld)
            input.PointerDown(ScreenCentre());
        var next = input.PointerPosition + new Vector2(BALANCE_GAIN * lean * Screen.Width, 0f);
        if (MathF.Abs(next.X - (Screen.Width / 2f)) > GRIP_BAND * Screen.Width)
        {
            input.PointerUp();
            input.PointerDown(ScreenCentre());
            return;
        }
        input.MovePointer(next);
    }

    private void Steer(Character character, float z)
    {
        var input = _input!;
        if (!input.PointerHeld)
            input.PointerDown(ScreenCentre());
        var speedZ = Math.Clamp((TargetZ - z) * STEER_GAIN, -STEER_SPEED, STEER_SPEED);
        // Steering moves her along her right; the drag of one frame is spent in one physics step.
        var rightSpeed = speedZ * Vector3.Dot(character.Transform.Right, _track.LeftAt(character.Transform.Position));
        var drag = rightSpeed * STEP / DRAG_SENSITIVITY * Screen.Width;
        var next = input.PointerPosition + new Vector2(drag, 0f);
        if (MathF.Abs(next.X - (Screen.Width / 2f)) > GRIP_BAND * Screen.Width)
        {
            input.PointerUp();
            input.PointerDown(ScreenCentre());
            return;
        }
        input.MovePointer(next);
    }

    /// <summary>The lane with the best sum of what she would meet there, nearer things weighing more.</summary>
    private float BestLane(Vector3 here, float halfWidth, float score)
    {
        GatherAhead(here, score);
        var best = Math.Clamp(here.Z, _laneMin, _laneMax);
        var bestValue = float.NegativeInfinity;
        for (var lane = _laneMin; lane <= _laneMax + 1e-4f; lane += LANE_STEP)
        {
            var value = (-MOVE_COST * MathF.Abs(lane - here.Z)) + LaneValue(lane, here, halfWidth);
            if (value > bestValue)
            {
                bestValue = value;
                best = lane;
            }
        }
        return best;
    }

    /// <summary>What she can meet from here, in track axes, taken once a frame for every lane to weigh.</summary>
    private void GatherAhead(Vector3 here, float score)
    {
        _ahead.Clear();
        foreach (var item in _items)
        {
            if (!item.IsAlive() || !item.SceneObject.ActiveInHierarchy || item.GetComponent<Collider>() is not { Enabled: true } collider)
                continue;
            var good = item.ScorePercentage >= 0f;
            AddIfAhead(_track.ToTrack(collider.Bounds), here, good ? GOOD_VALUE : BAD_VALUE, good ? TAKE_MARGIN : AVOID_MARGIN);
        }
        foreach (var piece in _pieces)
        {
            if (!piece.IsAlive() || !piece.SceneObject.ActiveInHierarchy || piece.GetComponent<Collider>() is not { Enabled: true } collider)
                continue;
            var good = piece.accessory is not { Type: SkinFinishType.BAD };
            AddIfAhead(_track.ToTrack(collider.Bounds), here, good ? GOOD_VALUE : BAD_VALUE, good ? TAKE_MARGIN : AVOID_MARGIN);
        }
        foreach (var wall in _walls)
        {
            if (wall.IsAlive() && wall.SceneObject.ActiveInHierarchy && wall.Collider.Enabled && !CanBreak(wall, score))
                AddIfAhead(_track.ToTrack(wall.Collider.Bounds), here, WALL_VALUE, AVOID_MARGIN);
        }
        foreach (var pit in _pits)
        {
            if (pit.IsAlive() && pit.Enabled && pit.SceneObject.ActiveInHierarchy)
                AddIfAhead(Lengthened(_track.ToTrack(pit.Bounds), PIT_CLEARANCE), here, WALL_VALUE, AVOID_MARGIN);
        }
        foreach (var key in _keys)
        {
            if (key.IsAlive() && !key.IsTouched && key.GetComponent<Collider>() is { Enabled: true } collider)
                AddIfAhead(_track.ToTrack(collider.Bounds), here, KEY_VALUE, TAKE_MARGIN);
        }
        GatherShots(here);
    }

    /// <summary>The boss's projectiles, which the level holds: each counts as a bad item where it comes down, its landing mark.</summary>
    private void GatherShots(Vector3 here)
    {
        var level = _level!.Transform;
        for (var i = 0; i < level.ChildCount; i++)
        {
            var shot = level.GetChild(i).SceneObject;
            if (shot.GetComponent<ProjectileOnLand>() is not { LandingPoint: { } landing } || shot.GetComponent<Collider>() is not { Enabled: true } collider)
                continue;
            AddIfAhead(_track.ToTrack(new Bounds(landing, collider.Bounds.Size)), here, BAD_VALUE, AVOID_MARGIN);
        }
    }

    private static Bounds Lengthened(Bounds bounds, float margin)
        => Bounds.FromMinMax(bounds.Min - new Vector3(margin, 0f, 0f), bounds.Max + new Vector3(margin, 0f, 0f));

    private void AddIfAhead(Bounds bounds, Vector3 here, float worth, float margin)
    {
        if (bounds.Max.X >= here.X && bounds.Min.X - here.X <= LOOKAHEAD)
            _ahead.Add((bounds, worth, margin));
    }

    private float LaneValue(float lane, Vector3 here, float halfWidth)
    {
        var value = 0f;
        foreach (var (bounds, worth, margin) in _ahead)
            value += Meet(bounds, lane, here, halfWidth, worth, margin);
        return value;
    }

    /// <summary>
    /// What a thing ahead is worth to steering toward <paramref name="lane"/>: she is where she can get by then,
    /// and meets it when the span she sweeps across the track while passing it overlaps its own, widened by
    /// <paramref name="margin"/>. Once she is alongside it, where she stands is the same for every lane: then the
    /// span counts against the thing itself and only where she leaves it against the widened one, so that a lane
    /// away from it still beats one into it when she has come within its margin.
    /// </summary>
    private static float Meet(Bounds bounds, float lane, Vector3 here, float halfWidth, float worth, float margin)
    {
        var ahead = bounds.Min.X - here.X;
        if (bounds.Max.X < here.X || ahead > LOOKAHEAD)
            return 0f;
        // Beside a thing already, only touching it counts: its margin would take in where she is now, and so
        // every lane alike, and she would be free to steer into it.
        if (ahead < 0f)
            margin = MathF.Min(margin, 0f);
        var enter = ReachableZ(lane, here, ahead);
        var leave = ReachableZ(lane, here, bounds.Max.X - here.X);
        var overlaps = ahead > 0f
            ? Overlaps(bounds, MathF.Min(enter, leave), MathF.Max(enter, leave), halfWidth, margin)
            : Overlaps(bounds, MathF.Min(enter, leave), MathF.Max(enter, leave), halfWidth, 0f) || Overlaps(bounds, leave, leave, halfWidth, margin);
        return overlaps ? worth / (1f + (MathF.Max(ahead, 0f) / RUN_SPEED)) : 0f;
    }

    private static bool Overlaps(Bounds bounds, float fromZ, float toZ, float halfWidth, float margin)
        => toZ + halfWidth > bounds.Min.Z - margin && fromZ - halfWidth < bounds.Max.Z + margin;

    /// <summary>Where she is across the track after running <paramref name="distance"/> while steering toward <paramref name="lane"/>.</summary>
    private static float ReachableZ(float lane, Vector3 here, float distance)
    {
        var reach = REACH_SPEED * MathF.Max(distance, 0f) / RUN_SPEED;
        return here.Z + Math.Clamp(lane - here.Z, -reach, reach);
    }

    // A hit takes at least the wall's minimum damage, or her score when that is more.
    private static bool CanBreak(BrickWall wall, float score)
        => wall is DamageableWall damageable && MathF.Max(damageable.MinDamage, score) >= damageable.Health;

    private static float HalfWidth(SceneObject character) => character.GetComponent<Collider>()?.Bounds.Extents.Z ?? 0f;

    private static Vector2 ScreenCentre() => new(Screen.Width / 2f, Screen.Height / 2f);
}
