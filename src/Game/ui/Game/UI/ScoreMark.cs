using System.Numerics;
using Engine.Core;
using Engine.Localization;
using Engine.Tweening;
using Engine.UI;

namespace Game.UI;

/// <summary>A grade letter for a score: the elements split the bar evenly, from the worst to the best.</summary>
public sealed class ScoreMark : Behaviour
{
    public static readonly IReadOnlyList<string> DefaultElements = ["D", "C", "B", "A", "S", "SS"];

    // Keeps a score that lies exactly on a boundary (0.5 of six grades) from rounding into the grade below.
    private const float BOUNDARY_TOLERANCE = 1e-4f;

    [Authored] private Text? _text;
    [Authored] private readonly List<string> _textElements = [.. DefaultElements];
    [Authored] private Gradient _fillGradient = new();

    private float _valueForChangeLevel;
    private int _shownLevel = -1;
    private string? _shownLanguage;

    internal void Setup(Text text, Gradient fillGradient)
    {
        _text = text;
        _fillGradient = fillGradient;
    }

    /// <summary>Shows the grade of <paramref name="progress"/>, translated and in upper case.</summary>
    public void SetProgress(float progress)
    {
        var level = (int)MathF.Floor(MathF.Abs(progress / _valueForChangeLevel) + BOUNDARY_TOLERANCE);
        level = Math.Clamp(level, 0, _textElements.Count - 1);
        var text = _text ?? throw new InvalidOperationException($"{nameof(ScoreMark)} on '{Name}' has no text.");
        var localization = LocalizationService.Current;
        // The same grade in the same language is already written: nothing to build.
        if (level == _shownLevel && localization.CurrentLanguage == _shownLanguage)
            return;
        _shownLevel = level;
        _shownLanguage = localization.CurrentLanguage;
        text.Content = localization.Translate(_textElements[level]).ToUpperInvariant();
    }

    public Vector4 GetTextColor(int level) => _fillGradient.Evaluate(level / (float)_textElements.Count);

    protected override void Awake() => _valueForChangeLevel = 1f / _textElements.Count;
}
