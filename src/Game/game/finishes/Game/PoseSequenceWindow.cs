using Engine.Core;
using Engine.UI;

namespace Game;

/// <summary>The push meter with a pose on every bar: its icon on its colour, so that a tap picks a pose.</summary>
public sealed class PoseSequenceWindow : FinalSequenceMeterWindow
{
    public const string POSE_COUNT_ERROR = "Finish Poses: Pose count doesn't match with UI bar count";

    [Authored] private PoseFinishPoses? _poses;
    [Authored] private Image[] _icons = [];

    /// <summary>How many bars the meter has.</summary>
    public int BarCount => RainbowBars.Count;

    internal void Setup(PoseFinishPoses? poses, Image[] icons)
    {
        _poses = poses;
        _icons = icons;
    }

    /// <summary>Dresses the bars as far as both the set and the bars reach; a mismatch is reported and played anyway.</summary>
    protected override void Awake()
    {
        var poseCount = _poses?.PoseCount ?? 0;
        if (poseCount != BarCount)
            Log.Error(POSE_COUNT_ERROR);
        for (var i = 0; i < poseCount && i < BarCount; i++)
        {
            var icon = _poses!.GetIcon(i);
            if (icon is null)
                break;
            RainbowBars[i].Color = _poses.GetBGColor(i);
            if (i < _icons.Length && _icons[i].IsAlive())
                _icons[i].Sprite = icon;
        }
    }
}
