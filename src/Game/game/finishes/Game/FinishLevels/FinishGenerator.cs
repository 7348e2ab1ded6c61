using Engine.Core;

namespace Game.FinishLevels;

/// <summary>Puts the finish of the kind the level rules choose for the player's progress under itself.</summary>
public sealed class FinishGenerator : Behaviour
{
    [Authored] private readonly FinishDictionary _finishes = [];

    public FinishDictionary Finishes => _finishes;

    protected override void Start()
    {
        var kind = GameSettings.Levels.GetFinishByLevel((int)Math.Min(Save.Progress.TurnOfLevelInPlay, int.MaxValue));
        if (!_finishes.TryGetValue(kind, out var template) || !template.IsAlive())
        {
            Log.Error($"{Name} has no finish template for {kind}.");
            return;
        }
        Instantiate(template, Transform);
    }
}
