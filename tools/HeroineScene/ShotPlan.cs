namespace HeroineScene;

/// <summary>A shot: its scripted steps in frame order and the frame the picture is taken on.</summary>
internal sealed record ShotPlan(string Name, int ShotFrame, IReadOnlyList<ShotStep> Steps);
