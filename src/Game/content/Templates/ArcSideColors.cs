using Engine.Core;
using Engine.Rendering;
using static Game.ProgressItemAutoScore.Type;

namespace Content.Templates;

/// <summary>
/// Paints a choice-gate arc in the colours of the side it ended up on: the gate may swap its sides when it
/// wakes, so the colours are chosen at start, after that.
/// </summary>
public sealed class ArcSideColors : Behaviour
{
    [Authored] private Game.ScoreArc? _arc;
    [Authored] private MeshRenderer[] _frame = [];
    [Authored] private MeshRenderer? _panel;
    [Authored] private TextMesh? _label;

    internal void Setup(Game.ScoreArc arc, MeshRenderer[] frame, MeshRenderer panel, TextMesh label)
    {
        _arc = arc;
        _frame = frame;
        _panel = panel;
        _label = label;
    }

    protected override void Start()
    {
        if (_arc is null)
            return;
        var good = _arc.ScoreType == GOOD;
        foreach (var part in _frame)
            part.SharedMaterial = good ? GateColors.GoodFrame : GateColors.BadFrame;
        _panel?.SharedMaterial = good ? GateColors.GoodPanel : GateColors.BadPanel;
        _label?.Color = good ? GateColors.GoodText : GateColors.BadText;
    }
}
