/*
 * Checks that the two labels of a choice gate follow the localization service, and that the
 * translations they need exist. A gate is copied from the built template, its drawn pair of terms
 * is worked out from the English labels, and the labels are compared again after a language
 * change. The service is shared and static, so the constructor reloads it for each test.
 */
using Content;
using Content.Templates;
using Engine.Core;
using Engine.Localization;
using Engine.Rendering;
using Engine.Testing;
using static Game.ProgressItemAutoScore.Type;

namespace Game.Tests.Localization;

/// <summary>The choice gate's labels: translated, upper case, and following the language.</summary>
public sealed class GateLabelTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly LocalizationService _localization = LocalizationService.Current;

    public GateLabelTests() => LocalizationResources.Load(_localization, GameScenes.DefaultContentRoot);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The terms must be read before the language changes, as ShownTerms recognizes them by the
    /// current translation. The last check makes sure the label really differs from the bare term,
    /// which an untranslated label would not.
    /// </summary>
    [Theory]
    [InlineData("es")]
    [InlineData("ru")]
    public void A_language_change_relabels_a_live_gate_in_upper_case(string language)
    {
        var gate = EngineObject.Instantiate(ChoiceGateTemplate.Build().GetComponent<ArcGroup>()!);
        var (goodTerm, badTerm) = ShownTerms(gate);

        _localization.SetLanguage(language);

        Assert.Equal(_localization.Translate(goodTerm).ToUpperInvariant(), Label(gate, GOOD));
        Assert.Equal(_localization.Translate(badTerm).ToUpperInvariant(), Label(gate, BAD));
        Assert.NotEqual(Label(gate, GOOD), goodTerm.ToUpperInvariant());
    }

    /// <summary>
    /// The step completes the destruction before the language changes; the gate must then neither
    /// come back nor log an error.
    /// </summary>
    [Fact]
    public void A_destroyed_gate_ignores_later_language_changes()
    {
        var gate = EngineObject.Instantiate(ChoiceGateTemplate.Build().GetComponent<ArcGroup>()!);
        EngineObject.Destroy(gate.SceneObject);
        _world.Step();

        _localization.SetLanguage("de");
        _world.Step();

        Assert.False(gate.IsAlive());
        Assert.Empty(_world.Errors);
    }

    /// <summary>
    /// Reads the table straight from the folder and asks for each pair of term and language, so a
    /// gap is reported by name even if the game would show some other text.
    /// </summary>
    [Fact]
    public void Every_gate_term_and_score_letter_has_a_text_in_every_language()
    {
        var table = TranslationTable.FromFolder(Path.Combine(GameScenes.DefaultContentRoot, LocalizationResources.FOLDER));
        string[] terms = [.. ChoiceGateTemplate.Terms.SelectMany(static t => new[] { t.Good, t.Bad }), .. Game.UI.ScoreMark.DefaultElements];

        Assert.All(
            LocalizationResources.Languages,
            language => Assert.All(terms, term => Assert.True(table.TryGet(term, language.Code, out _), $"{term} has no {language.Code} text")));
    }

    /// <summary>
    /// Finds the arc by its type, since the good side may be either one.
    /// </summary>
    private static string Label(ArcGroup gate, ProgressItemAutoScore.Type type)
        => Array.Find(gate.GetComponentsInChildren<ScoreArc>(), arc => arc.ScoreType == type)!.GetComponentInChildren<TextMesh>()!.Text;

    // The English labels name the pair the gate drew.
    private (string Good, string Bad) ShownTerms(ArcGroup gate)
    {
        // Works backwards: each known term is translated and upper-cased until one equals the
        // label. Two terms with the same translation would both give the first one, and a label
        // with no match gives null.
        var terms = ChoiceGateTemplate.Terms.SelectMany(static t => new[] { t.Good, t.Bad }).ToArray();
        string Term(string label) => Array.Find(terms, term => string.Equals(_localization.Translate(term).ToUpperInvariant(), label, StringComparison.Ordinal))!;
        return (Term(Label(gate, GOOD)), Term(Label(gate, BAD)));
    }
}
