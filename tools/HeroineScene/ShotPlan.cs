namespace HeroineScene;

/// <summary>A shot: the templates on the runway, its scripted steps in frame order and the frame the picture is taken on.</summary>
internal sealed record ShotPlan(string Name, int ShotFrame, IReadOnlyList<TrackProp> Props, IReadOnlyList<ShotStep> Steps);
