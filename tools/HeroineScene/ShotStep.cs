namespace HeroineScene;

/// <summary>One scripted action of a shot: what it does to the scene on frame <paramref name="Frame"/>, and how it says so.</summary>
internal sealed record ShotStep(int Frame, string Text, Action<HeroineDirector> Run);
