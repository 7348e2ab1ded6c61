namespace GameShots;

/// <summary>One stage of a moment's script: once <paramref name="Condition"/> has held for <paramref name="Frames"/> frames in a row, <paramref name="Act"/> runs and the next stage starts.</summary>
internal sealed record ShotStage(string Text, Func<bool> Condition, int Frames, Action<ShotDirector> Act);
