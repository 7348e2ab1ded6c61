namespace Engine.Scenes;

/// <summary>A registered scene: its name, build index and the code that builds its objects.</summary>
internal sealed record SceneDefinition(string Name, int BuildIndex, Action<Scene> Build);
