/*
 * Turns the playing state of each figure's two particle effects into a record of when reactions
 * begin. The figures are collected at construction, so the crowd must already be placed, and Watch
 * is then called once after each world step. A figure is known by its index, which is shared by
 * the effects, the previous states and the results.
 */
using Content.Templates;
using Engine.Core;
using Engine.Rendering;

namespace Game.Tests.Zones;

/// <summary>Watches every figure of a crowd for the start of its cheering or booing faces.</summary>
internal sealed class CrowdReactions(SceneObject crowd)
{
    private readonly (ParticleSystem Cheer, ParticleSystem Boo)[] _figures = crowd.GetComponentsInChildren<DudeView>()
        .Select(static dude => (Emoji(dude, "CheerEmoji"), Emoji(dude, "BooEmoji"))).ToArray();
    private readonly bool[] _wasCheering = new bool[CrowdTemplate.FIGURE_COUNT];
    private readonly bool[] _wasBooing = new bool[CrowdTemplate.FIGURE_COUNT];

    /// <summary>
    /// One entry per start, not per figure: a figure that cheers twice appears twice, which lets a
    /// test catch repeats.
    /// </summary>
    public List<int> Cheers { get; } = [];

    public List<int> Boos { get; } = [];

    /// <summary>Per figure, the frame its first reaction began.</summary>
    public Dictionary<int, int> FirstFrame { get; } = [];

    public int Count => _figures.Length;

    public void Watch(int frame)
    {
        for (var i = 0; i < _figures.Length; i++)
        {
            Rise(_figures[i].Cheer.IsPlaying, ref _wasCheering[i], Cheers, i, frame);
            Rise(_figures[i].Boo.IsPlaying, ref _wasBooing[i], Boos, i, frame);
        }
    }

    private void Rise(bool playing, ref bool was, List<int> started, int figure, int frame)
    {
        // Only the change from silent to playing counts: false, true, true, false, true gives two
        // starts.
        if (playing && !was)
        {
            started.Add(figure);
            // TryAdd keeps the earliest frame when the figure reacts again.
            FirstFrame.TryAdd(figure, frame);
        }
        was = playing;
    }

    /// <summary>
    /// Matches by prefix, so a suffix on the object's name does no harm; Single throws unless
    /// exactly one effect fits.
    /// </summary>
    private static ParticleSystem Emoji(DudeView dude, string name) =>
        dude.GetComponentsInChildren<ParticleSystem>().Single(effect => effect.Name.StartsWith(name, StringComparison.Ordinal));
}
