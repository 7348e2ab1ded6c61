using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Timing;

namespace Content.Templates;

/// <summary>
/// Brings a stand's merged onlookers to life by moving a few groups of them, never their meshes: each group bobs on
/// its seat and swings its arms about the shoulder line (a wave overhead, a swing at the sides or claps in front, by
/// group), each at a phase of its own. When the level is won every group jumps with its arms pumping overhead.
/// </summary>
public sealed class CrowdMotion : Behaviour
{
    /// <summary>Kinds of idle motion, given to the groups in turn: neighbours along a row never share one.</summary>
    public const int STYLES = 3;

    /// <summary>The highest a group rises off its seat, idle or cheering.</summary>
    public const float MAX_HOP = 0.16f;

    /// <summary>Arm angles about the shoulder line, from hanging (0) through forward (90) to overhead (180).</summary>
    public const float MIN_ARMS = 0f;
    public const float MAX_ARMS = 175f;

    private const float CHEER_RISE = 0.6f;

    // Style: arm angle, its swing, swings a second; hop height, hops a second.
    private static readonly (float Arms, float Swing, float Rate, float Hop, float HopRate)[] Styles =
    [
        (145f, 22f, 1.1f, 0.03f, 1.1f),
        (12f, 12f, 1.6f, 0.06f, 1.6f),
        (85f, 9f, 3.2f, 0.02f, 1.2f),
    ];

    private static readonly (float Arms, float Swing, float Rate, float Hop, float HopRate) Cheering = (150f, 25f, 2.6f, MAX_HOP, 1.8f);

    [Authored] private Transform[] _groups = [];
    [Authored] private Transform[] _arms = [];
    [Authored] private Vector3[] _seats = [];
    [Authored] private float[] _phases = [];

    private Level? _level;
    private float _cheerStart = float.NaN;

    /// <summary>Whether the groups have been told to cheer.</summary>
    public bool IsCheering => !float.IsNaN(_cheerStart);

    /// <summary>Takes the groups as built: each group's object (where it sits), its arms' object (on its shoulder line) and its phase in turns.</summary>
    internal void Setup(Transform[] groups, Transform[] arms, float[] phases)
    {
        _groups = groups;
        _arms = arms;
        _phases = phases;
        _seats = Array.ConvertAll(groups, static g => g.LocalPosition);
    }

    /// <summary>Every group jumps and waves from now on.</summary>
    public void Cheer()
    {
        if (!IsCheering)
            _cheerStart = Time.ScaledTime;
    }

    /// <summary>Where group <paramref name="group"/> is at <paramref name="time"/>: its rise off the seat and its arm angle.</summary>
    public (float Hop, float Arms) Sample(int group, float time)
    {
        var idle = Styles[group % STYLES];
        var cheer = IsCheering ? MathUtil.SmoothStep(0f, 1f, (time - _cheerStart) / CHEER_RISE) : 0f;
        var phase = _phases.Length > group ? _phases[group] : 0f;
        var hop = float.Lerp(Hop(idle.Hop, idle.HopRate, time, phase), Hop(Cheering.Hop, Cheering.HopRate, time, phase), cheer);
        var arms = float.Lerp(Arms(idle, time, phase), Arms(Cheering, time, phase), cheer);
        return (hop, Math.Clamp(arms, MIN_ARMS, MAX_ARMS));
    }

    protected override void Start()
    {
        _level = GetComponentInParent<Level>();
        if (_level is not null)
            _level.OnVictory += Cheer;
    }

    protected override void Update()
    {
        var time = Time.ScaledTime;
        var count = Math.Min(_groups.Length, Math.Min(_arms.Length, _seats.Length));
        for (var i = 0; i < count; i++)
        {
            var (hop, arms) = Sample(i, time);
            _groups[i].LocalPosition = _seats[i] + new Vector3(0f, hop, 0f);
            _arms[i].LocalRotation = Rotations.Euler(-arms, 0f, 0f);
        }
    }

    protected override void OnDestroy()
    {
        if (_level is not null)
            _level.OnVictory -= Cheer;
        _level = null;
    }

    // Little hops: the rectified sine leaves the seat and comes back to it.
    private static float Hop(float height, float rate, float time, float phase) => height * MathF.Abs(MathF.Sin(((time * rate) + phase) * MathF.PI));

    private static float Arms((float Arms, float Swing, float Rate, float Hop, float HopRate) style, float time, float phase)
        => style.Arms + (style.Swing * MathF.Sin(((time * style.Rate) + phase) * MathF.Tau));
}
