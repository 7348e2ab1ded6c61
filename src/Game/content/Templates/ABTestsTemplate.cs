using Engine.Core;

namespace Content.Templates;

/// <summary>"Main/ABTests": the game scene's remote switches, the coins test and the good-items test.</summary>
public static class ABTestsTemplate
{
    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("ABTests");
        root.AddComponent<Game.CoinsABTest>();
        root.AddComponent<GoodItemsABTest>();
        return root;
    }
}
