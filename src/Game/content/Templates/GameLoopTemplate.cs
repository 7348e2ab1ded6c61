using Engine.Core;

namespace Content.Templates;

/// <summary>"Main/Game": the persistent object of the game loop.</summary>
public static class GameLoopTemplate
{
    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("Game");
        root.AddComponent<GameLoop>();
        return root;
    }
}
